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
    private const UnixFileMode ReadOnly = (UnixFileMode)0b100_100_100;

    // Who owns what the player cannot close, and whom the game runs as beside it; "nobody" on most systems.
    private const int SomeoneElse = 1234;
    private const int Player = 65534;
    private const string Shared = "are not the game's";
    private const string OwnFolder = "; give the game a folder of its own with --data";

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

        // As an earlier game left them, which closed the folder before the runtime wrote its profile; the owner's own rights,
        // such as a file that the owner made read-only, are the owner's to keep.
        File.SetUnixFileMode(Data, LooseFolder);
        File.SetUnixFileMode(Path.Combine(Data, "launch.profile"), ReadOnly);
        File.SetUnixFileMode(Path.Combine(Data, "lock"), Loose);
        File.WriteAllText(Path.Combine(Data, "settings.json"), "{}");
        File.SetUnixFileMode(Path.Combine(Data, "settings.json"), Loose);

        Assert.DoesNotContain(Shared, await Launch());
        Assert.Equal(OwnerFolder, File.GetUnixFileMode(Data));
        Assert.Equal(UnixFileMode.UserRead, File.GetUnixFileMode(Path.Combine(Data, "launch.profile")));
        Assert.Equal(OwnerFile, File.GetUnixFileMode(Path.Combine(Data, "lock")));
        Assert.Equal(Loose, File.GetUnixFileMode(Path.Combine(Data, "settings.json")));

        // Made under a mask that opens new files to the player's group, it could not have been written by another in a folder
        // that only the player may enter.
        File.SetUnixFileMode(Path.Combine(Data, "settings.json"), Loose | UnixFileMode.GroupWrite);

        // A write cut off by the end of an earlier run leaves its temporary, which the next launch takes away.
        File.WriteAllText(Path.Combine(Data, "device-id.0123456789abcdef.tmp"), "cut off");
        Assert.DoesNotContain(Shared, await Launch());
        Assert.False(File.Exists(Path.Combine(Data, "device-id.0123456789abcdef.tmp")));
        Assert.Equal(Loose | UnixFileMode.GroupWrite, File.GetUnixFileMode(Path.Combine(Data, "settings.json")));
    }

    [Fact]
    public async Task AFolderSharedWithOtherFilesIsLeftAsItIsAndSaysSo()
    {
        SkipOnWindows();
        var elsewhere = Path.Combine(_folder.Path, "elsewhere");
        Directory.CreateDirectory(Path.Combine(Data, ".cache"));
        Directory.CreateDirectory(Path.Combine(Data, "pages"));
        string[] foreign = [Path.Combine(Data, ".profile"), Path.Combine(Data, ".cache", "a.jpg"), elsewhere];
        Array.ForEach(foreign, file => File.WriteAllText(file, "someone's"));

        // The player's own, which only happen to bear the game's names.
        string[] namesake = [Path.Combine(Data, "lock"), Path.Combine(Data, "notes.tmp")];
        Array.ForEach(namesake, file => File.WriteAllText(file, ""));
        Array.ForEach([Data, Path.Combine(Data, ".cache"), Path.Combine(Data, "pages")], folder => File.SetUnixFileMode(folder, LooseFolder));
        Array.ForEach([.. foreign, .. namesake], file => File.SetUnixFileMode(file, Loose));

        Assert.Contains($"{Data} holds files that {Shared}", await Launch());
        Assert.Equal(LooseFolder, File.GetUnixFileMode(Data));
        Assert.Equal(LooseFolder, File.GetUnixFileMode(Path.Combine(Data, ".cache")));
        Assert.All(foreign, file => Assert.Equal((Loose, "someone's"), (File.GetUnixFileMode(file), File.ReadAllText(file))));
        Assert.Equal(LooseFolder, File.GetUnixFileMode(Path.Combine(Data, "pages")));
        Assert.All(namesake, file => Assert.Equal(Loose, File.GetUnixFileMode(file)));

        // What the game makes there is its owner's alone from the start.
        Assert.Equal(OwnerFolder, File.GetUnixFileMode(Path.Combine(Data, "server")));
        Assert.Equal(OwnerFile, File.GetUnixFileMode(Path.Combine(Data, "server", "world.db")));

        // A link elsewhere is nobody's to close, and leaves the folder shared.
        Array.ForEach(foreign[..^1], File.Delete);
        Directory.Delete(Path.Combine(Data, ".cache"));
        File.CreateSymbolicLink(Path.Combine(Data, "notes"), elsewhere);
        Assert.Contains(Shared, await Launch());
        Assert.Equal((LooseFolder, Loose), (File.GetUnixFileMode(Data), File.GetUnixFileMode(elsewhere)));
    }

    // What names the server, and the folder itself, are judged as the game's own are; settings.json stays as the player set it
    // even in a folder of the game's alone, so there it is refused too while others may enter the folder.
    [Theory]
    [InlineData("Entities", UnixFileMode.OtherWrite, true)]
    [InlineData("device-id", UnixFileMode.GroupWrite, true)]
    [InlineData("settings.json", UnixFileMode.GroupWrite, true)]
    [InlineData("settings.json", UnixFileMode.OtherWrite, false)]
    [InlineData(".", UnixFileMode.OtherWrite | UnixFileMode.StickyBit, true)]
    public async Task OneOfTheGamesThatOthersMayWriteStopsTheLaunch(string entry, UnixFileMode opening, bool besideOtherFiles)
    {
        SkipOnWindows();
        var taken = Path.TrimEndingDirectorySeparator(Path.GetFullPath(Path.Combine(Data, entry)));
        Directory.CreateDirectory(Data);
        if (besideOtherFiles)
        {
            File.WriteAllText(Path.Combine(Data, ".profile"), "someone's");
        }

        if (entry == "Entities")
        {
            Directory.CreateDirectory(taken);
        }
        else if (!Directory.Exists(taken))
        {
            File.WriteAllText(taken, "{}");
        }

        var mode = (Directory.Exists(taken) ? LooseFolder : Loose) | opening;
        File.SetUnixFileMode(taken, mode);
        var before = Listed();

        var (said, exitCode) = await Run(Game);

        Assert.Equal(1, exitCode);
        Assert.Equal($"tavrin: {taken} may be changed by others{OwnFolder}", Assert.Single(said.Trim().Split('\n')));
        Assert.Equal(mode, File.GetUnixFileMode(taken));
        Assert.Equal(before, Listed());
    }

    // A link is refused even in a folder of the game's alone: what it leads to may be anyone's, or lead elsewhere by the next
    // write. Nothing is followed: a link at the lock's name, which leads nowhere yet, makes nothing there.
    [Theory]
    [InlineData("Entities", "a folder open to all", true)]
    [InlineData("Entities", "a folder open to all", false)]
    [InlineData("device-id.tmp", "a file of the player's", false)]
    [InlineData("settings.json", "a file of the player's", true)]
    [InlineData("lock", "nothing", false)]
    public async Task ALinkUnderOneOfTheGamesNamesStopsTheLaunch(string name, string target, bool besideOtherFiles)
    {
        SkipOnWindows();
        var elsewhere = Path.Combine(_folder.Path, "elsewhere");
        var link = Path.Combine(Data, name);
        Directory.CreateDirectory(Data);
        if (besideOtherFiles)
        {
            File.WriteAllText(Path.Combine(Data, ".profile"), "someone's");
        }

        if (target == "a folder open to all")
        {
            Directory.CreateDirectory(elsewhere);
            File.SetUnixFileMode(elsewhere, LooseFolder | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite);
        }
        else if (target == "a file of the player's")
        {
            File.WriteAllText(elsewhere, "the player's");
            File.SetUnixFileMode(elsewhere, OwnerFile);
        }

        File.CreateSymbolicLink(link, elsewhere);
        var before = Listed();

        var (said, exitCode) = await Run(Game);

        Assert.Equal(1, exitCode);
        Assert.Equal($"tavrin: {link} is a link{OwnFolder}", Assert.Single(said.Trim().Split('\n')));
        Assert.Equal(before, Listed());
    }

    [Theory]
    [InlineData("server", "{data}/server cannot be closed to others: Operation not permitted" + OwnFolder)]
    [InlineData("lock", "{data}/lock cannot be closed to others: Operation not permitted" + OwnFolder)]
    [InlineData("lock read-only", "cannot write to {data}/lock" + OwnFolder)]
    [InlineData("settings.json", "{data}/settings.json belongs to another user" + OwnFolder)]
    [InlineData(".", "{data} cannot be closed to others: Permission denied" + OwnFolder)]
    [InlineData("Entities beside other files", "{data}/Entities belongs to another user" + OwnFolder)]
    [InlineData(". beside other files", "{data} belongs to another user" + OwnFolder)]
    [InlineData("no writing", "cannot write to the data folder {data}")]
    public async Task WhatThePlayerCannotCloseOrWriteStopsTheLaunchInOneLine(string entry, string reason)
    {
        SkipOnWindows();
        if (Environment.UserName != "root" || !File.Exists("/usr/bin/setpriv"))
        {
            Assert.Skip("Only root can give a file to another user, and run the game as a third.");
        }

        var game = typeof(CommandLine).Assembly.Location;
        if (!File.GetUnixFileMode(game).HasFlag(UnixFileMode.OtherRead)
            || Ancestors(game).Any(folder => !File.GetUnixFileMode(folder).HasFlag(UnixFileMode.OtherExecute)))
        {
            Assert.Skip($"Another user cannot run the game where it was built, in {Path.GetDirectoryName(game)}.");
        }

        // Another user's folder, lock or settings under the game's names, even in a folder that holds the player's other files too,
        // a lock that the player may not write, another user's folder that holds the player's other files, or a folder that the
        // player may write to but not list, or only list.
        File.SetUnixFileMode(_folder.Path, LooseFolder);
        Directory.CreateDirectory(Data);
        await Run("chown", $"{Player}", Data);
        var taken = Path.Combine(Data, entry.Split(' ')[0]);
        switch (entry)
        {
            case "server":
                Directory.CreateDirectory(taken);
                await Run("chown", $"{SomeoneElse}", taken);
                break;
            case "lock" or "settings.json":
                File.WriteAllText(taken, "{}");
                await Run("chown", $"{SomeoneElse}", taken);
                break;
            case "lock read-only":
                // Found only as the lock is taken, once the folder has been closed as every launch closes it.
                File.WriteAllText(taken, "");
                await Run("chown", $"{Player}", taken);
                File.SetUnixFileMode(taken, UnixFileMode.UserRead);
                File.SetUnixFileMode(Data, OwnerFolder);
                break;
            case ". beside other files":
                File.WriteAllText(Path.Combine(Data, ".profile"), "");
                await Run("chown", $"{Player}", Path.Combine(Data, ".profile"));
                await Run("chown", $"{SomeoneElse}", Data);
                File.SetUnixFileMode(Data, LooseFolder | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite);
                break;
            case "Entities beside other files":
                File.WriteAllText(Path.Combine(Data, ".profile"), "");
                await Run("chown", $"{Player}", Path.Combine(Data, ".profile"));
                Directory.CreateDirectory(taken);
                await Run("chown", $"{SomeoneElse}", taken);
                break;
            case "no writing":
                File.SetUnixFileMode(Data, UnixFileMode.UserRead | UnixFileMode.UserExecute);
                break;
            default:
                File.SetUnixFileMode(Data, UnixFileMode.UserWrite | UnixFileMode.UserExecute);
                break;
        }

        var before = Listed();

        var (said, exitCode) = await Run(["setpriv", "--reuid", $"{Player}", "--regid", $"{Player}", "--clear-groups", .. Game]);

        Assert.Equal(1, exitCode);
        Assert.Equal($"tavrin: {reason.Replace("{data}", Data, StringComparison.Ordinal)}", Assert.Single(said.Trim().Split('\n')));
        Assert.Equal(before, Listed());
    }

    // Everything in the folder and where it leads, as names, modes and what the files say.
    private string[] Listed() =>
        [.. Directory.GetFileSystemEntries(_folder.Path, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal).Select(entry =>
            new FileInfo(entry) is { LinkTarget: null } && File.Exists(entry)
                ? $"{entry} {File.GetUnixFileMode(entry)} {File.ReadAllText(entry)}"
                : $"{entry} {(Directory.Exists(entry) ? File.GetUnixFileMode(entry) : "-")} {new FileInfo(entry).LinkTarget}")];

    private static IEnumerable<string> Ancestors(string path)
    {
        for (var folder = Path.GetDirectoryName(path); folder is not null; folder = Path.GetDirectoryName(folder))
        {
            yield return folder;
        }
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
        var (said, _) = await Run(Game);
        Assert.Contains("display", said);
        return said;
    }

    private string[] Game => ["dotnet", typeof(CommandLine).Assembly.Location, "--data", Data];

    private static async Task<(string Said, int ExitCode)> Run(params string[] command)
    {
        var start = new ProcessStartInfo(command[0], command[1..])
        {
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = "", ["WAYLAND_DISPLAY"] = "" },
        };
        using var process = Process.Start(start)!;
        var said = await process.StandardError.ReadToEndAsync();
        await process.WaitForExitAsync();
        return (said, process.ExitCode);
    }
}
