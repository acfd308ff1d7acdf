namespace Tavrin.Presentation.Groups;

/// <summary>A captioned value on a group's profile. Without a value it is left out.</summary>
public sealed partial class GroupFact : Component
{
    public GroupFact() => InitializeComponent();

    public string? Caption
    {
        get => captionText.Text;
        set => captionText.Text = value;
    }

    public string? Text
    {
        get => valueText.Text;
        set
        {
            valueText.Text = value;
            IsVisible = !string.IsNullOrEmpty(value);
        }
    }
}
