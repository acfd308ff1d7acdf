namespace Tavrin.Core.Views;

/// <summary>The view of one item of a <see cref="ListView{TModel, TView}"/>.</summary>
public interface IItemView
{
    /// <summary>Replaces the click handler registered before. A view that cannot be clicked leaves this out.</summary>
    void RegisterOnClick(Action onClick) { }
}
