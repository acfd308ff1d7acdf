namespace Tavrin.Core.Dialogs;

/// <summary>A message under an optional bold line, closed by any click.</summary>
/// <example><c>_balloon = DialogBoxManager.Place(new BalloonBox { Anchor = helpButton });</c></example>
public sealed partial class BalloonBox : DialogBox
{
    public BalloonBox()
    {
        InitializeComponent();
        ClosesOnEscape = true;
        formButton.Clicked += () => Close();
    }

    /// <summary>The control that the balloon points at; without one it stands in the middle.</summary>
    public Control? Anchor
    {
        get => callout.Anchor;
        set => callout.Anchor = value;
    }

    /// <summary>The bold line, which is hidden while empty.</summary>
    public string? value
    {
        get => valueText.Text;
        set
        {
            valueText.Text = value;
            valueText.IsVisible = !string.IsNullOrEmpty(value);
        }
    }

    public BalloonBox Open(string? message, string? value)
    {
        this.message = message;
        return Open(value);
    }

    public BalloonBox Open(string? value)
    {
        this.value = value;
        Open();
        return this;
    }

    protected override void OnEnable() => callout.InvalidateMeasure();

    protected override void OnDimClick() => Close();
}
