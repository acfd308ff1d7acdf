using Tavrin.Core.Views;

namespace Tavrin.Core.Tutorials;

/// <summary>Holds a scene's tutorials on the tutorial layer, runs them by id and reports their completion.</summary>
public sealed class TutorialManager : Component
{
    public TutorialManager(params IReadOnlyList<Tutorial> tutorials)
    {
        this.tutorials = tutorials;
        var canvas = new Panel();
        canvas.Children.AddRange(tutorials);
        Content = canvas;
        ZIndex = Layer.TutorialDim;
    }

    public event Action<Tutorial>? onTutorialCompleted;

    public static TutorialManager? instance { get; private set; }

    public IReadOnlyList<Tutorial> tutorials { get; }

    /// <summary>The one started last, also after it has completed.</summary>
    public Tutorial? currentTutorial { get; private set; }

    public Tutorial? Get(string id) =>
        tutorials.FirstOrDefault(tutorial => string.Equals(tutorial.id, id, StringComparison.OrdinalIgnoreCase));

    public T? Get<T>(string id)
        where T : Tutorial => Get(id) as T;

    /// <summary>An id that is not registered runs nothing and gives none.</summary>
    public Tutorial? Run(string id) => Get(id) is { } tutorial ? Run(tutorial) : null;

    /// <summary>Returns the tutorial whether or not it agreed to run.</summary>
    public Tutorial Run(Tutorial tutorial)
    {
        if (tutorial.Run())
        {
            currentTutorial = tutorial;
            tutorial.onComplete -= OnTutorialComplete;
            tutorial.onComplete += OnTutorialComplete;
        }

        return tutorial;
    }

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    private void OnTutorialComplete(Tutorial tutorial)
    {
        tutorial.onComplete -= OnTutorialComplete;
        onTutorialCompleted?.Invoke(tutorial);
    }
}
