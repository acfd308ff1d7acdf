using Tavrin.Presentation.Startup;

namespace Tavrin.App.Tests.Startup;

public sealed class LaunchScenarios
{
    [AvaloniaFact]
    public void ASecondLaunchLoadsEverythingAndGoesStraightHome()
    {
        using var player = Player.Registered();
        var release = player.Network.HoldNext("Startup/GetGameData");
        player.Launch();
        player.Screenshot<StartupUI>(settleSeconds: 1);
        player.Sees("نسخه  1.0.0");

        release();
        player.ReachesHome();
        Assert.Equal(Player.DisplayName, player.Account.displayName);
    }
}
