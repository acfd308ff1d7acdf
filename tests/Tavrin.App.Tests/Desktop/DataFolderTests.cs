using System.Runtime.Versioning;
using Tavrin.Desktop;
using Tavrin.LocalServer;

namespace Tavrin.App.Tests.Desktop;

/// <summary>The data folder holds tokens, the device's identity and the local server's world; nobody else may read it.</summary>
public sealed class DataFolderTests : IDisposable
{
    private const UnixFileMode Loose = (UnixFileMode)0b110_100_100;
    private const UnixFileMode LooseFolder = (UnixFileMode)0b111_101_101;
    private const UnixFileMode OthersRights = (UnixFileMode)0b000_111_111;

    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task EveryLaunchClosesTheFolderAndTheServersDatabaseToOthers()
    {
        if (OperatingSystem.IsWindows())
        {
            Assert.Skip("Windows has no file modes.");
            return;
        }

        var records = Directory.CreateDirectory(Path.Combine(_folder.Path, "Entities")).FullName;
        File.WriteAllText(Path.Combine(_folder.Path, "notes"), "left by someone");
        File.WriteAllText(Path.Combine(records, "Game-1.json"), "{}");
        var script = Path.Combine(_folder.Path, "run.sh");
        File.WriteAllText(script, "#!/bin/sh");
        Loosen();
        File.SetUnixFileMode(script, Loose | UnixFileMode.UserExecute);

        await LaunchAndLook();
        Assert.True(File.GetUnixFileMode(script).HasFlag(UnixFileMode.UserExecute), "the owner's own rights are kept");

        Loosen();
        await LaunchAndLook();
    }

    [UnsupportedOSPlatform("windows")]
    // As the game starts: the folder is claimed, then the local server is started in it.
    private async Task LaunchAndLook()
    {
        using var folder = ClaimedFolder.Open(_folder.Path);
        var options = new LocalServerOptions { DataFolder = folder.Data.PathOf("server"), Seed = 1, OnError = _ => { } };
        await using var server = await LocalGameServer.StartAsync(options);

        var entries = Directory.GetFileSystemEntries(_folder.Path, "*", SearchOption.AllDirectories).Append(_folder.Path).ToArray();
        Assert.All(entries, entry => Assert.Equal(UnixFileMode.None, File.GetUnixFileMode(entry) & OthersRights));
        var database = entries.Where(entry => Path.GetFileName(entry).StartsWith("world.db", StringComparison.Ordinal)).ToArray();
        Assert.Contains(folder.Data.PathOf("server/world.db-wal"), database);
        Assert.All(database, file => Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file)));
    }

    [UnsupportedOSPlatform("windows")]
    private void Loosen()
    {
        File.SetUnixFileMode(_folder.Path, LooseFolder);
        foreach (var entry in Directory.EnumerateFileSystemEntries(_folder.Path, "*", SearchOption.AllDirectories))
        {
            File.SetUnixFileMode(entry, Directory.Exists(entry) ? LooseFolder : Loose);
        }
    }
}
