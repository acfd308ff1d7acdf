/*
 * Checks the ranking lists of users, groups and question designers: paging, order, the player's
 * own place and what is asked for again on reopening. Requests are counted by address, which shows
 * paging and reuse that the screen alone would not. Scrolling is what loads a further page, so a
 * scenario scrolls and then waits for the rows.
 */
using Tavrin.App.Tests.Groups;
using Tavrin.Presentation.Groups;
using Tavrin.Presentation.Social;

namespace Tavrin.App.Tests.Social;

public class RankingScenarios
{
    [AvaloniaFact]
    public void ATopListPagesToTwoHundredRowsAndBuildsOnlyThoseInSight()
    {
        // The score is high enough to put the player in the first row.
        using var player = Player.AtHome(account => account.Score = 1_000_000);
        var page = player.OpenFromMenu<RankingUI>("ranksButton");
        var list = page.UserScrollController;
        player.Screenshot<RankingUI>();
        Assert.True(list.data[0].IsMyUser);

        // Three further pages complete the list, so the remaining turns show that scrolling at the
        // end asks for nothing more. The wait lets each page arrive before the next scroll.
        for (var turn = 0; turn < 6; turn++)
        {
            player.Scroll(list.scroller, 100);
            player.Wait(0.6);
        }

        Assert.Equal(Enumerable.Range(1, 200), list.data.Select(user => user.Rank));
        // Four requests of 50 rows make up the 200.
        Assert.Equal(4, player.Network.Sent("GetTopUsersOrderedByScore").Count);
        // Counts the row views that exist in the page, visible or not. Two hundred rows share at
        // most ten views.
        Assert.InRange(Avalonia.VisualTree.VisualExtensions.GetVisualDescendants(page).OfType<RankingItemView>().Count(), 6, 10);
        player.Screenshot<RankingUI>("end");

        player.Tap("سطح");
        // The other order starts again with its own first page and does not keep the 200 rows.
        Assert.Equal(50, list.data.Count);
        player.Scroll(list.scroller, 100);
        player.Until(() => list.data.Count == 100);
        Assert.Equal(list.data.Select(user => user.Level).OrderDescending(), list.data.Select(user => user.Level));

        // Reopened, the page shows what it has.
        player.Back();
        player.OpenFromMenu<RankingUI>("ranksButton");
        Assert.Equal(2, player.Network.Sent("GetTopUsersOrderedByLevel").Count);
    }

    [AvaloniaFact]
    public void APageThatComesEmptyIsNotAskedForAgain()
    {
        using var player = Player.AtHome();
        var list = player.OpenFromMenu<RankingUI>("ranksButton").UserScrollController;
        player.Network.SucceedNextWith("GetTopUsersOrderedByScore", "[]");

        player.Scroll(list.scroller, 100);
        // Two seconds leave time for a repeated request to show up. The two counted are the first
        // page and the empty one.
        player.Wait(2);

        Assert.Equal(2, player.Network.Sent("GetTopUsersOrderedByScore").Count);
        Assert.Equal(50, list.data.Count);
    }

    [AvaloniaFact]
    public void ANearbyListOpensAtThePlayersRow()
    {
        using var player = Player.AtHome(account => account.Score = 1500);
        var list = player.OpenFromMenu<RankingUI>("ranksButton").UserScrollController;

        player.Choose("Dropdown", "اطراف من");

        Assert.False(list.data[0].IsMyUser);
        // The player is not first in the data, yet the first view shows their name, so the list
        // has opened scrolled to that row.
        Assert.Contains(Player.DisplayName, player.TextsIn(list.scroller.Views.First()));
        player.Screenshot<RankingUI>("nearby");
    }

    [AvaloniaFact]
    public void ThePlayersGroupIsMarkedOnlyAmongItsNeighbours()
    {
        using var player = Player.AtHome((world, account) => GroupSteps.Seat(world, account));
        var list = player.OpenFromMenu<RankingUI>("ranksButton").GroupScrollController;

        player.Tap("گروه‌ها");
        player.Screenshot<RankingUI>("groups");
        player.Scroll(list.scroller, 100);
        player.Until(() => list.data.Count > 50);
        // The player's group does occur in the top list but is not marked there; the mark appears
        // only after the nearby list is chosen.
        Assert.False(Assert.Single(list.data, group => group.Id == player.Account.groupId).IsMyGroup);

        player.Tap("برد");
        Assert.Equal(list.data.Select(group => group.Wins).OrderDescending(), list.data.Select(group => group.Wins));

        player.Choose("GroupDropdown", "اطراف گروهم");
        Assert.Single(player.Network.Sent("GetNearbyGroupsOrderedByWin"));
        Assert.Single(player.Shown<GroupItemView>(), row => row.isCurrentGroup);
    }

    [AvaloniaFact]
    public void DesignersAreShownWithTheirQuestionsAndNeverPaged()
    {
        using var player = Player.AtHome(account => account.ConfirmedQuestions = 4);
        var page = player.OpenFromMenu<TopQuestionDesignersUI>("topQustionDesignersButton");
        player.Sees($"سوال: {page.UserScrollController.data[0].ConfirmedQuestion}");
        player.Screenshot<TopQuestionDesignersUI>();

        player.Scroll(page.UserScrollController.scroller, 100);
        // This list has no further pages, so scrolling to its end leaves the first request as the
        // only one.
        Assert.Single(player.Network.Sent("GetTopUsersOrderedByConfirmedQuestionCount"));

        player.Choose("dropdown", "اطراف من");
        Assert.Contains("سوال: 4", player.TextsIn(player.Sees<UserRow>(row => row.IsOwn)));

        player.Back();
        player.OpenFromMenu<TopQuestionDesignersUI>("topQustionDesignersButton");
        // Unlike the user ranking, this page asks again when reopened, and it does so for the
        // nearby list chosen before.
        Assert.Equal(2, player.Network.Sent("GetNearbyUsersOrderedByConfirmedQuestionCount").Count);
    }
}
