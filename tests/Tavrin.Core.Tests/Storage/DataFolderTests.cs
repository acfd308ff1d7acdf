using Tavrin.Engine;
using Tavrin.Testing;

namespace Tavrin.Core.Tests.Storage;

/// <summary>What the game keeps stays in its folder, and a write either replaces a file whole or says that it failed.</summary>
public sealed class DataFolderTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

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
        name = name.Replace("{folder}", _folder.Path, StringComparison.Ordinal);

        if (inside is null)
        {
            Assert.Throws<ArgumentException>(() => data.PathOf(name));
            Assert.Throws<ArgumentException>(() => data.Write(name, "kept?"));
        }
        else
        {
            Assert.Equal(Path.Combine(data.Root, inside), data.PathOf(name));
        }

        Assert.Equal([data.Root], Directory.GetFileSystemEntries(_folder.Path));
    }

    [Fact]
    public void AWriteThatFailsSaysSoAndLeavesNothingBehind()
    {
        var data = Data;
        data.Write("Entities/Game-1.json", "first");
        Directory.CreateDirectory(data.PathOf("Entities/Game-2.json"));

        Assert.ThrowsAny<IOException>(() => data.Write("Entities/Game-2.json", "second"));

        Assert.True(Directory.Exists(data.PathOf("Entities/Game-2.json")));
        Assert.Equal("first", File.ReadAllText(data.PathOf("Entities/Game-1.json")));
        Assert.Equal([data.PathOf("Entities")], Directory.GetFileSystemEntries(data.Root));
    }
}
