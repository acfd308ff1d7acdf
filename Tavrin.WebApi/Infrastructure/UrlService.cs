namespace Tavrin.WebApi.Infrastructure;

/// <summary>Builds the address of an operation.</summary>
public interface IUrlService
{
    string CreateUrl(string apiPath, string? version = null);
}

/// <inheritdoc/>
public sealed class UrlService(ServerSettings settings) : IUrlService
{
    public string CreateUrl(string apiPath, string? version = null) =>
        $"{settings.hostAddress}/api/v{version ?? settings.apiVersion}/{apiPath}";
}
