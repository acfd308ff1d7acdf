/*
 * Opens side pages whose first request fails and checks what the prompt's buttons say and do. A
 * refusal from the server leads to restart or quit, while a request that never left the device
 * leads to retry or quit. Each test sets up the failure, opens the page through Open, then reads
 * the outcome from the requests the network recorded and from whether the game quit.
 */
using Tavrin.App.Tests.Groups;
using Tavrin.App.Tests.Social;
using Tavrin.Domain.Enums;
using Tavrin.Presentation.Groups;

namespace Tavrin.App.Tests.Shell;

/// <summary>
/// Side pages that leave a failure only a restart or the end of the game: each button says which it is, and does it. Where
/// nothing was sent, the first button tries again instead, and says so.
/// </summary>
public sealed class FailurePromptScenarios
{
    [AvaloniaTheory]
    [InlineData("friends", "Users/GetFriends")]
    [InlineData("inviters", "Users/GetInvitedUsers")]
    [InlineData("league", "Leagues/GetDailyTopUsers")]
    [InlineData("ranks", "Leaderboards/GetTopUsersOrderedBy")]
    [InlineData("designers", "Leaderboards/GetTopUsersOrderedByConfirmedQuestionCount")]
    [InlineData("group", "Groups/Join")]
    public void DecliningAFailureOnASidePageQuitsTheGameAsItsButtonSays(string page, string path)
    {
        using var player = Player.AtHome();
        // The server does answer here, with an error, so the request counts as sent and the prompt
        // must offer a restart rather than a retry.
        player.Network.RefuseNext(path, ApiResultCode.Error);
        Open(player, page);

        var prompt = player.Sees<MessageBox>();
        Assert.Equal([Strings.RestartButton, Strings.QuitButton], Labels(prompt));
        Assert.EndsWith(Strings.RestartQuestion, prompt.message, StringComparison.Ordinal);
        if (page == "friends")
        {
            player.Screenshot<MessageBox>("restart-or-quit");
        }

        player.Click("noButton");
        player.Until(() => player.HasQuit);
        // One request on record means that declining did not quietly send it again.
        Assert.Single(player.Network.Sent(path));
        Assert.False(HasRestarted(player));
    }

    [AvaloniaTheory]
    [InlineData("friends", "Users/GetFriends")]
    [InlineData("inviters", "Users/GetInvitedUsers")]
    [InlineData("league", "Leagues/GetDailyTopUsers")]
    [InlineData("group", "Groups/Join")]
    public void WhereNothingWasSentRetrySendsTheRequest(string page, string path)
    {
        using var player = Player.AtHome();
        // The network is cut only just before the step that sends the request, so whatever leads
        // up to it still loads.
        Open(player, page, before: () => player.Device.IsNetworkReachable = false);

        var prompt = player.Sees<MessageBox>();
        Assert.Equal([Strings.RetryButton, Strings.QuitButton], Labels(prompt));
        if (page == "friends")
        {
            player.Screenshot<MessageBox>("retry-or-quit");
        }

        player.Device.IsNetworkReachable = true;
        player.Click("yesButton");
        // A count of exactly 1 shows that the failed attempt never went out and that the retry
        // sent the request once.
        player.Until(() => player.Network.Sent(path).Count == 1);
        player.SeesNo<MessageBox>();
        Assert.False(player.HasQuit || HasRestarted(player));
    }

    [AvaloniaFact]
    public void TheRestartButtonRestarts()
    {
        using var player = Player.AtHome();
        player.Network.RefuseNext("Users/GetFriends", ApiResultCode.Error);
        Open(player, "friends");

        player.Click(Strings.RestartButton);
        player.ReachesHome();

        // Reaching home alone would not prove a restart, since the player was there already; the
        // second fetch of startup data does.
        Assert.True(HasRestarted(player));
        Assert.False(player.HasQuit);
    }

    /// <summary>The labels of the prompt's buttons that are shown, from the right.</summary>
    internal static string[] Labels(MessageBox prompt) =>
        [.. new[] { "okButton", "yesButton", "noButton", "cancelButton" }.Select(prompt.GetControl<GameButton>)
            .Where(button => button.IsVisible).Select(button => button.Text ?? "")];

    /// <summary>
    /// The launch that brings the player home fetches the startup data once, so a second fetch
    /// means the game started again. With one launch the count is 1 and this is false.
    /// </summary>
    private static bool HasRestarted(Player player) => player.Network.Sent("Startup/GetStartupData").Count > 1;

    /// <summary>
    /// Brings up the named page and runs before right ahead of the tap that sends the tested
    /// request. For "group" that tap is the join button, reached through a search and a group's
    /// profile that need the network, so running before any earlier would break the search instead.
    /// </summary>
    private static void Open(Player player, string page, Action? before = null)
    {
        if (page == "group")
        {
            player.OpenGroupsTab<BrowseGroupUI>();
            player.Type("groupNameInputField", "یوزهای ایرانی");
            player.Click("بگرد");
            player.Click(player.Sees<GroupItemView>());
            player.Sees<GroupProfileUI>();
            before?.Invoke();
            player.Click("joinButton");
            return;
        }

        before?.Invoke();
        // Names not listed fall through to the designers page, so a misspelt page name opens that
        // one instead of failing.
        player.Tap(page switch
        {
            "friends" => "friendsAndRequestersButton",
            "inviters" => "invitersButton",
            "league" => "leaugeButton",
            "ranks" => "ranksButton",
            _ => "topQustionDesignersButton",
        });
    }
}
