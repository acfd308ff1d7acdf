namespace Tavrin.Presentation.Social;

/// <summary>One count of a user's statistics, with its picture and caption.</summary>
public sealed partial class StatFigure : Component
{
    public StatFigure() => InitializeComponent();

    public string? Picture
    {
        get => picture.Asset;
        set => picture.Asset = value;
    }

    public string? Caption
    {
        get => captionText.Text;
        set => captionText.Text = value;
    }

    /// <summary>None while it is not known.</summary>
    public int? Value
    {
        get;
        set
        {
            field = value;
            valueText.Text = value?.ToText();
        }
    }
}
