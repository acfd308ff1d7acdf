namespace Tavrin.Presentation.Shell;

/// <summary>Restarts the app into its start-up scene, or ends it.</summary>
public interface IApplicationService
{
    event Action? onRestart;

    /// <summary>Raised as the app is asked to end.</summary>
    event Action? onQuit;

    void Quit();

    /// <summary>No service is rebuilt; only the current group is forgotten.</summary>
    void Restart();
}

/// <inheritdoc/>
public sealed class ApplicationService(IGroupService groupService, SceneManager scenes, IGameHost host) : IApplicationService
{
    public event Action? onRestart;

    public event Action? onQuit;

    public void Quit()
    {
        Log.Info("Quit Application");
        onQuit?.Invoke();
        host.Quit();
    }

    public void Restart()
    {
        Log.Info("Restart Application");
        groupService.SetCurrentGroupToNull(true);
        onRestart?.Invoke();
        scenes.LoadScene(GameScenes.Startup);
    }
}
