namespace Tavrin.Testing.Hostile;

/// <summary>A message as a hostile server or peer sends it, with what was done to it, which is also how a failure names it.</summary>
public sealed record Damaged<T>(T Value, string Said)
{
    public override string ToString() => Said;
}
