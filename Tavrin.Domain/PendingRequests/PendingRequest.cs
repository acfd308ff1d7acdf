namespace Tavrin.Domain.PendingRequests;

/// <summary>A request whose answer has not arrived, kept so that it can be sent again under the same id.</summary>
public sealed class PendingRequest : Entity
{
    /// <summary>
    /// The longest stored copy that is read: a body as long as the server takes (256 KB), each of its characters perhaps
    /// escaped once in the record, and room for the rest.
    /// </summary>
    public const int LongestStored = (2 * 256 * 1024) + (16 * 1024);

    public string id { get; set; } = "";

    public RequestMethod method { get; set; }

    /// <summary>Absent for a GET.</summary>
    public string? postData { get; set; }

    /// <summary>The full address, query included.</summary>
    public string url { get; set; } = "";

    /// <summary>When the request was first made, on the server's clock; absent in copies kept before it was recorded.</summary>
    public DateTime? made { get; set; }
}
