/*
 * Lets a ranked match run out of time in five situations and compares the device with the server
 * afterwards. The text of each case steers the test: its wording picks the branch that sets the
 * scene, and its ending decides whether the app is relaunched. The clock then leaps, and the
 * match's state and the coins must agree on both sides.
 */
using Tavrin.Domain.Enums;
using Tavrin.LocalServer.Matches;
using Tavrin.Presentation.Home;
using Tavrin.Presentation.Play;
using Tavrin.Services;

namespace Tavrin.App.Tests.Matches;

public sealed class TimeOutScenarios
{
    // A turn lasts eight hours, and the clock leaps past them in a few long frames, as a player's device may sleep through them.
    [AvaloniaTheory]
    [InlineData("own turn, at home")]
    [InlineData("own turn, half played, on the get-ready page")]
    [InlineData("own turn, in a question")]
    [InlineData("opponent's turn, on the match's page")]
    [InlineData("own turn, at home, then a launch")]
    public void ARankedMatchWhoseTurnRunsOutOnTheServerShowsEndedWithTheServersCoins(string where)
    {
        using var player = Player.AtHome();
        var game = player.StartMatch();
        if (where.StartsWith("opponent", StringComparison.Ordinal))
        {
            // PlayTurn returns only once the service queue is empty, so the human joins after the
            // player's turn has been sent.
            var other = player.NewHuman();
            player.PlayTurn();
            player.Server.Arrange(world => MatchFlow.Join(world, world.Table<Match>()[game.id], world.Players[other.Id]));
        }
        else if (where.Contains("half played", StringComparison.Ordinal))
        {
            // One answer leaves the turn open, since PlayTurn would go on until the round list
            // stops playing.
            player.BeginTurn();
            player.NextQuestion();
            player.AnswerQuestion();
            player.Sees<GetReadyUI>();
        }
        else if (where.Contains("question", StringComparison.Ordinal))
        {
            player.BeginTurn();
            player.NextQuestion();
        }
        else
        {
            player.Back();
            player.Sees<HomePageUI>();
        }

        // Four frames of 8100 seconds make nine hours, one more than a turn lasts.
        for (var leap = 0; leap < 4; leap++)
        {
            player.Frame(9 * 3600 / 4.0);
        }

        if (where.EndsWith("launch", StringComparison.Ordinal))
        {
            player.Relaunch();
        }

        player.Wait(5);
        var state = player.Server.Match(game.id).State;
        // Without this check, two sides that both still held the match as running would pass the
        // comparison below.
        Assert.NotEqual(GameState.Playing, state);
        // A list that is null counts as empty and fails here, as does one that holds the match
        // twice.
        Assert.Equal(state, Assert.Single(player.Get<IGameHelperService>().games ?? [], match => match.id == game.id).state);
        Assert.Equal(player.OnServer.Coins, player.Account.coins);
    }
}
