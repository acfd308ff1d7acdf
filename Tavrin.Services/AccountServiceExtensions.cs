using Tavrin.Services.Models.Startup.GameData;

namespace Tavrin.Services;

/// <summary>The account for callers that run only after start-up has loaded it.</summary>
public static class AccountServiceExtensions
{
    public static AccountDetailsServiceModel RequireData(this IAccountService service) =>
        service.data ?? throw new InvalidOperationException("The game data has not been loaded yet.");
}
