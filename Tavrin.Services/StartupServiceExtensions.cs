using Tavrin.Services.Models.Startup;

namespace Tavrin.Services;

/// <summary>The game data, for operations that only run once start-up has loaded it.</summary>
public static class StartupServiceExtensions
{
    public static GameDataServiceOutput RequireGameData(this IStartupService startupService) =>
        startupService.gameData ?? throw new InvalidOperationException("The game data has not been loaded yet.");
}
