using Avalonia.Media;

namespace Tavrin.Core.Views;

/// <summary>The theme's colours by name, for the few controls that draw themselves.</summary>
public static class Palette
{
    public static IBrush Brush(string name) =>
        Application.Current!.FindResource(name) as IBrush ?? throw new ArgumentException($"The theme has no brush \"{name}\".");
}
