using Tavrin.Core.Persistent.StoreData;

namespace Tavrin.Domain;

/// <summary>A record that is kept on the device as one JSON object.</summary>
public abstract class Entity : IStoredRecord
{
    /// <summary>Absent until the repository inserts the record.</summary>
    public string? entityId { get; set; }
}
