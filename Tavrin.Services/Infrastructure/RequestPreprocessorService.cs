using Tavrin.Engine;
using Tavrin.WebApi.Infrastructure;

namespace Tavrin.Services.Infrastructure;

/// <summary>Puts the time-out, the access token and the device's description on every request as it is built.</summary>
public sealed class RequestPreprocessorService(IUserTokenService tokenService, IDevice device) : IHttpPreprocessor
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(15);

    public void Set(WebRequest request)
    {
        if (!device.IsEditor)
        {
            request.Timeout = Timeout;
        }

        request.SetHeader("Authorization", "Bearer " + tokenService.tokens.accessToken);
        request.SetHeader("Content-type", "application/json; charset=UTF-8");
        request.SetHeader("User-Agent", $"{device.Model}; {device.OperatingSystem}");
    }
}
