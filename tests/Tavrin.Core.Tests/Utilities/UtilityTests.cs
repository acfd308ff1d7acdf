/*
 * Checks unrelated helpers: shuffling, delayed tasks, asset and folder copying, logging, social
 * links, change notification, web addresses and a lookup table. Each test case gets its own
 * engine, device and temporary folder. The engine advances only when a test calls Frame or
 * RunUntil, so timed work never depends on the real clock.
 */
using Tavrin.Core.Extentions;
using Tavrin.Core.Logs;
using Tavrin.Core.Persistent.Dictionary;
using Tavrin.Core.SocialNetworks;
using Tavrin.Core.Utils;
using Tavrin.Engine;
using Tavrin.Testing;

namespace Tavrin.Core.Tests.Utilities;

public sealed class UtilityTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly TestDevice _device = new();
    private readonly TemporaryFolder _folder = new();

    private DataFolder Data => new(_folder.Path);

    public void Dispose()
    {
        // AppStore is static and outlives this instance, so a device left here would leak into
        // later tests.
        SocialLinkResolver.AppStore = null;
        _folder.Dispose();
        _engine.Dispose();
    }

    [Fact]
    public void ShufflingInPlaceReachesEveryOrder()
    {
        // For an even shuffle the chance that 100 runs miss one of the six orders is about 1 in 14
        // million, so a failure points to the shuffle and not to luck.
        var orders = Enumerable.Range(0, 100).Select(_ =>
        {
            List<int> list = [1, 2, 3];
            Assert.Same(list, list.Shuffle());
            return string.Concat(list);
        });

        Assert.Equal(["123", "132", "213", "231", "312", "321"], orders.Distinct().Order());
    }

    [Fact]
    public void ATaskRunsOnlyAfterItsWait()
    {
        var runs = 0;
        _engine.Owner.WaitFor(Wait.Seconds(2), () => runs++);

        _engine.Frame(1);
        Assert.Equal(0, runs);

        _engine.Frame(1);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void AFailedAssetCopyLeavesNothingBehindAndAGoodOneIsMadeOnce()
    {
        // The file isn't packaged yet. The path is reported all the same, with one error logged
        // and no partial file left.
        Assert.Equal(Data.PathOf("poster.jpg"), CopyPoster());
        Assert.Empty(Directory.GetFileSystemEntries(_folder.Path));
        Assert.Equal(LogType.Error, Assert.Single(_engine.Entries).Type);

        _device.PackagedFiles["poster.jpg"] = [1, 2];
        CopyPoster();
        // The packaged bytes change after the good copy, so getting [1, 2] below shows that an
        // existing file is kept and not copied again.
        _device.PackagedFiles["poster.jpg"] = [3];

        Assert.Equal([1, 2], File.ReadAllBytes(CopyPoster()));
    }

    [Fact]
    public void AFolderIsCopiedAsDeepAsAskedAndNeverOverwrites()
    {
        Data.Write("source/a", "a");
        Data.Write("source/inner/b", "b");

        IOUtils.DirectoryCopy(Data.PathOf("source"), Data.PathOf("flat"), copySubDirs: false);
        IOUtils.DirectoryCopy(Data.PathOf("source"), Data.PathOf("deep"), copySubDirs: true);

        // GetFileSystemEntries lists folders too, so this also rules out an empty "inner".
        Assert.Equal([Data.PathOf("flat/a")], Directory.GetFileSystemEntries(Data.PathOf("flat")));
        Assert.Equal("b", File.ReadAllText(Data.PathOf("deep/inner/b")));
        // flat/a exists from the first copy, which makes this second one fail.
        Assert.Throws<IOException>(() => IOUtils.DirectoryCopy(Data.PathOf("source"), Data.PathOf("flat"), false));
        Assert.Throws<DirectoryNotFoundException>(() => IOUtils.DirectoryCopy(Data.PathOf("missing"), Data.PathOf("new"), false));
    }

    [Fact]
    public void VerboseMessagesAreWrittenOnlyWhenWanted()
    {
        new LoggerWrapper("Quiet", verboseLogging: false).i("dropped", isVerbose: true);
        // Only messages marked verbose are held back, so a quiet logger still writes this one.
        new LoggerWrapper("Quiet", verboseLogging: false).w("kept");
        new LoggerWrapper("Loud", verboseLogging: true).e("kept", isVerbose: true);

        Assert.Equal([new(LogType.Warning, "Quiet message: kept"), new(LogType.Error, "Loud message: kept")], _engine.Entries);
    }

    /// <summary>
    /// The app's own scheme is used only when a package of that same app is installed: with
    /// Instagram alone, Telegram falls back to the web address. An empty id gives null even though
    /// the app is there.
    /// </summary>
    [Theory]
    [InlineData("quiz", SocialApp.Telegram, "org.thunderdog.challegram", "tg://resolve?domain=quiz")]
    [InlineData("quiz", SocialApp.Telegram, "com.instagram.android", "https://t.me/quiz")]
    [InlineData("quiz", SocialApp.Instagram, "com.instagram.android", "instagram://user?username=quiz")]
    [InlineData("", SocialApp.Instagram, "com.instagram.android", null)]
    public void ASocialLinkPrefersTheInstalledApp(string id, SocialApp app, string installed, string? expected)
    {
        _device.InstalledPackages.Add(installed);
        SocialLinkResolver.AppStore = _device;

        Assert.Equal(expected, SocialLinkResolver.Resolve(id, app));
    }

    [Theory]
    [InlineData("name", "name", false)]
    [InlineData(null, null, false)]
    [InlineData("name", "other", true)]
    [InlineData(null, "name", true)]
    [InlineData("name", null, true)]
    public void AFieldSetToTheValueItHoldsIsNoChange(string? held, string? value, bool changes)
    {
        var field = held;
        var events = new List<(string?, string?)>();

        // An equal text that is another instance, as one read from an answer is.
        var copy = value is null ? null : new string(value.AsSpan());
        // The callback must run once with the old and new values, or not at all. Comparing by
        // reference would report a change for the equal copy.
        var isChanged = ObservableField.Set(ref field, copy, (old, current) => events.Add((old, current)));

        Assert.Equal(changes, isChanged);
        Assert.Equal(value, field);
        Assert.Equal(changes ? [(held, value)] : [], events);
    }

    /// <summary>
    /// Scheme and host may be in any case and plain http is accepted, but an address without a
    /// scheme or with another one is refused, with a null address.
    /// </summary>
    [Theory]
    [InlineData("https://quiz.example/pictures/1.jpg?size=2", true)]
    [InlineData("HTTPS://QUIZ.EXAMPLE:8443/", true)]
    [InlineData("http://127.0.0.1:5000/api", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("ftp://quiz.example/a", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("quiz.example/pictures/1.jpg", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void OnlyAWholeWebAddressIsTakenAndASecureOneToo(string? text, bool isTaken)
    {
        Assert.Equal(isTaken, WebAddress.TryParse(text, out var address));
        Assert.Equal(isTaken, address is not null);
    }

    [Fact]
    public void ATableGivesTheFirstMatchAndRemembersItsMisses()
    {
        // Two rows share the key 1: the first one wins, where a plain Dictionary.Add would throw.
        var table = new Styles { Rows = [new(1, "first"), new(1, "second")] };
        Assert.Equal("first", table[1]?.Name);
        Assert.Null(table[2]);

        table.Rows = [new(2, "late"), new(3, "new")];
        // Key 2 was asked for before its row existed and the miss is remembered. Key 3 was never
        // asked for, so it is still looked up in the new rows.
        Assert.Null(table[2]);
        Assert.Equal("new", table[3]?.Name);
    }

    /// <summary>
    /// Starts the copy and runs the engine until the job is done. Assert.Single demands that the
    /// callback came exactly once, on failure as well as on success.
    /// </summary>
    private string CopyPoster()
    {
        var paths = new List<string>();
        var job = _engine.Owner.CopyStreamingAssetToPersistence(_device, Data, "poster.jpg", paths.Add);
        _engine.RunUntil(() => job.IsDone);
        return Assert.Single(paths);
    }

    private sealed record Style(int id, string Name) : IValue<int>;

    private sealed class Styles : PersistentDictionary<int, Style>
    {
        public Style[] Rows { get; set; } = [];

        /// <summary>
        /// Reads Rows at each call, so a test can swap the rows behind a table already in use.
        /// </summary>
        protected override Style[] values => Rows;
    }
}
