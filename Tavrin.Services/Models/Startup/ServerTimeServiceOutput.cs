/*
 * Carries the server's clock reading, which GameDataMapper.ToServerTime fills in.
 */
namespace Tavrin.Services.Models.Startup;

/// <summary>The server's clock.</summary>
public sealed class ServerTimeServiceOutput
{
    public DateTime time { get; set; }
}
