/*
 * Joins host, version and path into an address, such as "{host}/api/v2/{path}" for version "2".
 */
namespace Tavrin.WebApi.Infrastructure;

/// <inheritdoc/>
public sealed class UrlService(ServerSettings settings) : IUrlService
{
    public string CreateUrl(string apiPath, string? version = null) =>
        $"{settings.hostAddress}/api/v{version ?? settings.apiVersion}/{apiPath}";
}
