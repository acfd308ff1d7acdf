/*
 * Runs the record repository against a temporary folder, with one store keeping records as JSON
 * files under Entities and another keeping them in a preferences file. Launch builds a new
 * Repository over the same folder, so writing through one and reading through the next shows what
 * reached the disk. Some tests plant raw text through Data or Preferences first, which pins the
 * stored format as well as the behaviour. xUnit makes a new instance of the class for each case,
 * so no folder is shared between cases.
 */
using Newtonsoft.Json;
using Tavrin.Core.Json;
using Tavrin.Core.Persistent.StoreData;
using Tavrin.DataAccess;
using Tavrin.Domain;
using Tavrin.Domain.Client;
using Tavrin.Domain.Games;
using Tavrin.Domain.PendingRequests;
using Tavrin.Domain.Reviews;
using Tavrin.Domain.Settings;
using Tavrin.Engine;
using Tavrin.Testing;

namespace Tavrin.Core.Tests.Storage;

public sealed class RepositoryTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    private DataFolder Data => new(_folder.Path);

    /// <summary>
    /// Builds a new FilePreferences at each access, so a test that needs one continuing view must
    /// hold it in a local.
    /// </summary>
    private FilePreferences Preferences => new(Data);

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void RecordsInFilesSurviveARelaunchUntilDeleted() =>
        CheckLifeOfRecords<Game>((game, mark) => game.id = mark, game => game.id);

    [Fact]
    public void RecordsInPreferencesSurviveARelaunchUntilDeleted() =>
        CheckLifeOfRecords<TempLoginCredential>((login, mark) => login.loginId = mark, login => login.loginId);

    [Fact]
    public void OnlyTheLargerRecordsAreFilesAndEveryNameButOneIsItsClass()
    {
        // Reflection picks up every Entity subclass in the domain assembly, so a new class is
        // checked without being listed here. Two classes with the same simple name would make
        // ToDictionary throw.
        var configuration = Configure();
        var configs = typeof(Entity).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Entity)))
            .ToDictionary(type => type.Name, configuration.GetConfig);

        Assert.Equal(
            ["Game", "GroupGameAnswerCache", "PendingRequest"],
            configs.Where(pair => pair.Value.storeDataService is FileStoreDataService).Select(pair => pair.Key).Order());
        // Assert.Single fails on none as well as on two, so exactly one class is stored under a
        // name that differs from its own.
        Assert.Equal("GeneralSettings", Assert.Single(configs, pair => pair.Key != pair.Value.entityName).Key);
        // Entity is not a subclass of itself and has no configuration, hence the failed key
        // lookup.
        Assert.Throws<KeyNotFoundException>(() => Launch().GetAll<Entity>());
    }

    [Fact]
    public void PreferencesHoldTheRecordAndItsIdListUnderTheKeysThatDevicesAlreadyUse()
    {
        var repository = Launch();
        var id = repository.Update(repository.Insert(new GeneralSettings { musicVolume = 0 })).entityId;

        Assert.Matches("^[0-9a-f]{8}(-[0-9a-f]{4}){3}-[0-9a-f]{12}$", id);
        // The odd spelling of entitiyList is part of the stored key: correcting it in the store
        // alone would lose the lists already saved.
        Assert.Equal($"""["{id}"]""", Preferences.GetString("NewGeneralSettings.entitiyList"));
        // The zero volume must be written out. If it were omitted, as default values can be in
        // JSON, it could come back as the class's own initial value.
        Assert.Equal(
            $$"""{"musicVolume":0,"soundEffectVolume":1,"entityId":"{{id}}"}""",
            Preferences.GetString($"NewGeneralSettings-{id}"));
    }

    [Fact]
    public void PreferencesAreReadInListOrderSkippingIdsWithoutARecordAndRecordsWithoutAnId()
    {
        // The list gives both membership and order: "gone" has no record, "unlisted" has a record
        // but no place in the list, and b comes before a.
        Preferences.SetString("ReviewStatus.entitiyList", """["b","gone","a"]""");
        foreach (var id in new[] { "a", "b", "unlisted" })
        {
            Preferences.SetString($"ReviewStatus-{id}", $$"""{"entityId":"{{id}}"}""");
        }

        Assert.Equal(["b", "a"], Launch().GetAll<ReviewStatus>().Select(status => status.entityId));
    }

    [Fact]
    public void AFileBelongsToTheEntityBeforeItsFirstHyphen()
    {
        // Only the first hyphen separates, so this file is entity Game with id "abc-def".
        Data.Write("Entities/Game-abc-def.json", """{"id":7}""");
        Data.Write("Entities/Game-empty.json", "null");
        // Starts with "Game" but has another entity name, so a match on the bare prefix would
        // wrongly read it, and later delete it.
        Data.Write("Entities/GameOther-1.json", "not a game");

        Assert.Equal(7, Assert.Single(Launch().GetAll<Game>()).id);
        Assert.Equal(7, Launch().Get<Game>("abc-def")?.id);

        Launch().DeleteAll<Game>();

        // Game-empty.json is gone too: deletion goes by file name and doesn't need a readable
        // record.
        Assert.Equal(["GameOther-1.json"], Directory.GetFiles(Data.PathOf("Entities")).Select(Path.GetFileName));
    }

    /// <summary>
    /// The same text is planted in a Game file and in a TempLoginCredential preference, which is
    /// why some cases name both id and loginId.
    /// </summary>
    [Theory]
    [InlineData("""{"id":""")]
    [InlineData("""{"id":"seven","loginId":"seven"}""")]
    [InlineData("""{"id":1e40,"loginId":1e40}""")]
    [InlineData("""{"rounds":{"a":1},"modifiedTime":"yesterday"}""")]
    [InlineData("<html>")]
    [InlineData("[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[")]
    public void ADamagedRecordCountsAsAbsentInEitherStoreAndIsLeftAsItWas(string damaged)
    {
        Data.Write("Entities/Game-1.json", damaged);
        Data.Write("Entities/Game-2.json", """{"id":2}""");
        var login = Launch().Insert(new TempLoginCredential { loginId = 5 });
        Launch().Insert(new TempLoginCredential { loginId = 6 });
        var preferences = Preferences;
        // Overwrites the record but leaves its id in the list, so the store meets a listed id
        // whose text can't be read.
        preferences.SetString($"TempLoginCredential-{login.entityId}", damaged);

        Assert.Equal(2, Assert.Single(Launch().GetAll<Game>()).id);
        Assert.Null(Launch().Get<Game>("1"));
        Assert.Equal(6, Assert.Single(Launch().GetAll<TempLoginCredential>()).loginId);
        // Reading must neither rewrite nor remove damaged text; only the explicit DeleteAll below
        // does that.
        Assert.Equal(damaged, File.ReadAllText(Data.PathOf("Entities/Game-1.json")));
        Assert.Equal(damaged, Preferences.GetString($"TempLoginCredential-{login.entityId}"));

        Launch().DeleteAll<Game>();
        Assert.Empty(Directory.GetFiles(Data.PathOf("Entities")));
    }

    [Fact]
    public void ARecordThatLostItsOwnIdIsSavedBackWhereItWasFound()
    {
        // The file name says id 1 and the content says "elsewhere". The name must win on loading,
        // or Update would save to a second place and the last Assert.Single would fail.
        Data.Write("Entities/Game-1.json", """{"id":7,"entityId":"elsewhere"}""");
        var game = Assert.Single(Launch().GetAll<Game>());

        game.id = 8;
        Launch().Update(game);

        Assert.Equal(8, Assert.Single(Launch().GetAll<Game>()).id);
    }

    /// <summary>
    /// Only the first case is a complete JSON object: its string value survives, while the number,
    /// list, null and lone surrogate are dropped. The cut-off object yields nothing, even though
    /// "kept" stood before the cut.
    /// </summary>
    [Theory]
    [InlineData("""{"kept":"yes","number":7,"list":[1],"nothing":null,"half":"\ud800"}""")]
    [InlineData("""{"kept":"yes","cut":"sho""")]
    [InlineData("""["kept"]""")]
    [InlineData("not JSON")]
    public void DamagedPreferencesKeepWhatCanStillBeRead(string damaged)
    {
        Data.Write("preferences.json", damaged);
        var preferences = Preferences;

        Assert.Equal(damaged.StartsWith("""{"kept":"yes","number""", StringComparison.Ordinal) ? "yes" : "", preferences.GetString("kept"));
        Assert.False(preferences.HasKey("number") || preferences.HasKey("half"));
        preferences.SetString("new", "value");
        // Read through a new instance, so the store is still writable after damage and the value
        // reached the disk.
        Assert.Equal("value", Preferences.GetString("new"));
    }

    [Fact]
    public void ADeletedPreferenceStaysDeletedAfterARelaunchAndTheOthersStay()
    {
        Preferences.SetString("gone", "1");
        Preferences.SetString("kept", "2");

        Preferences.DeleteKey("gone");
        // Deleting an unknown key must pass quietly and not create it.
        Preferences.DeleteKey("never set");

        var relaunched = Preferences;
        Assert.False(relaunched.HasKey("gone"));
        Assert.Equal("2", relaunched.GetString("kept"));
        Assert.False(relaunched.HasKey("never set"));
    }

    /// <summary>
    /// The limit of 8 MiB, 8,388,608, is itself still read; one more and the preferences count as
    /// empty.
    /// </summary>
    [Theory]
    [InlineData(8 * 1024 * 1024, "yes")]
    [InlineData(8 * 1024 * 1024 + 1, "")]
    public void APreferencesFileIsReadUpToItsLimit(int length, string kept)
    {
        var start = """{"kept":"yes","padding":" """;
        // The 2 stands for the closing quote and brace, so the whole text has exactly the given
        // length.
        Data.Write("preferences.json", start + new string(' ', length - start.Length - 2) + "\"}");

        Assert.Equal(kept, Preferences.GetString("kept"));
    }

    [Fact]
    public void InsertingTwiceMakesACopyAndUpdatingNeedsAnId()
    {
        var repository = Launch();
        var game = new Game();

        // The whole message is compared, so the exception must keep this spelling and name no
        // parameter, which ArgumentException would append to Message.
        Assert.Equal("entityIs is invalid.", Assert.Throws<ArgumentException>(() => repository.Update(game)).Message);
        Assert.Empty(repository.GetAll<Game>());

        // The second Insert gets a record that already has an id and must still store it under a
        // new one.
        repository.Insert(repository.Insert(game));
        Assert.Equal(2, repository.GetAll<Game>().DistinctBy(stored => stored.entityId).Count());
    }

    [Fact]
    public void ASingleRecordIsInsertedOnlyOnTheFirstLaunch()
    {
        var first = Launch().GetOrInsert(() => new ReviewStatus { reviewCanceledAtLevel = 3 });
        // Without a factory, a 3 here can only come from the stored record.
        var second = Launch().GetOrInsert<ReviewStatus>();

        Assert.Equivalent(first, second);
        Assert.Equal(3, second.reviewCanceledAtLevel);
    }

    [Fact]
    public void NobodyButTheOwnerCanReadTokensOrPendingRequests()
    {
        // File.GetUnixFileMode is not supported on Windows, so nothing below may run there.
        // Assert.Skip already leaves by an exception.
        if (OperatingSystem.IsWindows())
        {
            Assert.Skip("Windows has no file modes.");
            return;
        }

        Launch().Insert(new OAuthTokens { accessToken = "secret" });
        Launch().Insert(new PendingRequest { postData = "secret" });

        var entries = Directory.GetFileSystemEntries(_folder.Path, "*", SearchOption.AllDirectories);
        // The three are the preferences file with the tokens, the Entities folder and the one
        // PendingRequest file. The exact count also catches a temporary file left behind.
        Assert.Equal(3, entries.Length);
        foreach (var entry in entries)
        {
            Assert.Equal(UnixFileMode.None, File.GetUnixFileMode(entry) & (UnixFileMode.GroupRead | UnixFileMode.OtherRead));
        }
    }

    /// <summary>
    /// Stamps five new records with the numbers 0 to 4, so the checks can tell them apart without
    /// knowing their generated ids. The number must go into a field that is stored, because Stored
    /// reads it back through a new repository.
    /// </summary>
    private void CheckLifeOfRecords<T>(Action<T, long> mark, Func<T, long> markOf)
        where T : Entity, new()
    {
        var repository = Launch();
        var records = Enumerable.Range(0, 5).Select(_ => repository.Insert(new T())).ToArray();
        foreach (var (index, record) in records.Index())
        {
            mark(record, index);
            repository.Update(record);
        }

        Assert.Equal([0, 1, 2, 3, 4], Stored());

        repository.Delete(records[0]);
        // Deleting the same record again must be harmless.
        repository.Delete(records[0]);
        repository.DeleteAll(records[1], records[3]);
        Assert.Equal([2, 4], Stored());
        // The id of a deleted record is looked up, so the very object passed as the default must
        // come back.
        Assert.Same(records[4], repository.Get(records[0].entityId!, defaultValue: records[4]));

        repository.DeleteAll<T>();
        Assert.Empty(Stored());

        // Sorted because ids are generated and the stores promise no common order.
        IEnumerable<long> Stored() => Launch().GetAll<T>().Select(markOf).Order();
    }

    private Repository Launch() => new(Configure());

    private DataAccessConfiguration Configure() =>
        new([new FileStoreDataService(new JsonService(), Data), new PlayerPrefStoreDataService(new JsonService(), Preferences)]);
}
