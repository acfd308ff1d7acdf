/*
 * Adds a selected state to the member row, shown by its opacity and its mark, and toggles it on
 * each click. Rows start selected until their list sets them otherwise.
 */
namespace Tavrin.Presentation.Groups;

/// <summary>A member whom a click picks for the game or drops from it.</summary>
public sealed class GroupGameSelectMemberItemView : GroupGameMemberItemView
{
    private const double DimAlpha = 0.6;

    public GroupGameSelectMemberItemView()
    {
        selectedMarkImage.IsVisible = true;
        selected = true;
    }

    public bool selected
    {
        get;
        set
        {
            field = value;
            Opacity = value ? 1 : DimAlpha;
            selectedMarkImage.Kind = value ? "check-circle-fill" : "circle-bold";
        }
    }

    protected override void OnClick()
    {
        // The flip comes before base.OnClick, because the list's handler run from there counts the
        // selected rows and must see the new state.
        selected = !selected;
        this.Animate().Pulse(selectedMarkImage, peak: 1.25);
        base.OnClick();
    }
}
