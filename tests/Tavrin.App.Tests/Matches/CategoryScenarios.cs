/*
 * Covers the choice of a round's category: dealing the cards, paying for a new deal, picking one,
 * and recovering when the request or its answer goes wrong. A scenario starts a match, opens
 * SelectGameCategoryUI, and then compares the client's pages with the round stored on the server.
 * Faults are set on player.Network before the click that sends the request, since they apply to
 * the next matching one. Prices come from the server's Economy, so the starting coins follow a
 * change of price.
 */
using Tavrin.LocalServer.Matches;
using Tavrin.LocalServer.Questions;
using Tavrin.Presentation.Play;
using Economy = Tavrin.LocalServer.Players.Economy;

namespace Tavrin.App.Tests.Matches;

public sealed class CategoryScenarios
{
    [AvaloniaFact]
    public void TheLastCoinsBuyANewDealDuringWhichNothingCanBePickedOrLeft()
    {
        // Exactly one renewal is affordable, so both balances must end at zero and the button must
        // end disabled.
        using var player = Player.AtHome(account => account.Coins = Economy.ChangeCategories);
        var game = player.StartMatch();
        player.Click(Strings.Play);
        // This click falls while the first cards are still being dealt; the check below that no
        // ChangeCategories request went out shows that it was ignored.
        player.Click("renewButton");
        player.Screenshot<SelectGameCategoryUI>("dealing", settleSeconds: 0.15);
        var page = player.Screenshot<SelectGameCategoryUI>(settleSeconds: 0.6);
        Assert.Empty(player.Network.Sent("ChangeCategories"));
        var before = page.categoryCards.Select(card => card.title).ToList();

        player.Click("renewButton");
        player.Until(() => page.IsRenewing);
        // Calls the selection callback and Close directly, past the buttons, to show that the page
        // itself refuses both while a renewal is under way.
        page.onCategorySelected!(page.categoryCards[0].category!);
        page.Close();
        Assert.True(page.isOpen);
        player.Until(() => !page.IsRenewing);

        Assert.Empty(page.categoryCards.Select(card => card.title).Intersect(before));
        Assert.Equal((0, 0), (player.Account.coins, player.OnServer.Coins));
        Assert.False(player.Sees<GameButton>(button => button.Name == "renewButton").IsEnabled);
        player.Click(page.categoryCards[2]);
        player.Sees<GetReadyUI>();
        Assert.Equal(page.categoryCards[2].category!.id, player.Server.Match(game.id).LatestRound.CategoryId);
    }

    [AvaloniaFact]
    public void ARenewalAfterOneWhoseAnswerWasLostIsANewOnePaidForOnBothSides()
    {
        // Two renewals are affordable, so a lost answer that was charged twice or not at all would
        // leave a balance other than zero.
        using var player = Player.AtHome(account => account.Coins = 2 * Economy.ChangeCategories);
        var game = player.StartMatch();
        var page = player.DealCategories();
        var deals = new List<List<int>> { Dealt(page) };
        player.Network.BreakNextAnswer("ChangeCategories", Breakage.Lost);

        foreach (var _ in Enumerable.Range(0, 2))
        {
            player.Click("renewButton");
            // Comparing with the latest recorded deal proves that new cards came, not merely that
            // the animation is over. The long limit leaves room for the client to get past the
            // lost answer.
            player.Until(() => !page.IsRenewing && !page.IsAnimating && !Dealt(page).SequenceEqual(deals[^1]), seconds: 30);
            // The next click waits for an empty request queue, so that the second renewal is
            // separate from the recovery of the first.
            player.Until(() => player.Get<ServiceRunner>().queue.count == 0);
            deals.Add(Dealt(page));
        }

        Assert.Equal(deals[^1], player.Server.Match(game.id).LatestRound.OfferedCategoryIds);
        Assert.Equal((0, 0), (player.Account.coins, player.OnServer.Coins));
        Assert.Empty(player.Shown<MessageBox>());
    }

    [AvaloniaFact]
    public void AChoiceThatIsLeftOrFailsCanBeMadeAgain()
    {
        using var player = Player.AtHome();
        var game = player.StartMatch();
        var rounds = player.Sees<GameStatusUI>().roundListUI;
        var page = player.DealCategories();
        var offered = page.categoryCards.Select(card => card.title).ToList();
        player.Back();
        player.Sees<GameStatusUI>();
        Assert.False(rounds.isPlaying);

        player.Network.DropNext("SelectCategory");
        player.Click(player.DealCategories().categoryCards[1]);
        player.Click("باشه");
        // After the dropped request the client must neither count the round as being played nor
        // show the picked title, as the server has no choice yet.
        Assert.False(rounds.isPlaying || player.Shows(offered[1]!));

        Assert.Equal(offered, player.DealCategories().categoryCards.Select(card => card.title));
        // Uses the page reference from the first deal, so the scenario relies on the same page
        // object being opened again.
        player.Click(page.categoryCards[0]);
        player.Sees<GetReadyUI>();
        Assert.Equal(page.categoryCards[0].category!.id, player.Server.Match(game.id).LatestRound.CategoryId);
    }

    [AvaloniaFact]
    public void APickInAMatchWhoseTimeRanOutMeanwhileShowsItsEnd()
    {
        using var player = Player.AtHome();
        var game = player.StartMatch();
        var page = player.DealCategories();
        player.RunOutOfTime(game);
        player.Wait(1);

        player.Click(page.categoryCards[0]);

        player.Sees<GameRewardUI>();
        // The client notices by itself that the match is over and goes to the reward page without
        // sending the pick.
        Assert.Empty(player.Network.Sent("SelectCategory"));
    }

    [AvaloniaTheory]
    [InlineData(Breakage.TooLate)]
    [InlineData(Breakage.Lost)]
    [InlineData(Breakage.Html)]
    [InlineData(Breakage.ErrorStatus)]
    [InlineData(Breakage.OverLimit)]
    public void AChoiceThatTheServerTookWithoutSayingSoGoesOnWithIt(Breakage breakage)
    {
        using var player = Player.AtHome();
        var game = player.StartMatch();
        var status = player.Sees<GameStatusUI>();
        var page = player.DealCategories();
        var chosen = page.categoryCards[1].category!;
        // The server handles the request and its answer alone is spoilt, so the choice is stored
        // while the client is left to find that out.
        player.Network.BreakNextAnswer("SelectCategory", breakage);

        player.Click(page.categoryCards[1]);

        player.Sees<GetReadyUI>(seconds: 30);
        Assert.Equal(chosen.id, player.Server.Match(game.id).LatestRound.CategoryId);
        player.NextQuestion();
        player.AnswerQuestion();
        player.Sees("سوال بعدی");
        Assert.Equal(chosen.id, status.game.GetLatestRound()!.GetSelectedCategory()!.id);
        // One request in all: the client went on from what the server holds instead of sending the
        // choice again.
        Assert.Single(player.Network.Sent("SelectCategory"));
    }

    [AvaloniaFact]
    public void AChoiceRefusedAsMadeAlreadyGoesOnWithTheServersCategory()
    {
        using var player = Player.AtHome();
        var game = player.StartMatch();
        var status = player.Sees<GameStatusUI>();
        var page = player.DealCategories();
        var (mine, taken) = (page.categoryCards[0].category!, page.categoryCards[2].category!);
        player.Server.Arrange(world =>
        {
            // Writes the choice straight into the server's round, behind the client's back. The
            // questions are drawn along with the category because the turn is played from them
            // below.
            var round = world.Table<Match>()[game.id].LatestRound;
            round.CategoryId = taken.id;
            round.QuestionIds = QuestionBank.Draw(world.RandomFor("match-questions"), taken.id, Match.QuestionsPerTurn);
        });

        player.Click(page.categoryCards[0]);

        player.Sees<GetReadyUI>();
        Assert.Equal(taken.id, status.game.GetLatestRound()!.GetSelectedCategory()!.id);
        // Guards the scenario's premise: with equal ids the check above could not tell the
        // server's category from the player's own.
        Assert.NotEqual(mine.id, taken.id);
        player.NextQuestion();
        player.AnswerQuestion();
        player.Sees("سوال بعدی");
    }

    /// <summary>
    /// Gives the ids in card order, so that two deals compare as sequences.
    /// </summary>
    private static List<int> Dealt(SelectGameCategoryUI page) => [.. page.categoryCards.Select(card => card.category!.id)];
}
