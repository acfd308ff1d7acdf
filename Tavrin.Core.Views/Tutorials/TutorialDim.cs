using System.Collections;

namespace Tavrin.Core.Tutorials;

/// <summary>How far a tutorial's dim has come.</summary>
public enum DimStatus
{
    None = 0,
    Dimming = 1,
    Dimmed = 2,
}

/// <summary>
/// A tutorial's dim. It lifts a control by leaving a hole where that is, so the control itself is never changed and there
/// is nothing to put back. Lifted controls take no input until the dim has faded in.
/// </summary>
public sealed class TutorialDim
{
    private Job? _fade;
    private Action? _onClose;

    public event Action onClick
    {
        add => image.Clicked += value;
        remove => image.Clicked -= value;
    }

    public bool enabled { get; set; } = true;

    /// <summary>The opacity when fully dimmed.</summary>
    public double alpha { get; set; } = 0.8;

    /// <summary>Seconds of the fade-in.</summary>
    public double duration { get; set; } = 0.3;

    public DimStatus status { get; private set; }

    /// <summary>Where the rings around the lifted controls stand, in the dim's own space.</summary>
    public IEnumerable<Rect> rings => image.Rings;

    /// <summary>The dim's own space: the whole surface.</summary>
    public Size size => image.Bounds.Size;

    internal DimSurface image { get; } = new();

    /// <summary>Registers the controls that the next <see cref="Open"/> lifts.</summary>
    public void SetTransparentObjects(IEnumerable<Control> objects)
    {
        image.Clear();
        foreach (var control in objects)
        {
            image.PrepareTransparentObject(control, takesInput: status == DimStatus.Dimmed);
        }
    }

    /// <summary>Lifts these in place of the others.</summary>
    public void ChangeTransparenObjecs(IEnumerable<Control> objects) => SetTransparentObjects(objects);

    /// <summary>Lifts one more control at once, or changes whether a lifted one answers clicks.</summary>
    public void AddTransparentObject(Control control, bool takesInput = true) =>
        image.PrepareTransparentObject(control, takesInput);

    public void Open(IJobOwner owner, Action? onOpen, Action? onClose)
    {
        status = DimStatus.Dimming;
        _onClose = onClose;
        _fade?.Stop();
        _fade = owner.StartJob(WaitForOpen(onOpen));
    }

    public void Close()
    {
        _fade?.Stop();
        image.IsVisible = false;
        var onClose = _onClose;
        _onClose = null;
        onClose?.Invoke();
        status = DimStatus.None;
    }

    private IEnumerator WaitForOpen(Action? onOpen)
    {
        image.SetAllTakeInput(false);
        image.IsVisible = true;
        var loop = FrameLoop.Current;
        for (var start = loop.Time; loop.Time - start < duration;)
        {
            image.Opacity = alpha * (loop.Time - start) / duration;
            yield return Wait.NextFrame;
        }

        image.Opacity = alpha;
        status = DimStatus.Dimmed;
        image.SetAllTakeInput(true);
        onOpen?.Invoke();
    }
}
