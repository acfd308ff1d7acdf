/*
 * Registers the requests that surround a game's start: versions and server time, game data, levels
 * and error reports. The versions, the time and the reports are registered as anonymous, so they
 * need no login, while GameData.For needs the request's player.
 */
using Tavrin.WebApi.Models.Client;
using Tavrin.WebApi.Models.Levels;
using Tavrin.WebApi.Models.Startup;

namespace Tavrin.LocalServer.Startup;

/// <summary>What a game asks as it starts, and its error reports.</summary>
internal sealed class StartupArea : Area
{
    public override void Map(Routes routes)
    {
        routes.Anonymous.Read("Startup/GetStartupData", request => new StartupDataApiOutput
        {
            minVersion = request.World.Options.MinVersion,
            targetVersion = request.World.Options.TargetVersion,
            serverTime = request.World.Now,
            updateLink = "https://tavrin.example/download",
            updateMessage = "نسخه تازه بازی آماده است. برای ادامه، بازی را به‌روز کن.",
        });
        routes.Anonymous.Read("Startup/GetServerTime", request => new ServerTimeApiOutput { time = request.World.Now });
        routes.Read("Startup/GetGameData", GameData.For);
        // Range takes a start and a count; starting at 1 makes the count the last level too, so a
        // Highest of 3 gives levels 1, 2 and 3.
        routes.Read("Startup/GetAllLevels", _ =>
            Enumerable.Range(1, Levels.Highest).Select(level => new LevelApiModel { level = level, capacity = Levels.Capacity(level) }));

        // An error can come before any login.
        routes.Anonymous.Post<LogErrorApiInput>("Clients/Log", (request, input) => ClientError.Keep(request.World, input));
    }
}
