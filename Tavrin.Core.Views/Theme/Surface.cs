namespace Tavrin.Core.Views;

/// <summary>
/// Tells the theme what a control stands on. A selector for "anywhere inside a card" would have every control listen to the
/// classes of all its ancestors, and each move of the pointer would then cost as much as the screen is large.
/// </summary>
public sealed class Surface : AvaloniaObject
{
    public static readonly AttachedProperty<bool> IsCardProperty =
        AvaloniaProperty.RegisterAttached<Surface, StyledElement, bool>("IsCard", inherits: true);

    public static bool GetIsCard(StyledElement element) => element.GetValue(IsCardProperty);

    public static void SetIsCard(StyledElement element, bool value) => element.SetValue(IsCardProperty, value);
}
