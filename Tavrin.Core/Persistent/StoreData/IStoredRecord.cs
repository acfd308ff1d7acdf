namespace Tavrin.Core.Persistent.StoreData;

/// <summary>A record that carries the id it is stored under.</summary>
public interface IStoredRecord
{
    string? entityId { get; set; }
}
