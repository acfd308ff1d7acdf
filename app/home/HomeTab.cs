namespace Tavrin.Presentation.Home;

/// <summary>The indexes of the bottom bar's buttons and of the tabs that they show.</summary>
public static class HomeTab
{
    public const int Shop = 0;
    public const int Statistics = 1;
    public const int Home = 2;
    public const int Groups = 3;
    public const int Settings = 4;
}
