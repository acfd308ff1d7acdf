using Tavrin.Core.Views.PageNavigations;

namespace Tavrin.Presentation.Home;

/// <summary>The root of the home tab. It shows nothing itself and always has the game menu open on it.</summary>
public sealed class HomeUI : Page, INavigationArea
{
    /// <summary>This page and the game menu.</summary>
    public const int RestingDepth = 2;

    public GameMenuUI gameMenuUI => Sibling<GameMenuUI>();

    public override bool hasChild => stack.depth > RestingDepth;

    public override void OnOpen(bool initial)
    {
        if (initial)
        {
            gameMenuUI.Open(this);
        }
        else
        {
            Close();
        }
    }

    public void PageNavigation_OnPageShowing()
    {
        // A page that refuses to close is asked only once.
        for (IPage? asked = null; hasChild && stack.Peek() != asked;)
        {
            asked = stack.Peek();
            asked.Close();
        }
    }

    protected override void OnCreate() => Open(null);

    protected override void CloseQuery() => CloseTopOfStack();

    protected override void OnClose()
    {
        Log.Info("Closing");
        base.OnClose();
    }
}
