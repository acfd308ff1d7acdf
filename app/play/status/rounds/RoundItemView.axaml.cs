/*
 * Draws one row of the round list, either as a begun round through Set or as a dimmed, untouchable
 * one through SetAsInactive. SetRound fills in the number and the highlight separately, and the
 * number shows only while there is no category. InjectServices has to come before a Set with a
 * category, whose picture is looked up there.
 */
using Tavrin.Core.Utils;
using Avalonia.LogicalTree;

namespace Tavrin.Presentation.Play;

/// <summary>One round: its category between the two players' cells, or only its number while it has not begun.</summary>
public sealed partial class RoundItemView : Component, IItemView
{
    private const double invactiveAlpha = 0.75;

    private CategoryDescriptor _categories = null!;

    public RoundItemView() => InitializeComponent();

    public void InjectServices(CategoryDescriptor categories) => _categories = categories;

    /// <summary>
    /// The index counts from 0 and the label from 1, so index 0 reads as round 1.
    /// </summary>
    public void SetRound(int roundIndex, bool isCurrent)
    {
        roundText.Text = "دور {0}".With(roundIndex + 1);
        frame.Classes.Set("current", isCurrent);
    }

    public void Set(Control? leftTurnStateView, Control? rightTurnStateView, Category? category)
    {
        Opacity = 1;
        IsHitTestVisible = true;
        Replace(leftPlaceholder, leftTurnStateView);
        Replace(rightPlaceholder, rightTurnStateView);
        roundText.IsVisible = category is null;
        categoryContainer.IsVisible = category is not null;
        categoryName.Text = OutsideText.ForDisplay(category?.title, OutsideText.Title);
        categoryPicture.Asset = category is null ? null : _categories.Get(category).Sprite;
    }

    public void SetAsInactive()
    {
        // Set restores full opacity and hit testing, so the dimming must follow it.
        Set(null, null, null);
        Opacity = invactiveAlpha;
        IsHitTestVisible = false;
    }

    private static void Replace(Decorator placeholder, Control? cell)
    {
        // The old cell's lights are destroyed while they can still be reached through the
        // placeholder, before the new cell takes its place.
        foreach (var light in placeholder.GetLogicalDescendants().OfType<Component>())
        {
            light.Destroy();
        }

        placeholder.Child = cell;
    }
}
