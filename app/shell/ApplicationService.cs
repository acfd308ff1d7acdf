namespace Tavrin.Presentation.Shell;

/// <summary>Restarts the app into its start-up scene, or ends it.</summary>
public interface IApplicationService
{
    event Action? onRestart;

    void Quit();

    /// <summary>No service is rebuilt; only the current group is forgotten.</summary>
    void Restart();
}

/// <inheritdoc/>
public sealed class ApplicationService(IGroupService groupService, SceneManager scenes, IGameHost host) : IApplicationService
{
    public event Action? onRestart;

    public void Quit()
    {
        Log.Info("Quit Application");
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
