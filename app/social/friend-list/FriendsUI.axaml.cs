namespace Tavrin.Presentation.Social;

/// <summary>A friends screen of two pages: a search that starts afresh whenever it is shown, and a friend list.</summary>
public sealed partial class FriendsUI : Page
{
    public const int SearchUsersUIIndex = 0;
    public const int FriendListUIIndex = 1;

    public FriendsUI()
    {
        InitializeComponent();
        pageNavigation.onPageShowing += _ => ResetShownSearch();
        pageNavigation.Follow(tabContainer);
        tabContainer.onSelect += Sounds.ClickOnSelect;
    }

    public bool isSearchUsersUIActive => pageNavigation.activePageIndex == SearchUsersUIIndex;

    public bool isFriendListUIActive => pageNavigation.activePageIndex == FriendListUIIndex;

    public override void OnOpen(bool initial)
    {
        if (initial)
        {
            ResetShownSearch();
        }
    }

    private void ResetShownSearch()
    {
        if (isSearchUsersUIActive)
        {
            searchUsersUI.OnActivate();
        }
    }
}
