namespace Tavrin.Presentation.Social;

/// <summary>The friends page: the player's friends, the friendly games that they are asked for, and user search.</summary>
public sealed partial class FriendsAndRequestersUI : Page
{
    public const int MYFRIENDS_INDEX = 0;
    public const int REQUESTERS_INDEX = 1;
    public const int SEARCH_INDEX = 2;

    public FriendsAndRequestersUI()
    {
        InitializeComponent();
        tabContainer.onSelect += UserTabContainer_OnSelect;
    }

    public override void OnOpen(bool initial) => ShowSelectedTab();

    protected override void CloseQuery() => CloseTopOfStack();

    private void UserTabContainer_OnSelect(bool initial, bool transitionSkipped)
    {
        // The first selection comes with the opening, which loads by itself.
        if (initial)
        {
            return;
        }

        ShowSelectedTab();
        if (tabContainer.selectedIndex == SEARCH_INDEX)
        {
            friendlyGameRequestsUI.GetGameRequesters();
        }
    }

    private void ShowSelectedTab()
    {
        var index = tabContainer.selectedIndex;
        myFriendsUI.IsVisible = index == MYFRIENDS_INDEX;
        friendlyGameRequestsUI.IsVisible = index == REQUESTERS_INDEX;
        searchUsersUI.IsVisible = index == SEARCH_INDEX;
        if (index == MYFRIENDS_INDEX)
        {
            myFriendsUI.GetFriends();
        }
        else if (index == REQUESTERS_INDEX)
        {
            friendlyGameRequestsUI.GetGameRequesters();
        }
    }
}
