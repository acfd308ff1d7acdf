using System.Collections;
using Tavrin.Engine;
using Tavrin.Services.Infrastructure;
using Tavrin.Services.Models.Startup;
using Tavrin.Services.Models.Startup.GameData;
using Tavrin.WebApi;
using Tavrin.WebApi.Models.Startup;

namespace Tavrin.Services;

/// <inheritdoc/>
public sealed class StartupService(IStartupApi api, ServiceOperations operations, AppSettings appSettings) : IStartupService
{
    // Changes to the coins that the game made or was told of, counted so that an answer can tell which came while it was away.
    private int _coinChanges;

    public event Action<GameDataServiceOutput?, GameDataServiceOutput?>? gameDataChanged;

    public GameDataServiceOutput? gameData
    {
        get;
        set
        {
            if (value == field)
            {
                return;
            }

            var old = field;
            old?.accountDetails.coinsChanged -= CountCoinChange;
            field = value;
            value?.accountDetails.coinsChanged += CountCoinChange;
            gameDataChanged?.Invoke(old, value);
        }
    }

    public bool isCoinFigureStale { get; private set; }

    public IEnumerator GetGameData(Action<ServiceResponse<GameDataServiceOutput>> callback)
    {
        var changesBefore = _coinChanges;
        return operations.Call<GameDataApiOutput>(api.GetGameData)
            .Map(GameDataMapper.ToGameData)
            .RequireModel()
            .OnModel(output =>
            {
                isCoinFigureStale = _coinChanges != changesBefore;
                gameData = output;
            })
            .Reply(callback);
    }

    public IEnumerator GetServerTime(Action<ServiceResponse<ServerTimeServiceOutput>> callback) =>
        operations.Call<ServerTimeApiOutput>(api.GetServerTime).Map(GameDataMapper.ToServerTime).Reply(callback);

    public IEnumerator GetStartupData(Action<ServiceResponse<StartupDataServiceOutput>> callback)
    {
        // Noted when the job runs, which may be long after it was made.
        var startTime = DeviceClock.UtcNow;
        yield return operations.Call<StartupDataApiOutput>(done => api.GetStartupData(appSettings.marketModule.id, done))
            .Map(answer => HasReadableVersions(answer) ? GameDataMapper.ToStartupData(answer) : null)
            .RequireModel()
            .OnModel(output => SetClock(output.serverTime, roundTrip: DeviceClock.UtcNow - startTime))
            .Reply(callback);
    }

    private void CountCoinChange(int old, int current) => _coinChanges++;

    // A gate that cannot be read is no gate: the answer is as unusable as one without the versions.
    private static bool HasReadableVersions(StartupDataApiOutput answer) =>
        PlatformVersion.TryParse(answer.minVersion, out _) && PlatformVersion.TryParse(answer.targetVersion, out _);

    // Moved back by the whole round trip, so the client's clock is never ahead of the server's.
    private static void SetClock(DateTime stamp, TimeSpan roundTrip) =>
        ServerTime.now = stamp.Ticks > roundTrip.Ticks ? stamp - roundTrip : DateTime.MinValue;
}
