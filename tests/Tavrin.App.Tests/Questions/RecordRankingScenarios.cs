/*
 * Opens the ranking of record games directly from the home menu and checks its places, a failed
 * load and the player's own row. Replies for the top users are replaced one at a time, and each
 * OnOpen call loads the list again, so a reply has to be set up before the call.
 */
using Tavrin.Presentation.Home;
using Tavrin.Presentation.Play.RecordGameRanking;
using Tavrin.Presentation.Social;

namespace Tavrin.App.Tests.Questions;

public sealed class RecordRankingScenarios
{
    [AvaloniaFact]
    public void TheRankingCountsPlacesFromOneAndMarksTheOwnRow()
    {
        using var player = Player.AtHome();
        var menu = player.Sees<GameMenuUI>();
        var ranking = Tavrin.Core.PageHost.Of(menu).Get<RecordGameRankingUI>();
        ranking.Open(menu);
        player.Screenshot<RecordGameRankingUI>();
        var rows = ranking.scrollController.data;
        // With three rows this expects 1, 2, 3: no gaps, and no start from zero.
        Assert.Equal(Enumerable.Range(1, rows.Count), rows.Select(row => row.Rank));

        player.Click(rows[0].DisplayName);
        player.Sees<UserDialogBox>();
        player.Back();
        player.SeesNo<UserDialogBox>();

        player.Network.AnswerNext("RecordGames/GetTopUsers", 404);
        ranking.OnOpen(initial: false);
        player.AwaitAnswers();
        // A failed load of the ranking stays silent and puts no error box in front of the player.
        Assert.Empty(player.Shown<MessageBox>());

        // The two dollar signs make doubled braces the placeholder, so the single braces stay
        // plain JSON.
        var onlyThePlayer = $$"""{"code":0,"model":[{"userId":{{player.Id}},"displayName":"خودم"}]}""";
        player.Network.AnswerNext("RecordGames/GetTopUsers", 200, onlyThePlayer);
        ranking.OnOpen(initial: false);
        player.Click("خودم");
        player.Wait(0.5);
        Assert.True(player.Sees<UserRow>().IsOwn);
        // Another player's row opens a user dialog; a click on the own row must open none.
        Assert.Empty(player.Shown<DialogBox>());
    }
}
