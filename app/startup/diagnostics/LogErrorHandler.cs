namespace Tavrin.Presentation.Startup;

/// <summary>Reports every exception that reaches the log to the server, and shows it in a box whose closing ends the app.</summary>
public sealed class LogErrorHandler(IClientService clientService, IApplicationService applicationService) : AppObject
{
    private readonly FrameLoop _loop = FrameLoop.Current;
    private bool _initialized;

    /// <summary>Starts listening; later calls change nothing.</summary>
    public void Initialize()
    {
        if (!_initialized)
        {
            _initialized = true;
            Log.Written += Application_LogMessageReceived;
        }
    }

    protected override void OnDestroy() => Log.Written -= Application_LogMessageReceived;

    /// <summary>Runs a job and its nested jobs, logging a failure as an error so that it sets off no report of its own.</summary>
    private static IEnumerator Unreported(IEnumerator job)
    {
        while (true)
        {
            try
            {
                if (!job.MoveNext())
                {
                    yield break;
                }
            }
            catch (Exception exception)
            {
                Log.Error($"An exception could not be reported: {Log.Describe(exception)}");
                yield break;
            }

            yield return job.Current is IEnumerator nested ? Unreported(nested) : job.Current;
        }
    }

    private void Application_LogMessageReceived(LogEntry entry)
    {
        if (entry.Type == LogType.Exception)
        {
            // The entry may come from any thread.
            _loop.Post(() => this.StartJob(Unreported(LogError(entry))));
        }
    }

    private IEnumerator LogError(LogEntry entry)
    {
        yield return Report(entry);

        var isRead = false;
        while (!isRead)
        {
            var box = Messages.Error($"{Strings.UnknownError}\n{entry.Message}")
                .SetHiddenMessage($"{entry.Message}\n{entry.StackTrace}")
                .Then(() => isRead = true);

            // A box that goes down with its scene is shown again in the next.
            yield return Wait.Until(() => isRead || box.IsDestroyed);
        }

        applicationService.Quit();
    }

    private IEnumerator Report(LogEntry entry)
    {
        yield return clientService.LogError(entry.Message, entry.StackTrace, entry.Type, static _ => { });
    }
}
