using Avalonia;
using Avalonia.Controls;
using Avalonia.Themes.Simple;

namespace Tavrin.BareWindow;

/// <summary>The least that the toolkit can do, as the yardstick for the game: a window of the game's size with one label.</summary>
internal sealed class BareApplication : Application
{
    public override void Initialize() => Styles.Add(new SimpleTheme());

    [STAThread]
    private static void Main()
    {
        Configure().SetupWithoutStarting();
        Current!.Run(new Window { Width = 450, Height = 800, Content = new TextBlock { Text = "Hello" } });
    }

    private static AppBuilder Configure() => AppBuilder.Configure<BareApplication>()
        .UsePlatformDetect()
        .With(new X11PlatformOptions { UseRetainedFramebuffer = true, UseDBusMenu = false, UseDBusFilePicker = false });
}
