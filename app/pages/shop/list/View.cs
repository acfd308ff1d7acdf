namespace Tavrin.Presentation.Pages.ShopList;

/// <summary>A part of the shop's list that shows one model.</summary>
public abstract class View : Component
{
    public Model? model { get; protected set; }
}
