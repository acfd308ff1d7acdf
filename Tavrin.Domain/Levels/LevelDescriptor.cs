namespace Tavrin.Domain.Levels;

/// <summary>One row of the level table.</summary>
public sealed class LevelDescriptor
{
    public int capacity { get; set; }

    public int level { get; set; }
}
