using Tavrin.Engine;

namespace Tavrin.WebApi.Infrastructure;

/// <summary>Builds unsent, preprocessed requests.</summary>
public interface IHttpRequest
{
    /// <summary>A GET whose query is the pairs key, value, key, value and so on. Nothing is escaped.</summary>
    WebRequest Get(string url, params string?[] keyValues);

    WebRequest Post(string url, byte[] data);

    WebRequest Post(string url, string data);
}
