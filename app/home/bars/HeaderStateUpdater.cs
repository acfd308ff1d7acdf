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
        if (buttons != None)
        {
            HomePage.header.SetButtonsVisibility(buttons);
        }

        HomePage.header.SetVisibility(buttons != None);
    }

    // WIRE(home): type patterns once the pages exist
    private static HeaderButtonVisibility OnHomeTab(IPage? top, int depth) => top?.GetType().Name switch
    {
        "GameMenuUI" or "GetReadyUI" or "GameRewardUI" or "RecordGameGameplayUI" or "ReadyRecordGameUI" => None,
        "QuestionUI" => IsViewing(top) ? Back : None,
        "GameStatusUI" or "LeagueUI" or "InvitersUI" => Back | Help,
        "AvatarShopUI" or "SelectGameCategoryUI" or "ChangeDisplayNameUI" => Back | Coins,
        "GameChatUI" or "FirstAccountSettingUI" or "RecordGameLeagueUI" or "VideoUI" or "InboxUI" or "RankingUI" or "RecordGameUI"
            or "TopQuestionDesignersUI" or "WebViewUI" or "FriendsAndRequestersUI" => Back,
        _ => depth > HomeUI.RestingDepth ? AllExceptHelp : AllExceptBack,
    };

    private static HeaderButtonVisibility OnGroupsTab(IPage? top) => top?.GetType().Name switch
    {
        "GroupProfileUI" or "GroupEditorUI" => Back,
        "QuestionUI" => IsViewing(top) ? Back : None,
        "GroupGameUI" or "GroupGameStatusUI" or "GroupGameHistoryUI" => Back | Help,
        _ => None,
    };

    private static bool IsViewing(IPage page) => page.GetType().GetProperty("viewMode")?.GetValue(page)?.ToString() == "View";
}
