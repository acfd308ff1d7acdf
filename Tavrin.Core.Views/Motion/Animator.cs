namespace Tavrin.Core.Views;

/// <summary>A set of named tween clips, of which one plays at a time.</summary>
public sealed class Animator(IJobOwner owner)
{
    private readonly Dictionary<string, Action<Tween>> _clips = [];
    private Tween? _playing;

    public bool IsPlaying => _playing is { IsDone: false };

    /// <summary>Defines or replaces a clip by the steps that it adds to an empty tween.</summary>
    public Animator Add(string name, Action<Tween> clip)
    {
        _clips[name] = clip;
        return this;
    }

    /// <summary>Starts a clip. One that is still playing stops where it is and never completes.</summary>
    public Tween Play(string name)
    {
        Stop();
        _playing = owner.Animate();
        _clips[name](_playing);
        return _playing;
    }

    public void Stop() => _playing?.Stop();
}
