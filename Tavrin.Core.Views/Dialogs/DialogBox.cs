using Avalonia.Input;
using Avalonia.LogicalTree;
using Tavrin.Core.Extentions;
using Tavrin.Core.Views;

namespace Tavrin.Core.Dialogs;

/// <summary>
/// A modal window over a dimmed scene. Its markup may name a "form", which is what pops in, a "titleText" and a
/// "messageText". It holds all input from the moment <see cref="Open"/> returns until it has closed.
/// </summary>
public abstract class DialogBox : Component
{
    protected const string OpenClip = "Open";

    private State _state;

    protected DialogBox()
    {
        Background = Palette.Brush("Dim");
        ZIndex = Layer.Dialogs;
        IsVisible = false;
        animator = new Animator(this)
            .Add(OpenClip, clip => clip.FadeIn(this, 0.18).With(0.22, t => Form?.SetScale(double.Lerp(0.85, 1, t)), Ease.OutBack))
            .Add(animParamClose, clip => clip.FadeOut(this, 0.12));
    }

    /// <summary>Raised by <see cref="Open"/>, at once.</summary>
    public event Action<DialogBox>? onOpening;

    public event Action<DialogBox>? onOpen;

    /// <summary>Raised when the closing has finished, never within <see cref="Close"/> itself.</summary>
    public event Action<DialogBox>? onClose;

    private enum State
    {
        Closed,
        Opening,
        Open,
        Closing,
    }

    public string animParamClose { get; } = "Close";

    /// <summary>Whether the dialog is being left through <see cref="Escape"/>.</summary>
    public bool escaping { get; private set; }

    /// <summary>True from the end of the opening until <see cref="Close"/> is called.</summary>
    public bool opened => _state == State.Open;

    /// <summary>True from <see cref="Open"/> until <see cref="Close"/>.</summary>
    public bool IsOpenOrOpening => _state is State.Opening or State.Open;

    public string? title
    {
        get => Named<TextBlock>("titleText")?.Text;
        set => Named<TextBlock>("titleText")?.Text = value;
    }

    public string? message
    {
        get => Named<TextBlock>("messageText")?.Text;
        set => Named<TextBlock>("messageText")?.Text = value;
    }

    public Size size
    {
        get => Form?.Bounds.Size ?? default;
        set => SetWidth(value.Width).SetHeight(value.Height);
    }

    /// <summary>The opening and closing clips; without one the dialog opens and closes at the end of the frame.</summary>
    protected Animator? animator { get; set; }

    /// <summary>
    /// Whether the back key simply closes the dialog, which a template can say too. One that does more overrides <see cref="Escape"/>.
    /// </summary>
    public bool ClosesOnEscape { get; init; }

    private Control? Form => Named<Control>("form");

    public virtual DialogBox Open()
    {
        if (_state != State.Closed)
        {
            return this;
        }

        _state = State.Opening;
        IsVisible = true;
        SetTakesInput(true);
        Stage?.BeginModal(this);
        Play(OpenClip, OnOpenAnimationEvent);
        escaping = false;
        onOpening?.Invoke(this);
        return this;
    }

    public virtual DialogBox Close()
    {
        if (IsOpenOrOpening)
        {
            _state = State.Closing;
            SetTakesInput(false);
            Play(animParamClose, OnCloseAnimationEvent);
        }

        return this;
    }

    /// <summary>The back key. Unless the dialog <see cref="ClosesOnEscape"/>, it is only noted.</summary>
    public virtual void Escape()
    {
        escaping = true;
        if (ClosesOnEscape)
        {
            Close();
        }
    }

    public void OnOpenAnimationEvent() => AtEndOfFrame(State.Opening, () =>
    {
        _state = State.Open;
        OnOpen();
    });

    public void OnCloseAnimationEvent() => AtEndOfFrame(State.Closing, () =>
    {
        _state = State.Closed;
        IsVisible = false;
        onClose?.Invoke(this);
    });

    public DialogBox SetText(string? text)
    {
        message = text;
        return this;
    }

    public DialogBox SetSize(Size size)
    {
        this.size = size;
        return this;
    }

    public DialogBox SetWidth(double width)
    {
        Form?.Width = width;
        return this;
    }

    public DialogBox SetHeight(double height)
    {
        Form?.Height = height;
        return this;
    }

    /// <summary>The opening has finished. Overrides do their work, then call the base.</summary>
    protected virtual void OnOpen() => onOpen?.Invoke(this);

    /// <summary>A click on the dim around the dialog.</summary>
    protected virtual void OnDimClick()
    {
    }

    protected override void OnPointerReleased(PointerReleasedEventArgs e)
    {
        base.OnPointerReleased(e);
        if (IsOpenOrOpening && e.Source is StyledElement source && (source == this || source.TemplatedParent == this))
        {
            Log.Guard(OnDimClick);
        }
    }

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property == IsVisibleProperty && !IsVisible)
        {
            Stage?.EndModal(this);
        }
    }

    protected override void OnDetachedFromLogicalTree(LogicalTreeAttachmentEventArgs e)
    {
        base.OnDetachedFromLogicalTree(e);
        Stage?.EndModal(this);
    }

    private T? Named<T>(string name)
        where T : Control => NameScope.GetNameScope(this)?.Find(name) as T;

    // The content only: the dim goes on blocking what lies beneath while the dialog fades.
    private void SetTakesInput(bool takesInput) => (Content as InputElement)?.IsHitTestVisible = takesInput;

    private void Play(string clip, Action onEnd)
    {
        if (animator is null)
        {
            onEnd();
        }
        else
        {
            animator.Play(clip).OnComplete(onEnd);
        }
    }

    private void AtEndOfFrame(State expected, Action complete)
    {
        if (IsActive)
        {
            this.WaitFor(Wait.EndOfFrame, CompleteIfStillExpected);
        }
        else
        {
            // The page that holds this dialog went away meanwhile; its state must settle all the same.
            this.CallAfter(0, CompleteIfStillExpected);
        }

        void CompleteIfStillExpected()
        {
            if (_state == expected)
            {
                complete();
            }
        }
    }
}
