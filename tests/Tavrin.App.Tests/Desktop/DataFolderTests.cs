using System.Diagnostics;
using System.Runtime.Versioning;
using Tavrin.Desktop;

namespace Tavrin.App.Tests.Desktop;

/// <summary>
/// The data folder holds tokens, the device's identity and the local server's world: what the game writes there nobody else may
/// read. The real program is launched without a display, so that it makes its files and ends at the window.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class DataFolderTests : IDisposable
{
    private const UnixFileMode OwnerFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode OwnerFolder = OwnerFile | UnixFileMode.UserExecute;
    private const UnixFileMode Loose = (UnixFileMode)0b110_100_100;
    private const UnixFileMode LooseFolder = (UnixFileMode)0b111_101_101;
    private const string Shared = "are not the game's";

    private readonly TemporaryFolder _folder = new();

    private string Data => Path.Combine(_folder.Path, "data");

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task EverythingTheGameAndItsRuntimeMakeIsItsOwnersAlone()
    {
        SkipOnWindows();
        Assert.DoesNotContain(Shared, await Launch());

        // The runtime writes its profile of the launch as the game ends, and the database its world and journals.
        var made = Directory.GetFileSystemEntries(Data, "*", SearchOption.AllDirectories);
        Assert.Contains(Path.Combine(Data, "launch.profile"), made);
        Assert.Contains(Path.Combine(Data, "server", "world.db"), made);
        Assert.All(made.Append(Data), entry => Assert.Equal(Directory.Exists(entry) ? OwnerFolder : OwnerFile, File.GetUnixFileMode(entry)));

        // As an earlier game left them, which closed the folder before the runtime wrote its profile.
        File.SetUnixFileMode(Data, LooseFolder);
        File.SetUnixFileMode(Path.Combine(Data, "launch.profile"), Loose);
        File.SetUnixFileMode(Path.Combine(Data, "lock"), Loose);
        File.WriteAllText(Path.Combine(Data, "settings.json"), "{}");
        File.SetUnixFileMode(Path.Combine(Data, "settings.json"), Loose);

        Assert.DoesNotContain(Shared, await Launch());
        Assert.Equal(OwnerFolder, File.GetUnixFileMode(Data));
        Assert.Equal(OwnerFile, File.GetUnixFileMode(Path.Combine(Data, "launch.profile")));
        Assert.Equal(OwnerFile, File.GetUnixFileMode(Path.Combine(Data, "lock")));
        Assert.Equal(Loose, File.GetUnixFileMode(Path.Combine(Data, "settings.json")));
    }

    [Fact]
    public async Task AFolderSharedWithOtherFilesIsLeftAsItIsAndSaysSo()
    {
        SkipOnWindows();
        var elsewhere = Path.Combine(_folder.Path, "elsewhere");
        Directory.CreateDirectory(Path.Combine(Data, ".cache"));
        string[] foreign = [Path.Combine(Data, ".profile"), Path.Combine(Data, ".cache", "a.jpg"), elsewhere];
        Array.ForEach(foreign, file => File.WriteAllText(file, "someone's"));
        File.WriteAllText(Path.Combine(Data, "lock"), "");
        File.SetUnixFileMode(Data, LooseFolder);
        File.SetUnixFileMode(Path.Combine(Data, ".cache"), LooseFolder);
        Array.ForEach([.. foreign, Path.Combine(Data, "lock")], file => File.SetUnixFileMode(file, Loose));

        Assert.Contains($"{Data} holds files that {Shared}", await Launch());
        Assert.Equal(LooseFolder, File.GetUnixFileMode(Data));
        Assert.Equal(LooseFolder, File.GetUnixFileMode(Path.Combine(Data, ".cache")));
        Assert.All(foreign, file => Assert.Equal((Loose, "someone's"), (File.GetUnixFileMode(file), File.ReadAllText(file))));

        // Its own are closed all the same, whether they were there or are new.
        Assert.Equal(OwnerFile, File.GetUnixFileMode(Path.Combine(Data, "lock")));
        Assert.Equal(OwnerFolder, File.GetUnixFileMode(Path.Combine(Data, "server")));
        Assert.Equal(OwnerFile, File.GetUnixFileMode(Path.Combine(Data, "server", "world.db")));

        // A link is nobody's to close, even under one of the game's names.
        Array.ForEach(foreign[..^1], File.Delete);
        Directory.Delete(Path.Combine(Data, ".cache"));
        File.CreateSymbolicLink(Path.Combine(Data, "launch.profile.tmp"), elsewhere);
        Assert.Contains(Shared, await Launch());
        Assert.Equal((LooseFolder, Loose), (File.GetUnixFileMode(Data), File.GetUnixFileMode(elsewhere)));
    }

    private static void SkipOnWindows()
    {
        if (OperatingSystem.IsWindows())
        {
            Assert.Skip("Windows has no file modes.");
        }
    }

    // Without a server's address, so that the local server makes its world in the folder before the window is asked for.
    private async Task<string> Launch()
    {
        var start = new ProcessStartInfo("dotnet", [typeof(CommandLine).Assembly.Location, "--data", Data])
        {
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = "", ["WAYLAND_DISPLAY"] = "" },
        };
        using var game = Process.Start(start)!;
        var said = await game.StandardError.ReadToEndAsync();
        await game.WaitForExitAsync();
        Assert.Contains("display", said);
        return said;
    }
}
