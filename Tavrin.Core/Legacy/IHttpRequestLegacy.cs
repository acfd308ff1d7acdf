using System.Collections;
using Tavrin.Engine;

namespace Tavrin.Core.Legacy;

/// <summary>An HTTP request that is sent as a job and then tells how it ended.</summary>
public interface IHttpRequestLegacy
{
    /// <summary>Absent until the request is sent.</summary>
    WebRequest? connection { get; }

    bool isHttpError { get; }

    bool isNetworkError { get; }

    long responseCode { get; }

    IEnumerator Send();
}
