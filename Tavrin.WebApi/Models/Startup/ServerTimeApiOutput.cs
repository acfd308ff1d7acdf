/*
 * Wraps the single timestamp that StartupApi.GetServerTime hands to its callback.
 */
namespace Tavrin.WebApi.Models.Startup;

/// <summary>The server's clock.</summary>
public sealed class ServerTimeApiOutput
{
    public DateTime time { get; set; }
}
