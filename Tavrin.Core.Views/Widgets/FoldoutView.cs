namespace Tavrin.Core.Views;

/// <summary>Where a <see cref="FoldoutView"/> stands between its two forms.</summary>
public enum FoldoutState
{
    FoldedIn = 0,
    FoldingIn = 1,
    FoldedOut = 2,
    FoldingOut = 3,
}

/// <summary>A view that folds out, once, from a small form to a big one, and takes the space of the form that it shows.</summary>
public sealed class FoldoutView : Component
{
    public bool autoInitialize { get; set; } = true;

    public bool defaultFoldIn { get; set; } = true;

    public Control? smallView { get; set; }

    public Control? bigView { get; set; }

    public FoldoutState state { get; private set; }

    public void Initialize()
    {
        var small = smallView ?? throw new InvalidOperationException("foldedInView needs a CanvasGroup");
        var big = bigView ?? throw new InvalidOperationException("foldedOutView needs a CanvasGroup");
        Content = defaultFoldIn && state == FoldoutState.FoldedIn ? small : big;
    }

    public void FoldOut()
    {
        if (state == FoldoutState.FoldedIn)
        {
            state = FoldoutState.FoldingOut;
            Content = bigView;
        }
    }

    protected override void OnFirstFrame()
    {
        if (autoInitialize)
        {
            Initialize();
        }
    }
}
