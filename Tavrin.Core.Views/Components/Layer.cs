namespace Tavrin.Core.Views;

/// <summary>The order of a scene's parts on screen, as <c>ZIndex</c> values from back to front.</summary>
public static class Layer
{
    public const int Pages = 0;
    public const int Bars = 100;
    public const int TutorialDim = 200;
    public const int LoweredDialogs = 299;
    public const int Dialogs = 300;
    public const int Banners = 400;
    public const int Console = 500;
}
