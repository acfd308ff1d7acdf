using System.Runtime.InteropServices;

namespace Tavrin.Benchmarks.Outside;

/// <summary>A program under measurement, which is asked to end when it is disposed.</summary>
internal sealed class Child : IDisposable
{
    private const int Terminate = 15;

    private readonly Stopwatch _age = Stopwatch.StartNew();
    private readonly Process _process;

    public Child(string program, IEnumerable<string> arguments) =>
        _process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true })!;

    public double AgeInMilliseconds => _age.Elapsed.TotalMilliseconds;

    public double ResidentMegabytes
    {
        get
        {
            _process.Refresh();
            return _process.WorkingSet64 / (1024.0 * 1024);
        }
    }

    public string ReadLine() => _process.StandardOutput.ReadLine() ?? throw Failure();

    /// <summary>All that the program prints until it ends well.</summary>
    public string[] ReadToEnd()
    {
        var lines = _process.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        _process.WaitForExit();
        return _process.ExitCode == 0 ? lines : throw Failure();
    }

    /// <summary>The percentage of one core that all the program's threads use over the coming time.</summary>
    public double LoadOver(TimeSpan time)
    {
        var before = _process.TotalProcessorTime;
        Thread.Sleep(time);
        _process.Refresh();
        return 100 * ((_process.TotalProcessorTime - before) / time);
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            SendSignal(_process.Id, Terminate);
        }

        _process.WaitForExit();
        _process.Dispose();
    }

    [DllImport("libc", EntryPoint = "kill")]
    private static extern void SendSignal(int process, int signal);

    private InvalidOperationException Failure() => new($"{_process.StartInfo.FileName} failed.");
}
