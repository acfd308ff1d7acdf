using Avalonia;
using Avalonia.Controls;
using Avalonia.Platform;
using Tavrin.Engine;
using Tavrin.Presentation.Shell;

namespace Tavrin.Desktop;

/// <summary>The game's window. Minimising it is what pausing the app is on a phone.</summary>
internal sealed class GameWindow : Window
{
    private const double PreferredWidth = 450;
    private const double PreferredHeight = 800;

    // What a window manager may add around the window, above it and at its sides.
    private const double TitleBarRoom = 48;
    private const double BorderRoom = 16;
    private const double MinScale = 0.5;

    public GameWindow()
    {
        Title = "Tavrin";
        Icon = new WindowIcon(AssetLoader.Open(new Uri(PackagedAssets.Folder, "icon.png")));
        WindowStartupLocation = WindowStartupLocation.CenterScreen;

        // Smaller on a screen whose working area has no room for the preferred size and a title bar. An X display need not
        // name a primary screen, and then the window opens on the one at its position, as the toolkit centres it there.
        var screen = Screens.ScreenFromPoint(Position) ?? Screens.Primary ?? Screens.All.FirstOrDefault();
        var scale = screen is null ? 1 : Math.Clamp(
            Math.Min(
                ((screen.WorkingArea.Height / screen.Scaling) - TitleBarRoom) / PreferredHeight,
                ((screen.WorkingArea.Width / screen.Scaling) - BorderRoom) / PreferredWidth),
            MinScale / 4,
            1);
        (Width, Height) = (PreferredWidth * scale, PreferredHeight * scale);

        // Half the preferred size is the smallest that the game is laid out for; a smaller screen still holds the whole window.
        (MinWidth, MinHeight) = (PreferredWidth * Math.Min(scale, MinScale), PreferredHeight * Math.Min(scale, MinScale));
    }

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property == WindowStateProperty)
        {
            FrameLoop.Current.SetPaused(WindowState == WindowState.Minimized);
        }
    }
}
