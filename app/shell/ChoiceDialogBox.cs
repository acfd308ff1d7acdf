namespace Tavrin.Presentation.Shell;

/// <summary>A dialog whose buttons are named by flags. A press clicks and sets <see cref="selectedButton"/>.</summary>
public abstract class ChoiceDialogBox : DialogBox
{
    public const int BTN_NONE = 0;

    private readonly Dictionary<GameButton, int> _flags = [];
    private int _buttonFlags;
    private (int Flag, Action Act)? _cancel;

    public int selectedButton { get; private set; }

    /// <summary>The buttons that are shown; at first, all of them.</summary>
    public int buttonFlags
    {
        get => _buttonFlags;
        set
        {
            _buttonFlags = value;
            foreach (var (button, flag) in _flags)
            {
                button.IsVisible = (value & flag) != 0;
            }
        }
    }

    /// <summary>The back key presses the cancel button, and does nothing without one or while it is hidden.</summary>
    public override void Escape()
    {
        if (_cancel is var (flag, act) && (buttonFlags & flag) != 0)
        {
            base.Escape();
            OnButtonClick(flag, act);
        }
    }

    protected void AddChoice(GameButton button, int flag, Action act)
    {
        _flags[button] = flag;
        _buttonFlags |= flag;
        button.Clicked += () => OnButtonClick(flag, act);
    }

    /// <summary>A button that only closes the dialog, whose opener then reads <see cref="selectedButton"/>.</summary>
    protected void AddAnswer(GameButton button, int flag) => AddChoice(button, flag, () => Close());

    protected void AddCancel(GameButton button, int flag, Action? beforeClosing = null)
    {
        _cancel = (flag, Cancel);
        AddChoice(button, flag, Cancel);

        void Cancel()
        {
            beforeClosing?.Invoke();
            Close();
        }
    }

    /// <summary>Makes the card's own close button the cancel button.</summary>
    protected void AddCancel(DialogCard card, int flag)
    {
        _cancel = (flag, () => Close());
        _buttonFlags |= flag;
        card.CloseClicked += Escape;
    }

    protected void OnButtonClick(int flag, Action act)
    {
        Sounds.Click();
        selectedButton = flag;
        act();
    }

    protected void CloseThen(Action? onClosed) => Close().onClose += _ => onClosed?.Invoke();
}
