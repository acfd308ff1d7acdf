/*
 * Checks that the frame loop comes to rest after three idle seconds at home, but keeps running for
 * as long while a question's time is counting down.
 */
using Tavrin.App.Tests.Matches;

namespace Tavrin.App.Tests.Home;

public sealed class RestingScenarios
{
    [AvaloniaFact]
    public void TheFrameLoopRestsAtHomeButNotWhileAQuestionsTimeRuns()
    {
        using var player = Player.AtHome();
        player.Wait(3);
        Assert.True(FrameLoop.Current.IsResting);

        player.StartMatch();
        player.BeginTurn();
        player.NextQuestion();
        player.Wait(3);
        Assert.False(FrameLoop.Current.IsResting);
    }
}
