using Avalonia.Controls.Documents;
using Avalonia.Media;
using Microsoft.Extensions.DependencyInjection;
using Tavrin.Core.Legacy;
using Tavrin.Core.SocialNetworks;

namespace Tavrin.Presentation;

/// <summary>One run of the game: its container, its stage and the picture that a window shows. The host ticks the frame loop.</summary>
public sealed class TavrinGame : IDisposable
{
    private readonly ServiceProvider _services;

    /// <param name="host">The host's bindings: the clock, the device, storage, the transport and the settings objects.</param>
    public TavrinGame(IServiceCollection host)
    {
        _services = ServicesInstaller.InstallBindings(host).BuildServiceProvider();
        SocialLinkResolver.AppStore = _services.GetRequiredService<IAppStore>();
        StringTable.Resources = _services.GetRequiredService<IPackagedFiles>();
        var stage = _services.GetRequiredService<Stage>();
        View = new Panel
        {
            Children = { new Backdrop(), new Viewbox { Child = stage }, new WindowShade(stage) },
            [TextElement.FontFamilyProperty] = FontFamily.Default,
            [TextElement.FontSizeProperty] = 30.0,
            [TextElement.ForegroundProperty] = Palette.Brush("Light"),
        };
        TextOptions.SetTextRenderingMode(View, TextRenderingMode.Antialias);
        FrameLoop.Current.LayoutPass += View.UpdateLayout;
    }

    public IServiceProvider Services => _services;

    public Control View { get; }

    public void Start() => _services.GetRequiredService<SceneManager>().LoadScene(GameScenes.Startup);

    /// <summary>
    /// Takes the scene down, so that its pages save what they hold, and then the services. A choice that the player left
    /// unanswered as the window closed is given up.
    /// </summary>
    public void Dispose()
    {
        _services.GetRequiredService<ServiceRunner>().GiveUpOpenChoices();
        _services.GetRequiredService<SceneManager>().Unload();
        _services.GetRequiredService<Stage>().Clear();
        FrameLoop.Current.LayoutPass -= View.UpdateLayout;
        _services.Dispose();
    }
}
