/*
 * Takes the app from launch to its first real scene. Initialize has to come before OnCreate, which
 * already reads the device. From the first frame, the Start job makes the local resources, sets
 * the app-wide reactions and starts the loading chain. The chain is given this page, whose
 * internal methods move the bar, change the status text and, in OnLoadingDone, open the account or
 * home scene.
 */
using Microsoft.Extensions.DependencyInjection;

namespace Tavrin.Presentation.Startup;

/// <summary>The first screen of every launch and restart: it sets the app up and shows how far the loading has come.</summary>
public sealed partial class StartupUI : Component
{
    /// <summary>
    /// These index the splitter's segments, so their order must match that of its constructor
    /// arguments.
    /// </summary>
    private const int LOAD_RESOURCES_PROGRESS_SEGMENT = 0;
    private const int LOAD_SERVICES_PROGRESS_SEGMENT = 1;
    private const int LOAD_NEXT_SCENE_PROGRESS_SEGMENT = 2;

    private static readonly ResourceModel[] resources = [new(enabled: true, () => new DebugConsole())];

    private readonly ProgressSplitter progressSplitter = new(new(0.1, resources.Length + 1), new(0.9, steps: 4), new(1, steps: 1));

    private LoadingChain _chain = null!;
    private string? _preparing;
    private IServiceProvider _container = null!;
    private SceneManager _scenes = null!;
    private IDevice _device = null!;

    public StartupUI() => InitializeComponent();

    [Inject]
    public void Initialize(IServiceProvider container, SceneManager scenes, IDevice device, LogErrorHandler logErrorHandler)
    {
        (_container, _scenes, _device) = (container, scenes, device);
        _chain = ActivatorUtilities.CreateInstance<LoadingChain>(container, this);
        logErrorHandler.Initialize();
    }

    /// <summary>
    /// Only the services' segment starts again; the resources' segment stays, as they are not made
    /// anew.
    /// </summary>
    internal void ResetProgress() => progressSplitter.segments[LOAD_SERVICES_PROGRESS_SEGMENT].Reset();

    internal void Advance() => progressSplitter.NextStep(LOAD_SERVICES_PROGRESS_SEGMENT);

    internal void ShowWaitingForUpdate() => statusText.Text = Strings.WaitingForUpdate;

    internal void ShowSendingLeftChoices() => statusText.Text = Strings.SendingLeftChoices;

    internal void ShowPreparing() => statusText.Text = _preparing;

    internal void OnLoadingDone(bool loginNeeded) => this.StartJob(LoadSceneAsync(loginNeeded ? GameScenes.Account : GameScenes.Home));

    protected override void OnCreate()
    {
        progressSplitter.onProgress = amount => progressBar.amount = amount;
        // Keeps the text from the markup, so that ShowPreparing can bring it back after another
        // status.
        _preparing = statusText.Text;
        versionText.Text = Strings.VersionPrefix + _device.AppVersion;
    }

    protected override void OnFirstFrame() => this.StartJob(Start());

    // Static, because the reactions stay in force long after this page is gone.
    private static void SetAppWideReactions(IServiceProvider container)
    {
        // The handlers capture the runner and not the page. Assignment replaces those of an
        // earlier launch, so a restart does not stack them up.
        var runner = container.GetRequiredService<ServiceRunner>();
        var preprocessor = container.GetRequiredService<ResponsePreprocessorService>();
        preprocessor.onGeneralError = message => runner.Prompt(message, RetryMode.NoRetry);
        preprocessor.onInvalidateAccessToken = () => runner.PromptRestartOrQuit(Strings.AuthenticationError);
    }

    private IEnumerator Start()
    {
        yield return LoadResources();
        // Before the chain starts, so that its first request already finds the reactions in place.
        SetAppWideReactions(_container);
        _chain.StartLoading();
    }

    private IEnumerator LoadResources()
    {
        progressBar.amount = 0;
        yield return Wait.NextFrame;
        foreach (var resource in resources)
        {
            if (resource.enabled)
            {
                Place(resource.template());
            }

            // A disabled resource takes its step too, so the flags do not change where the bar
            // ends.
            progressSplitter.NextStep(LOAD_RESOURCES_PROGRESS_SEGMENT);
            yield return Wait.NextFrame;
        }
    }

    private void Place(Component resource)
    {
        // After a restart the static field still holds the first console, so the new one is
        // dropped without being attached.
        if (resource is not DebugConsole console)
        {
            root.Children.Add(resource);
        }
        else if (ShowDebugConsole.debugLogManager is null)
        {
            // On the stage itself, where the one console and its commands outlive every scene.
            Stage!.Children.Add(ShowDebugConsole.debugLogManager = console);
            console.Attach(new ConsoleCommands());
        }
    }

    private IEnumerator LoadSceneAsync(int sceneIndex)
    {
        // A scene is built within one frame, so the bar gets a frame to show itself full first.
        progressSplitter.SetProgressManually(LOAD_NEXT_SCENE_PROGRESS_SEGMENT, 1);
        yield return Wait.NextFrame;
        _scenes.LoadScene(sceneIndex);
    }
}
