using Tavrin.Engine;

namespace Tavrin.WebApi.Infrastructure;

/// <summary>Gives each new request its headers and time-out. It must not send it.</summary>
public interface IHttpPreprocessor
{
    void Set(WebRequest request);
}
