namespace Tavrin.Presentation.Shell;

/// <summary>A dialog whose buttons are named by flags. A press clicks and sets <see cref="selectedButton"/>.</summary>
public abstract class ChoiceDialogBox : DialogBox
{
    public const int BTN_NONE = 0;

    private readonly Dictionary<GameButton, (int Flag, Action Act)> _choices = [];
    private GameButton? _cancelButton;

    public int selectedButton { get; private set; }

    /// <summary>The buttons that are shown.</summary>
    public int buttonFlags
    {
        get => _choices.Where(choice => choice.Key.IsVisible).Sum(choice => choice.Value.Flag);
        set
        {
            foreach (var (button, choice) in _choices)
            {
                button.IsVisible = (value & choice.Flag) != 0;
            }
        }
    }

    /// <summary>The back key presses the cancel button, and does nothing while that is hidden.</summary>
    public override void Escape()
    {
        if (_cancelButton is { IsVisible: true })
        {
            base.Escape();
            OnButtonClick(_cancelButton);
        }
    }

    protected void AddChoice(GameButton button, int flag, Action act)
    {
        _choices[button] = (flag, act);
        button.Clicked += () => OnButtonClick(button);
    }

    protected void AddCancel(GameButton button, int flag, Action? beforeClosing = null)
    {
        _cancelButton = button;
        AddChoice(button, flag, () =>
        {
            beforeClosing?.Invoke();
            Close();
        });
    }

    protected void CloseThen(Action? onClosed) => Close().onClose += _ => onClosed?.Invoke();

    private void OnButtonClick(GameButton sender)
    {
        Sounds.Click();
        (selectedButton, var act) = _choices[sender];
        act();
    }
}
