namespace Tavrin.Domain.PendingRequests;

/// <summary>A request whose answer has not arrived, kept so that it can be sent again under the same id.</summary>
public sealed class PendingRequest : Entity
{
    public string id { get; set; } = "";

    public RequestMethod method { get; set; }

    /// <summary>Absent for a GET.</summary>
    public string? postData { get; set; }

    /// <summary>The full address, query included.</summary>
    public string url { get; set; } = "";
}
