namespace Tavrin.WebApi.Infrastructure;

/// <summary>Builds the address of an operation.</summary>
public interface IUrlService
{
    string CreateUrl(string apiPath, string? version = null);
}
