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

    public GameWindow()
    {
        Title = "Tavrin";
        Icon = new WindowIcon(AssetLoader.Open(new Uri(PackagedAssets.Folder, "icon.png")));
        WindowStartupLocation = WindowStartupLocation.CenterScreen;

        // Smaller on a screen that has no room for the preferred size and a title bar.
        var scale = Screens.Primary is { } screen ? Math.Clamp(((screen.WorkingArea.Height / screen.Scaling) - 48) / PreferredHeight, 0.5, 1) : 1;
        (Width, Height) = (PreferredWidth * scale, PreferredHeight * scale);
        (MinWidth, MinHeight) = (PreferredWidth / 2, PreferredHeight / 2);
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
