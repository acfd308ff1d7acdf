using Avalonia.Automation;

namespace Tavrin.Presentation.Social;

/// <summary>A place on a board: a numbered medal for the first three, the plain number for the rest.</summary>
public sealed partial class RankView : Component
{
    public RankView() => InitializeComponent();

    public int Rank
    {
        get;
        set
        {
            field = value;
            rankImage.Asset = value switch
            {
                1 => "1st-place-medal",
                2 => "2nd-place-medal",
                3 => "3rd-place-medal",
                _ => null,
            };
            index.Text = value.ToText();
            index.IsVisible = rankImage.Asset is null;
            AutomationProperties.SetName(this, $"رتبه {index.Text}");
        }
    }
}
