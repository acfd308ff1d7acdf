/*
 * Starts the built program as a child process with options, a settings file or an occupied folder
 * that must stop it. Each test ends in ExpectRefusal, which wants a failing exit code and a single
 * line on standard error that holds the reason.
 */
using System.Diagnostics;
using Tavrin.Desktop;

namespace Tavrin.App.Tests.Desktop;

/// <summary>The real program, started in ways that cannot work.</summary>
public sealed class LaunchTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("unknown option", "--frobnicate")]
    [InlineData("--data needs a value", "--data")]
    [InlineData("http or https", "--server", "file:///etc/passwd")]
    [InlineData("cannot write", "--data", "/dev/null/tavrin")]
    [InlineData("display", "--server", "http://127.0.0.1:9")]
    [InlineData("display", "--server", "https://127.0.0.1:9")]
    public async Task ARefusalIsOneLineAndAFailingExit(string reason, params string[] options) => await ExpectRefusal(reason, options);

    [Fact]
    public async Task ASecondGameCannotUseTheSameFolder()
    {
        // Held by the test's own process until the method returns, so the child finds the folder
        // taken.
        using var first = ClaimedFolder.Open(_folder.Path);
        await ExpectRefusal("another game");
    }

    [Theory]
    [InlineData("""{"hostAdress": "http://127.0.0.1:9"}""", "hostAdress")]
    [InlineData("""{"market": 7}""", "market")]
    [InlineData("""{"apiVersion": "1" """, "settings.json")]
    [InlineData(null, "longer than")]
    public async Task ASettingsFileThatCannotBeReadIsNotPassedOver(string? settings, string reason)
    {
        // The null row is well-formed JSON with a value of 100,000 digits, so only its length can
        // be refused.
        await File.WriteAllTextAsync(Path.Combine(_folder.Path, "settings.json"), settings ?? $$"""{"apiVersion": "{{new string('1', 100_000)}}"}""");
        await ExpectRefusal(reason);
    }

    private async Task ExpectRefusal(string reason, params string[] options)
    {
        // The row's options follow the test's own --data, so "/dev/null/tavrin" comes as a second
        // --data and has to win over the first. The empty display variables stop at the window
        // whatever gets that far.
        var start = new ProcessStartInfo("dotnet", [typeof(CommandLine).Assembly.Location, "--data", _folder.Path, .. options])
        {
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = "", ["WAYLAND_DISPLAY"] = "" },
        };
        using var game = Process.Start(start)!;
        var said = await game.StandardError.ReadToEndAsync();
        await game.WaitForExitAsync();

        Assert.NotEqual(0, game.ExitCode);
        Assert.Contains(reason, Assert.Single(said.Trim().Split('\n')));
    }
}
