using System.ComponentModel;
using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using Tavrin.Desktop;
using Tavrin.Desktop.Devices;
using Tavrin.Desktop.Video;
using Tavrin.Testing.Server;

namespace Tavrin.App.Tests.Desktop;

/// <summary>Runs alone: the file-creation mask and the PATH belong to the whole process.</summary>
[CollectionDefinition(DisableParallelization = true)]
public sealed class ProcessWide;

/// <summary>
/// The game keeps what it writes to its owner, but the programs that it starts for the player, the browser and the video decoder,
/// are given back the mask that the player started the game with. They are stood in for by scripts on the PATH, which note the
/// mask they were started with and their first argument.
/// </summary>
[Collection(typeof(ProcessWide))]
[UnsupportedOSPlatform("windows")]
public sealed class ChildProcessTests : IDisposable
{
    // Neither the usual 022 nor the game's own 077, so that only the mask that the game was started with can give it.
    private const uint PlayersMask = 0b000_010_111;
    private const uint OwnerOnly = 0b000_111_111;

    private readonly TemporaryFolder _programs = new();
    private readonly string? _path = Environment.GetEnvironmentVariable("PATH");
    private readonly uint _testsMask;

    public ChildProcessTests()
    {
        const string script = "#!/bin/sh\nprintf '%s\\n%s\\n' \"$(umask)\" \"$1\" > \"$0.$$\" && mv \"$0.$$\" \"$0.said\"\n";
        foreach (var name in (string[])["xdg-open", "open", "ffmpeg"])
        {
            File.WriteAllText(Path.Combine(_programs.Path, name), script);
            File.SetUnixFileMode(Path.Combine(_programs.Path, name), (UnixFileMode)0b111_101_101);
        }

        Environment.SetEnvironmentVariable("PATH", $"{_programs.Path}:{_path}");
        _testsMask = SetMask(PlayersMask);
        FileCreationMask.KeepToOwner();
    }

    public void Dispose()
    {
        SetMask(_testsMask);
        Environment.SetEnvironmentVariable("PATH", _path);
        _programs.Dispose();
    }

    [Fact]
    public void TheBrowserAndTheVideoDecoderRunWithTheMaskThatTheGameWasStartedWith()
    {
        SkipOnWindows();

        // Every character that a shell would read as script, handed on as it stands.
        var address = new Uri("https://quiz.example/news?id=1&next=$HOME;x|y'z\"").AbsoluteUri;
        new SystemLinkOpener().Open(address);
        Assert.Equal(["0027", address], Said(OperatingSystem.IsMacOS() ? "open" : "xdg-open"));

        using var server = new TestServer(TimeProvider.System);
        var videos = new FfmpegVideoDevice(new RecordingSoundDevice(TimeProvider.System));
        using (videos.Open(new Uri($"{server.Address}/media/clip-1.mp4")))
        {
            Assert.Equal(["0027", "-nostdin"], Said("ffmpeg"));
        }

        // While the game's own stays with its owner.
        Assert.Equal(OwnerOnly, SetMask(OwnerOnly));
    }

    [Fact]
    public void AProgramThatIsNotThereFailsAsItsStartWould()
    {
        SkipOnWindows();
        Assert.Throws<Win32Exception>(() => ChildProcess.StartInfo("no-such-program"));
        Assert.Throws<Win32Exception>(() => ChildProcess.StartInfo(Path.Combine(_programs.Path, "nothing")));
    }

    private static void SkipOnWindows()
    {
        if (OperatingSystem.IsWindows())
        {
            Assert.Skip("Windows has no file-creation mask.");
        }
    }

    [DllImport("libc", EntryPoint = "umask")]
    private static extern uint SetMask(uint mask);

    private string[] Said(string program)
    {
        var said = Path.Combine(_programs.Path, program + ".said");
        Assert.True(SpinWait.SpinUntil(() => File.Exists(said), TimeSpan.FromSeconds(10)), $"{program} was not started");
        return File.ReadAllLines(said);
    }
}
