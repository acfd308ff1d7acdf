using Microsoft.Extensions.DependencyInjection;

namespace Tavrin.Presentation.Shell;

/// <summary>Gives a scene an <see cref="AudioPlayer"/> of its own, which falls silent with it.</summary>
public sealed class SceneAudio : Component
{
    private AudioPlayer _player = null!;

    public void InjectServices(IServiceProvider services) => _player = ActivatorUtilities.CreateInstance<AudioPlayer>(services);

    protected override void OnCreate() => _player.SetActive(true);

    protected override void OnDestroy() => _player.Life.DestroyNow();
}
