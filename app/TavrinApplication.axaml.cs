using Avalonia.Markup.Xaml;
using Avalonia.Media;

namespace Tavrin.Presentation;

/// <summary>The toolkit's application object: the theme, the font and where the pictures are.</summary>
public sealed class TavrinApplication : Application
{
    /// <summary>Starts configuring the application; the host adds its windowing and rendering.</summary>
    public static AppBuilder Configure() => AppBuilder.Configure<TavrinApplication>()
        .With(new FontManagerOptions { DefaultFamilyName = PackagedAssets.Folder + "fonts#Vazirmatn" });

    public override void Initialize()
    {
        Art.Folder = PackagedAssets.Folder;
        TextGuard.Install();
        AvaloniaXamlLoader.Load(this);
    }
}
