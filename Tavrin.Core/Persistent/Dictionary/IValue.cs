namespace Tavrin.Core.Persistent.Dictionary;

/// <summary>A table's value that carries its own key.</summary>
public interface IValue<out TKey>
{
    TKey id { get; }
}
