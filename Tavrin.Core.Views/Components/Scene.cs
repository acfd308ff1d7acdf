using Tavrin.Core.Dialogs;

namespace Tavrin.Core.Views;

/// <summary>The root of a scene: its content, and over that the dialogs that its <see cref="DialogBoxManager"/> makes.</summary>
public sealed class Scene : Component
{
    /// <param name="dialogs">The scene's dialog table.</param>
    /// <param name="parts">What the scene holds. They come alive in this order and are drawn by their <see cref="Layer"/>.</param>
    public Scene(IReadOnlyList<DialogBoxDescriptor> dialogs, params Control[] parts)
    {
        var canvas = new Panel();
        canvas.Children.Add(new DialogBoxManager(canvas, dialogs));
        canvas.Children.Add(new ScrollDragThreshold());
        canvas.Children.AddRange(parts);
        Content = canvas;
    }
}
