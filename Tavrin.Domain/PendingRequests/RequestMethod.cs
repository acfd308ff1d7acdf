namespace Tavrin.Domain.PendingRequests;

/// <summary>The HTTP method of a stored request.</summary>
public enum RequestMethod
{
    Get = 0,
    Post = 1,
}
