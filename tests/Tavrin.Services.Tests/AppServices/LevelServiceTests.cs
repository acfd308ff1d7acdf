/*
 * Checks the level table: how it is looked up, when the stored copy is used and what a failed load
 * leaves behind. The constructor runs before each test and loads Table, so a test starts with the
 * table in memory and in storage under Stamp. GetAll compares that stamp with
 * GameData.levelsModifiedDate and asks the server only if the latter is newer.
 */
using Tavrin.Domain.Levels;

namespace Tavrin.Services.Tests.AppServices;

public sealed class LevelServiceTests : LoadedServiceTest<ILevelService>
{
    private const string Table = """
        [{"level":1,"capacity":100},{"level":2,"capacity":250},{"level":2,"capacity":999},{"level":6,"capacity":400}]
        """;

    private static readonly DateTime Stamp = new(2025, 1, 1, 8, 0, 0);

    public LevelServiceTests()
    {
        // The date has to be set before the load, because it is stored with the table as its
        // modifiedDate.
        GameData.levelsModifiedDate = Stamp;
        Server.Succeeds(Table);
        Call<LevelDescriptor[]>(Service.GetAll);
    }

    /// <summary>
    /// Without an exact row the nearest level counts: 3 is one away from 2 and three away from 6,
    /// so it gets 250. Level 2 has two rows, and the first one wins over 999.
    /// </summary>
    [Theory]
    [InlineData(2, 250)]
    [InlineData(0, 100)]
    [InlineData(3, 250)]
    [InlineData(5, 400)]
    [InlineData(80, 400)]
    public void ALevelHasTheCapacityOfTheFirstNearestRow(int level, int capacity) =>
        Assert.Equal(capacity, Service.GetExperienceCapacity(level));

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void ACurrentStoredTableNeedsNoNetwork(int secondsLater)
    {
        Relaunch();
        GameData.levelsModifiedDate = Stamp.AddSeconds(secondsLater);
        Client.Device.IsNetworkReachable = false;

        var response = Call<LevelDescriptor[]>(Service.GetAll);

        Assert.True(response.isSucceeded);
        Assert.Same(Service.levels, response.output);
        Assert.Equal(250, Service.GetExperienceCapacity(2));
    }

    [Fact]
    public void ANewerTableReplacesTheRecordAndTheLookup()
    {
        // Looking a level up before the load makes sure that a result from the old table does not
        // outlive it.
        Assert.Equal(250, Service.GetExperienceCapacity(2));
        GameData.levelsModifiedDate = Stamp.AddSeconds(1);
        Server.Succeeds("""[{"level":2,"capacity":300}]""");

        Call<LevelDescriptor[]>(Service.GetAll);

        var cache = Assert.Single(Stored<LevelDescriptorsCache>());
        Assert.Equal((Stamp.AddSeconds(1), 300), (cache.modifiedDate, Assert.Single(cache.levels!).capacity));
        Assert.Equal(300, Service.GetExperienceCapacity(2));
    }

    [Fact]
    public void AnAnswerWithoutATableFailsAndLeavesTheOutdatedOne()
    {
        Relaunch();
        GameData.levelsModifiedDate = Stamp.AddDays(1);
        Server.Succeeds();

        var response = Call<LevelDescriptor[]>(Service.GetAll);

        // An OK without a model is a failure. The old stamp stays in the record, so the table
        // still counts as outdated at the next load.
        Assert.Equal((false, false), (response.isSucceeded, response.isHandled));
        Assert.Equal(Stamp, Assert.Single(Stored<LevelDescriptorsCache>()).modifiedDate);
        Assert.Equal(250, Service.GetExperienceCapacity(2));
    }

    [Fact]
    public void WithoutAStoredCopyAFailedLoadLeavesWhatIsHeld()
    {
        // Clearing removes the record but not the table in memory, which is why level 2 can still
        // be looked up below. No answer is queued, so the load ends in a network error.
        Service.ClearCache();

        Assert.True(Call<LevelDescriptor[]>(Service.GetAll).isNetworkError);

        Assert.Equal(250, Service.GetExperienceCapacity(2));
        Assert.Empty(Stored<LevelDescriptorsCache>());
    }
}
