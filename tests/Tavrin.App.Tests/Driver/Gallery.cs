using Tavrin.Presentation.Startup;

namespace Tavrin.App.Tests.Driver;

/// <summary>A scene of a test's own making, with the real container and a scripted server, for trying out parts of the framework.</summary>
public sealed class Gallery : RunningGame
{
    public Gallery(params Control[] parts)
        : this(new ScriptedServer())
    {
        StartProcess();
        Show(parts);
    }

    private Gallery(ScriptedServer server)
        : base(new TestEngine(), server, ScriptedServer.HostAddress) => Server = server;

    public ScriptedServer Server { get; }

    /// <summary>Replaces the scene. The back key escapes its dialogs.</summary>
    public void Show(params Control[] parts)
    {
        Get<SceneManager>().Replace(() => GameScenes.With([.. parts, new DialogBackKey()]));
        Frame();
    }

    public override void Dispose()
    {
        base.Dispose();
        Engine.Dispose();
    }
}
