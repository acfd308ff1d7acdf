using Avalonia.Headless;
using Tavrin.Presentation;

[assembly: AvaloniaTestApplication(typeof(HeadlessApplication))]
[assembly: AvaloniaTestIsolation(AvaloniaTestIsolationLevel.PerAssembly)]

namespace Tavrin.App.Tests.Driver;

/// <summary>The real application with real text shaping and drawing, but no display.</summary>
public static class HeadlessApplication
{
    public static AppBuilder BuildAvaloniaApp() =>
        TavrinApplication.Configure().UseSkia().UseHarfBuzz().UseHeadless(new() { UseHeadlessDrawing = false });
}
