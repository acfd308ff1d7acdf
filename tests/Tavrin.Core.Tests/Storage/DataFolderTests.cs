/*
 * Exercises DataFolder on a real temporary directory, with its root one level down so that
 * anything landing beside it can be seen. A write goes by way of a temporary called after the
 * target, with a drawn suffix and .tmp, and much here turns on those names: which are swept up
 * later, what a failed write leaves, and what happens when one is already taken.
 */
using Tavrin.Engine;
using Tavrin.Testing;

namespace Tavrin.Core.Tests.Storage;

/// <summary>What the game keeps stays in its folder, and a write either replaces a file whole or says that it failed.</summary>
public sealed class DataFolderTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    /// <summary>
    /// Makes a new object at each access, all on the same path, so a test keeps one in a local.
    /// </summary>
    private DataFolder Data => new(Path.Combine(_folder.Path, "data"));

    public void Dispose() => _folder.Dispose();

    // Record names are made from ids that were stored, or sent by the server.
    [Theory]
    [InlineData("Entities/Game-1.json", "Entities/Game-1.json")]
    [InlineData("Entities/../device-id", "device-id")]
    [InlineData("../device-id", null)]
    [InlineData("Entities/../../device-id", null)]
    [InlineData("../data-old/device-id", null)]
    [InlineData("{folder}/device-id", null)]
    [InlineData(".", null)]
    public void ANameThatLeadsOutOfTheFolderIsRefused(string name, string? inside)
    {
        var data = Data;
        // The temporary folder's path is known only at run time, so the row holds a placeholder.
        // It gives an absolute name, for which Path.Combine would discard the root.
        name = name.Replace("{folder}", _folder.Path, StringComparison.Ordinal);

        if (inside is null)
        {
            // The sibling data-old is the subtle row: its path starts with the same letters as the
            // root, so a prefix test without a closing separator would let it in. The name "."
            // stands for the folder itself, which is not a place for a file either.
            Assert.Throws<ArgumentException>(() => data.PathOf(name));
            Assert.Throws<ArgumentException>(() => data.Write(name, "kept?"));
        }
        else
        {
            Assert.Equal(Path.Combine(data.Root, inside), data.PathOf(name));
        }

        // Holds for each row: neither asking for a path nor a refused write may put anything
        // beside the root.
        Assert.Equal([data.Root], Directory.GetFileSystemEntries(_folder.Path));
    }

    [Fact]
    public void OnlyTheTemporariesOfWritesCutOffAreRemoved()
    {
        var data = Data;
        data.Write("device-id", "kept");
        // A left temporary is a name, a dot, exactly 16 lowercase hex digits and .tmp.
        string[] left = ["device-id.0123456789abcdef.tmp", "Game-7.json.fedcba9876543210.tmp"];
        // Each of these misses the pattern by one thing: no name in front, a further ending, too
        // few digits, capital letters, or no suffix at all.
        string[] others = [".0123456789abcdef.tmp", "a.0123456789abcdef.tmp.bak", "device-id.0123.tmp", "device-id.0123456789ABCDEF.tmp", "notes.tmp"];
        Array.ForEach([.. left, .. others], name => File.WriteAllText(data.PathOf(name), "left"));
        // The name fits the pattern, but a link is not a file that a write left, so it stays and
        // so does its target.
        File.CreateSymbolicLink(data.PathOf("link.0123456789abcdef.tmp"), data.PathOf("device-id"));

        data.RemoveLeftTemporaries();

        var listed = Directory.GetFileSystemEntries(data.Root).Select(entry => Path.GetFileName(entry)).Order(StringComparer.Ordinal);
        // The file system lists entries in no promised order, so both sides are sorted ordinally.
        Assert.Equal([.. others.Append("device-id").Append("link.0123456789abcdef.tmp").Order(StringComparer.Ordinal)], listed.ToArray());
        Assert.Equal("kept", File.ReadAllText(data.PathOf("device-id")));
    }

    [Fact]
    public void AWriteThatFailsSaysSoAndLeavesNothingBehind()
    {
        var data = Data;
        data.Write("Entities/Game-1.json", "first");
        // A directory at the target's name cannot be replaced by a file, which makes the write
        // fail without any change of permissions.
        Directory.CreateDirectory(data.PathOf("Entities/Game-2.json"));

        Assert.ThrowsAny<IOException>(() => data.Write("Entities/Game-2.json", "second"));

        Assert.True(Directory.Exists(data.PathOf("Entities/Game-2.json")));
        Assert.Equal("first", File.ReadAllText(data.PathOf("Entities/Game-1.json")));
        Assert.Equal([data.PathOf("Entities")], Directory.GetFileSystemEntries(data.Root));
    }

    // A temporary left by a killed write, or planted by someone who may write to the folder, at the name that a write once used,
    // or at the one this write draws: a link there leads to a file of the player's elsewhere.
    [Theory]
    [InlineData("device-id.tmp")]
    [InlineData("device-id.drawn.tmp")]
    public void AWriteNeverGoesThroughWhatIsAtATemporarysName(string planted)
    {
        // The second argument fixes the suffix that a write draws, so that the test can occupy
        // that very name beforehand.
        var data = new DataFolder(Path.Combine(_folder.Path, "data"), () => "drawn");
        var elsewhere = Path.Combine(_folder.Path, "elsewhere");
        File.WriteAllText(elsewhere, "the player's");
        File.CreateSymbolicLink(data.PathOf(planted), elsewhere);

        // One row must throw and the other must not, so the outcome is caught here and judged
        // below.
        var written = Record.Exception(() => data.Write("device-id", "id"));

        Assert.Equal("the player's", File.ReadAllText(elsewhere));
        // Reads the link itself rather than its target, to show that the write did not remove or
        // replace it.
        Assert.Equal(elsewhere, new FileInfo(data.PathOf(planted)).LinkTarget);
        // When the drawn name is taken, the write has to give up with an IOException before the
        // target exists; the other name plays no part in this write.
        if (planted.Contains("drawn", StringComparison.Ordinal))
        {
            Assert.IsAssignableFrom<IOException>(written);
            Assert.False(File.Exists(data.PathOf("device-id")));
        }
        else
        {
            Assert.Null(written);
            Assert.Equal("id", File.ReadAllText(data.PathOf("device-id")));
            // The planted link and the new file make two; a third entry would be a temporary left
            // over.
            Assert.Equal(2, Directory.GetFileSystemEntries(data.Root).Length);
        }
    }
}
