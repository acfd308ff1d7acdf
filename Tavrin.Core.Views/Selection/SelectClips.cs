namespace Tavrin.Core.Views;

/// <summary>The animator of a selectable button: a clip for each direction, drawn by how selected the button looks, from 0 to 1.</summary>
internal sealed class SelectClips
{
    private const string SelectedClip = "Selected";
    private const string DeselectedClip = "Deselected";

    private readonly Animator _animator;
    private double _seconds;

    public SelectClips(Component button, Action<double> draw) => _animator = new Animator(button)
        .Add(SelectedClip, clip => clip.To(_seconds, draw))
        .Add(DeselectedClip, clip => clip.To(_seconds, t => draw(1 - t)));

    public Tween Play(bool selected, bool skipTransition)
    {
        _seconds = skipTransition ? 0 : 0.25;
        return _animator.Play(selected ? SelectedClip : DeselectedClip);
    }
}
