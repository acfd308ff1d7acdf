/*
 * Registers console commands that show or change the server address, print facts about the app and
 * control the frame rate. Initialize has to run before a command is used, since the handlers read
 * its fields, and the console's log manager must exist by OnCreate.
 */
using System.Reflection;
using Tavrin.WebApi.Infrastructure;

namespace Tavrin.Presentation.Startup;

/// <summary>The game's own commands in the debug console.</summary>
public sealed class ConsoleCommands : Component
{
    private ServerSettings _serverSettings = null!;
    private DataFolder _dataFolder = null!;
    private MarketModule _market = null!;
    private IGameHost _host = null!;
    private FPSCounter? _fpsCounter;

    [Inject]
    public void Initialize(ServerSettings serverSettings, DataFolder dataFolder, AppSettings appSettings, IGameHost host) =>
        (_serverSettings, _dataFolder, _market, _host) = (serverSettings, dataFolder, appSettings.marketModule, host);

    protected override void OnCreate()
    {
        var commands = ShowDebugConsole.debugLogManager!.Commands;
        commands.Add<string>("svrip", "Set Server IP", SetServerIP);
        commands.Add("psvrip", "Print Server IP", PrintServerIP);
        commands.Add("appinfo", "Print App info", PrintAppInfo);
        commands.Add("pfps", "Toggle FPS Counter", ToggleFPSCounter);
        commands.Add<int>("fps", "Set FPS (0 means display refresh rate)", SetFPS);
    }

    private void SetServerIP(string ip)
    {
        // The scheme is added here, so the argument is a bare host, with a port if needed.
        _serverSettings.hostAddress = "http://" + ip;
        Log.Info("Server IP changed to " + _serverSettings.hostAddress);
    }

    private void PrintServerIP() => Log.Info("Server IP: " + _serverSettings.hostAddress);

    private void PrintAppInfo()
    {
        // The assembly that holds this class supplies the name and product; without a product
        // attribute the quotes are printed empty.
        var game = typeof(ConsoleCommands).Assembly;
        Log.Info(
            $"Packagename: '{game.GetName().Name}'\n" +
            $"Product Name: '{game.GetCustomAttribute<AssemblyProductAttribute>()?.Product}'\n" +
            $"Installer Name: '{_market.name}'\n" +
            $"dataPath: '{AppContext.BaseDirectory}'\n" +
            $"persistentDataPath: '{_dataFolder.Root}'\n" +
            "Sandbox Type: NotSandboxed\n");
    }

    private void ToggleFPSCounter()
    {
        // The counter is built on first use and becomes this component's content, so the first
        // call shows it and later calls flip its visibility.
        if (_fpsCounter is null)
        {
            Content = _fpsCounter = new FPSCounter();
        }
        else
        {
            _fpsCounter.IsVisible = !_fpsCounter.IsVisible;
        }
    }

    /// <summary>
    /// Zero is passed on unchanged, and its meaning is left to the host.
    /// </summary>
    private void SetFPS(int value) => _host.TargetFrameRate = value;
}
