namespace Tavrin.Presentation.Groups;

/// <summary>The balloon that the header's help button opens on the group game pages.</summary>
internal static class GroupGameRules
{
    /// <summary>Answers the help button, once however often this is called.</summary>
    public static void Offer()
    {
        Withdraw();
        HomePageUI.instance?.header.onHelpButtonClick += OnHelpButtonClick;
    }

    public static void Withdraw() => HomePageUI.instance?.header.onHelpButtonClick -= OnHelpButtonClick;

    private static void OnHelpButtonClick()
    {
        if (GroupGameUI.instance is { } page)
        {
            Sounds.Click();
            HomePageUI.Current.header.OpenHelpBalloonBox(
                Strings.GroupGameRulesTitle,
                Strings.GroupGameRules.With(page.coinRewardForWinning, page.coinRewardForTying, page.coinRewardForLosing));
        }
    }
}
