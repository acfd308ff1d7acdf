using Avalonia;
using Tavrin.Presentation;

namespace Tavrin.Desktop;

/// <summary>The system's windowing.</summary>
internal static class Display
{
    /// <summary>Sets the toolkit up, with the calling thread as the main one.</summary>
    public static void Open()
    {
        try
        {
            TavrinApplication.Configure()
                .UsePlatformDetect()
                .With(new X11PlatformOptions { UseRetainedFramebuffer = true, WmClass = "tavrin", UseDBusMenu = false, UseDBusFilePicker = false })
                .SetupWithoutStarting();
        }
        catch (Exception exception)
        {
            // The toolkit reports a missing display or library with exceptions of no particular type.
            throw new LaunchException($"cannot open a window; is there a display? ({exception.GetBaseException().Message.Split('\n')[0]})");
        }
    }
}
