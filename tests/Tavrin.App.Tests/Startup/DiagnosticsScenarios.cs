/*
 * Checks what happens when the app itself goes wrong: an exception is reported to the server,
 * shown to the player and ends the app, even if the report cannot be sent or stored. The scenarios
 * raise exceptions through Log, take them from the test engine, and then look at the message box,
 * the requests and the server's table. The last scenario covers the debug console, whose commands
 * are typed as a player would type them.
 */
using Avalonia.Input;
using Tavrin.LocalServer.Startup;
using Tavrin.Presentation.Startup;
using Tavrin.WebApi.Infrastructure;

namespace Tavrin.App.Tests.Startup;

public sealed class DiagnosticsScenarios
{
    [AvaloniaTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnExceptionIsReportedOnceAndShownInABoxThatEndsTheApp(bool isServerReached)
    {
        using var player = Player.AtLaunch();
        player.Sees<StartupUI>();
        // Only the request that carries the report is broken, so the rest of the start goes on as
        // usual in both cases.
        player.Network.Interference = (request, send) =>
            isServerReached || !request.Url.Contains("Clients/Log") ? send() : throw new HttpRequestException("Connection reset");

        // An ordinary error is logged first to show that it is not reported: the request count and
        // the server's table below have room for the exception alone.
        Log.Error("routine");
        Log.Exception(new InvalidOperationException("broken rule"));
        player.Engine.TakeException();

        // The box outlives the change of scene.
        player.Sees<AccountUI>();
        var box = player.Screenshot<MessageBox>("exception");
        Assert.Equal(Strings.UnknownError + "\nInvalidOperationException: broken rule", box.message);
        // One request is sent in either case, so a report whose connection fails is not repeated
        // while the box is open.
        Assert.Single(player.Network.Sent("Clients/Log"));
        Assert.Equal(
            isServerReached ? ["Exception"] : [],
            player.Server.Read(world => world.Table<ClientError>().Select(error => error.Report.type).ToList()));

        player.Click("okButton");
        player.Until(() => player.HasQuit);
    }

    [AvaloniaFact]
    public void AReportThatItselfThrowsIsNotReportedAndTheBoxStillShows()
    {
        using var player = Player.AtLaunch();
        player.Sees<AccountUI>();
        player.Wait(0.5);

        // The report is stored before it is sent, and that fails where a file stands in the data folder's place.
        var folder = player.Get<DataFolder>().Root;
        Directory.Delete(folder, recursive: true);
        File.WriteAllText(folder, "");
        Log.Exception(new InvalidOperationException("broken rule"));
        player.Engine.TakeException();
        // The file must stand in the folder's place until the report has been tried, so the folder
        // is restored only after this wait.
        player.Wait(1);
        File.Delete(folder);
        Directory.CreateDirectory(folder);

        Assert.Contains(player.Engine.Entries, entry => entry.Message.StartsWith("An exception could not be reported"));
        // The failure of the report is only logged. A box of its own would make two and break the
        // check for a single one.
        Assert.Contains("broken rule", Assert.Single(player.Shown<MessageBox>()).message);
    }

    [AvaloniaFact]
    public void ASceneThatCannotBeBuiltLeavesTheOldOneToShowTheError()
    {
        using var player = Player.AtLaunch();
        player.Sees<AccountUI>();

        // The builder throws before there is a new scene, so the box with the error can appear
        // only if the old scene was kept.
        Log.Guard(() => player.Get<SceneManager>().Replace(() => throw new InvalidOperationException("broken scene")));
        player.Engine.TakeException();

        player.Sees("broken scene");
    }

    [AvaloniaFact]
    public void OneConsoleKeepsItsCommandsAcrossRestarts()
    {
        using var player = Player.AtLaunch();
        var page = player.Sees<AccountUI>();
        player.Get<IApplicationService>().Restart();
        player.Sees<AccountUI>(shown => shown != page);
        // The restart has built a new account page, but the stage must still hold exactly one
        // console. It is made visible here so that its field can be typed into.
        Assert.Single(player.Get<Stage>().Children.OfType<DebugConsole>()).IsVisible = true;

        Run("svrip 10.0.0.7:8080");
        Assert.Equal("http://10.0.0.7:8080", player.Get<ServerSettings>().hostAddress);
        Run("psvrip");
        player.Sees("Server IP: http://10.0.0.7:8080");
        Run("appinfo");
        player.Sees("persistentDataPath: '");
        Run("fps 30");
        Assert.Equal(30, player.TargetFrameRate);
        Run("pfps");
        // The counter shows the rate of the frames that were drawn, not the target of 30 set just
        // before.
        player.Sees("20.0 FPS");
        player.Screenshot<FPSCounter>();
        // The same command switches the counter off again.
        Run("pfps");
        player.SeesNo<FPSCounter>();

        void Run(string line)
        {
            player.Type("commandField", line);
            player.Press(PhysicalKey.Enter);
        }
    }
}
