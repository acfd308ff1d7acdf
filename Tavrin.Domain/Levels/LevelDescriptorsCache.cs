namespace Tavrin.Domain.Levels;

/// <summary>The device's copy of the level table.</summary>
public sealed class LevelDescriptorsCache : Entity
{
    /// <summary>When the table was fetched.</summary>
    public DateTime modifiedDate { get; set; }

    public LevelDescriptor[]? levels { get; set; }
}
