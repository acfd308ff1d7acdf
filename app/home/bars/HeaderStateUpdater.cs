/*
 * Maps the active tab and its topmost page to a set of header buttons, where None means that the
 * header is hidden. The base class calls Apply on page and tab changes, and Apply passes the
 * choice to the header.
 */
using static Tavrin.Presentation.Home.HeaderButtonVisibility;

namespace Tavrin.Presentation.Home;

/// <summary>Decides whether the header shows over a page, and with which buttons.</summary>
public sealed class HeaderStateUpdater(HomePageUI homePageUI) : BarStateUpdater(homePageUI)
{
    protected override void Apply(int tab, PageStack stack)
    {
        var top = stack.FirstOrDefault();
        var buttons = tab switch
        {
            HomeTab.Home => OnHomeTab(top, stack.depth),
            HomeTab.Groups => OnGroupsTab(top),
            HomeTab.Settings when stack.depth > 1 => Back,
            _ => None,
        };
        // A header on its way out keeps its last buttons, as setting None would empty it before
        // its motion has ended.
        if (buttons != None)
        {
            HomePage.header.SetButtonsVisibility(buttons);
        }

        HomePage.header.SetVisibility(buttons != None);
    }

    /// <summary>
    /// RecordGameLeagueUI is kept out of the LeagueUI arm and so gets Back without Help. A page not
    /// named here gets coins and experience, plus Back once the stack is deeper than its resting
    /// depth.
    /// </summary>
    private static HeaderButtonVisibility OnHomeTab(IPage? top, int depth) => top switch
    {
        GameMenuUI or GetReadyUI or GameRewardUI or RecordGameGameplayUI or ReadyRecordGameUI => None,
        QuestionUI question => Over(question),
        GameStatusUI or InvitersUI or (LeagueUI and not RecordGameLeagueUI) => Back | Help,
        AvatarShopUI or SelectGameCategoryUI or ChangeDisplayNameUI => Back | Coins,
        GameChatUI or FirstAccountSettingUI or RecordGameLeagueUI or VideoUI or InboxUI or RankingUI or RecordGameUI
            or TopQuestionDesignersUI or WebViewUI or FriendsAndRequestersUI => Back,
        _ => depth > HomeUI.RestingDepth ? AllExceptHelp : AllExceptBack,
    };

    private static HeaderButtonVisibility OnGroupsTab(IPage? top) => top switch
    {
        GroupProfileUI or GroupEditorUI => Back,
        GroupGameUI or GroupGameStatusUI or GroupGameHistoryUI => Back | Help,
        QuestionUI question => Over(question),
        _ => None,
    };

    /// <summary>
    /// A question being played has no header, so no back button either.
    /// </summary>
    private static HeaderButtonVisibility Over(QuestionUI question) => question.viewMode == QuestionViewMode.View ? Back : None;
}
