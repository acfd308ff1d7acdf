using Avalonia.Metadata;

namespace Tavrin.Core.Views.PageNavigations;

/// <summary>
/// Shows one of its children at a time. An area is inactive until it is first entered; once left, it keeps running unseen.
/// </summary>
public sealed class PageNavigation : Component
{
    public const int NOT_ASSIGNED_PAGE_INDEX = -1;

    private readonly Panel _areas = new();

    public PageNavigation()
    {
        Content = _areas;
        motion = new TweenPageNavigationMotion();

        // As they are added, because children come alive before their parent could switch them off.
        pages.CollectionChanged += (_, change) =>
        {
            foreach (var area in change.NewItems?.Cast<Control>() ?? [])
            {
                area.IsVisible = false;
            }
        };
    }

    /// <summary>Raised with the previous and the active index as they still are, when the shown area starts to be left.</summary>
    public event Action<int, int>? onPageHide;

    public event Action<int>? onPageShowing;

    /// <summary>Raised with the previous and the active index when a switch has finished; not for the first navigation.</summary>
    public event Action<int, int>? onPageShowed;

    [Content]
    public Controls pages => _areas.Children;

    public int activePageIndex { get; private set; } = NOT_ASSIGNED_PAGE_INDEX;

    public int previousPageIndex { get; private set; } = NOT_ASSIGNED_PAGE_INDEX;

    public Control? activePage => pages.ElementAtOrDefault(activePageIndex);

    public Control? previousPage => pages.ElementAtOrDefault(previousPageIndex);

    public bool isInTransition { get; private set; }

    /// <summary>Without one, a switch is immediate.</summary>
    public PageNavigationMotion? motion
    {
        get;
        set
        {
            field = value;
            value?.Attach(this, OnEndTransition);
        }
    }

    /// <summary>Shows the area at the index of the group's selected button, now and after every selection.</summary>
    public void Follow<TButton>(ButtonGroup<TButton> group)
        where TButton : SelectableButton
    {
        group.onSelect += (_, _) => CatchUp();

        // A selection made during a switch was refused, and must not leave the buttons and the areas at odds.
        onPageShowed += (_, _) => this.CallAfter(0, CatchUp);
        CatchUp();

        void CatchUp()
        {
            if (group.selected is not null)
            {
                NavigateToPage(group.selectedIndex);
            }
        }
    }

    public void NavigateToPage(int newPageIndex)
    {
        if (newPageIndex == activePageIndex || isInTransition)
        {
            return;
        }

        var entered = pages[newPageIndex];
        if (activePage is not { } left)
        {
            activePageIndex = newPageIndex;
            Activate(entered);
            onPageShowing?.Invoke(activePageIndex);
            return;
        }

        Send(left, static area => area.PageNavigation_OnPageHide());
        onPageHide?.Invoke(previousPageIndex, activePageIndex);
        (previousPageIndex, activePageIndex) = (activePageIndex, newPageIndex);
        Activate(entered);
        Send(entered, static area => area.PageNavigation_OnPageShowing());
        onPageShowing?.Invoke(activePageIndex);
        if (IsActive && motion is not null)
        {
            isInTransition = true;
            motion.PlayNavigateMotion();
        }
        else
        {
            OnEndTransition();
        }
    }

    public void OnEndTransition()
    {
        isInTransition = false;
        previousPage?.SetCanvasEnabled(false);
        Send(activePage, static area => area.PageNavigation_OnPageShowed());
        onPageShowed?.Invoke(previousPageIndex, activePageIndex);
    }

    private static void Activate(Control area)
    {
        area.SetCanvasEnabled(true);
        area.IsVisible = true;
    }

    private static void Send(Control? area, Action<INavigationArea> message)
    {
        if ((area is PageHost host ? host.RootPage : area) is INavigationArea receiver)
        {
            Log.Guard(receiver, message);
        }
    }
}
