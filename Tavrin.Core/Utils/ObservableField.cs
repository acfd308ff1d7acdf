namespace Tavrin.Core.Utils;

/// <summary>The setter of a property whose change event carries the old and the new value.</summary>
public static class ObservableField
{
    /// <summary>Stores a value that differs and only then raises the event. Returns whether it differed.</summary>
    public static bool Set<T>(ref T held, T value, Action<T, T>? changed)
    {
        if (EqualityComparer<T>.Default.Equals(held, value))
        {
            return false;
        }

        var old = held;
        held = value;
        changed?.Invoke(old, value);
        return true;
    }
}
