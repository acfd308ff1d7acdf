namespace Tavrin.Core.Views;

/// <summary>Shows one scene at a time on the stage, made afresh from its factory at each load.</summary>
public sealed class SceneManager(Stage stage, IReadOnlyList<Func<Component>> scenes)
{
    private int? _requestedIndex;

    public Component? ActiveScene { get; private set; }

    /// <summary>Loads at the end of the frame; of several requests in one frame the last counts.</summary>
    public void LoadScene(int index)
    {
        if (_requestedIndex is null)
        {
            FrameLoop.Current.DestroyAtEndOfFrame(() =>
            {
                var create = scenes[_requestedIndex.GetValueOrDefault()];
                _requestedIndex = null;
                Replace(create);
            });
        }

        _requestedIndex = index;
    }

    /// <summary>Disables and destroys the active scene, its dialogs included, and puts another in its place at once.</summary>
    public void Replace(Func<Component> createScene)
    {
        // Built first: if that fails, the old scene is still there to show the error.
        var scene = createScene();
        Unload();
        stage.Children.Add(ActiveScene = scene);
    }

    public void Unload()
    {
        ActiveScene?.DestroyNow();
        ActiveScene = null;
    }
}
