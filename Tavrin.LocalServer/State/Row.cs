namespace Tavrin.LocalServer.State;

/// <summary>
/// Something the world keeps, stored as the JSON of its settable properties. A row names other rows by id, and is not held
/// beyond the transaction that fetched it.
/// </summary>
public abstract class Row
{
    public long Id { get; set; }
}
