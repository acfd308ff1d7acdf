/*
 * Switches between the group search and the form that founds a group, with the tabs driving the
 * page navigation from the first frame on. When a page is about to show, its own OnActivate runs.
 * Success on either page comes out as the same onJoinedGroup event.
 */
namespace Tavrin.Presentation.Groups;

/// <summary>What a player without a group sees in the groups tab: the search for one, and the form that founds one.</summary>
public sealed partial class BrowseGroupUI : Page
{
    private const int GroupEditorUIIndex = 0;
    private const int SearchGroupUIIndex = 1;

    public BrowseGroupUI()
    {
        InitializeComponent();
        pageNavigation.onPageShowing += PageNavigation_OnPageShowing;
        searchGroupUI.SetParentPage(this);
        searchGroupUI.onJoinedGroup += () => onJoinedGroup?.Invoke();
        groupEditorUI.onCreatedGroup += () => onJoinedGroup?.Invoke();
    }

    /// <summary>The player joined a group or founded one.</summary>
    public event Action? onJoinedGroup;

    public bool isGroupEditorUIActive => pageNavigation.activePageIndex == GroupEditorUIIndex;

    public bool isSearchGroupUIActive => pageNavigation.activePageIndex == SearchGroupUIIndex;

    public override void OnOpen(bool initial)
    {
        if (!initial || !tabContainer.initialized)
        {
            return;
        }

        // With the search already showing there is no page to change, so it is activated directly;
        // otherwise the tab is selected and PageNavigation_OnPageShowing does the activating.
        if (isSearchGroupUIActive)
        {
            searchGroupUI.OnActivate();
        }
        else
        {
            tabContainer.Select(SearchGroupUIIndex, skipTransition: true);
        }
    }

    protected override void OnFirstFrame() => tabContainer.Drive(pageNavigation);

    private void PageNavigation_OnPageShowing(int index)
    {
        if (index == SearchGroupUIIndex)
        {
            searchGroupUI.OnActivate();
        }
        else
        {
            groupEditorUI.OnActivate();
        }
    }
}
