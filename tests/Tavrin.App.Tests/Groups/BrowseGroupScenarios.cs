/*
 * Plays a player without a group through finding, founding, joining and leaving groups, by clicks
 * and typing on the real pages against the local server. Most scenarios start from Browsing, which
 * leaves the player on the browse page, and reach a group by Search or by OpenProfile, which
 * builds on it. They then check what is on screen, which requests the network recorded, and what
 * the server or the game's own account holds. Request counts run from the start of the game, so
 * the suggestions fetched on opening the page are already among them.
 */
using Tavrin.Domain.Enums;
using Tavrin.LocalServer.Groups;
using Tavrin.LocalServer.Players;
using Player = Tavrin.App.Tests.Driver.Player;
using Tavrin.Presentation.Groups;
using Tavrin.Presentation.WebSocket;

namespace Tavrin.App.Tests.Groups;

public sealed class BrowseGroupScenarios
{
    /// <summary>
    /// Awaited both as present and as gone: a change of wording fails where it must be seen, before
    /// its absence could pass for nothing.
    /// </summary>
    private const string FiltersApply = "فیلترهای پیشرفته اعمال می‌شن";

    [AvaloniaFact]
    public void SearchingByNameAndByFurtherCriteria()
    {
        // The steps build on one another: the counts and bodies checked late depend on the
        // searches made before.
        using var player = Browsing();
        player.Sees<GroupItemView>();
        player.Screenshot<BrowseGroupUI>();
        player.Screenshot(nameof(GroupContainerUI), settleSeconds: 0);

        Search(player, "سیمرغ");
        Assert.Equal("سیمرغ", Assert.Single(player.Shown<GroupItemView>()).groupInfoView.displayName);
        Search(player, "چنین نامی نیست");
        player.Sees("گروهی پیدا نشد");
        player.Screenshot<SearchGroupUI>("empty");

        // Emoji alone are no name, so the suggestions come back.
        Search(player, "😀");
        // The opening of the page made the first request and the emoji search the second.
        Assert.Equal(2, player.Network.Sent("Groups/GetRandomGroups").Count);

        player.Click("جستجوی پیشرفته");
        var panel = player.Screenshot<AdvancedGroupSearchUI>();
        var (start, end) = (Stepper(panel, "memberCountStartStepper"), Stepper(panel, "memberCountEndStepper"));
        // The upper bound is lowered first; left at 50, it would equal the lower one below without
        // having been pushed up by it.
        player.Click(end.decreaseButton);
        start.intValue = 50;
        Assert.Equal(50, end.intValue);
        player.Click("بگرد");
        player.Sees("50/50");
        // An upper bound of 50 is not sent, so only the lower one stands in the body.
        Assert.Equal("""{"canJoin":false,"minMemberCount":50,"title":""}""", Sorted(player.Network.Sent("Groups/Search")[^1].Body));

        // The criteria stay in force for the next search by name, and the search says so until they are cleared.
        Search(player, "سیمرغ");
        player.Sees(FiltersApply);
        player.Screenshot<SearchGroupUI>("filtered");
        Assert.Contains("\"minMemberCount\":50", player.Network.Sent("Groups/Search")[^1].Body, StringComparison.Ordinal);
        player.Click("حذف فیلترها");
        player.SeesNo(FiltersApply);
        // No new search was clicked: clearing the criteria itself sends one, which keeps the name
        // and drops the member count.
        Assert.Equal("""{"canJoin":false,"title":"سیمرغ"}""", Sorted(player.Network.Sent("Groups/Search")[^1].Body));
        // The steppers of the panel opened earlier go back to the full range too, not just the
        // request.
        Assert.Equal((1, 50), (start.intValue, end.intValue));

        static Stepper Stepper(Control panel, string name) => panel.GetControl<Stepper>(name);

        // Puts the fields in a fixed order, so that the comparison doesn't hang on how they were
        // serialized: {"title":"","canJoin":false} becomes {"canJoin":false,"title":""}. It cuts
        // at each comma, so it suits only flat objects without commas in their values.
        static string Sorted(string json) => "{" + string.Join(',', json.Trim('{', '}').Split(',').Order(StringComparer.Ordinal)) + "}";
    }

    [AvaloniaFact]
    public void TheListFollowsTheCriteriaAsSoonAsTheirPanelCloses()
    {
        using var player = Browsing();
        player.Sees<GroupItemView>();
        // One more than the smallest group on show, so that at least one suggestion must go: with
        // 4, 9 and 12 members the bound is 5, and an unchanged list would fail.
        var least = Members(player).Min() + 1;

        player.Click("جستجوی پیشرفته");
        player.Sees<AdvancedGroupSearchUI>().GetControl<Stepper>("memberCountStartStepper").intValue = least;
        player.Click("closeButton");
        player.Sees(FiltersApply);
        // Closing the panel is all it takes to search; the wait after it gives the list time to
        // show the answer.
        player.Until(() => player.Network.Sent("Groups/Search").Count == 1);
        player.Wait(0.5);
        // Needed beside the next check, which an empty list would pass.
        Assert.NotEmpty(Members(player));
        Assert.All(Members(player), count => Assert.True(count >= least));

        // Looked at and left as they were, the criteria ask for nothing more; the back key closes the panel like its button.
        player.Click("جستجوی پیشرفته");
        player.Back();
        // Leaves time for a needless request to go out before they are counted.
        player.Wait(0.5);
        Assert.Single(player.Network.Sent("Groups/Search"));
        player.Click("جستجوی پیشرفته");
        player.Click("defaultValuesButton");
        player.Back();
        player.SeesNo(FiltersApply);
        // Without criteria and without a name the list returns to suggestions, the second request
        // for them after that of the opening.
        player.Until(() => player.Network.Sent("Groups/GetRandomGroups").Count == 2);

        static List<int> Members(Player player) => [.. player.Shown<GroupItemView>().Select(cell => cell.groupInfoView.memberCount)];
    }

    [AvaloniaFact]
    public void FoundingAGroupAndEditingIt()
    {
        using var player = Browsing();
        player.Click("ساخت گروه");
        // Blanks around an emoji are still no name, so the editor asks for one.
        player.Type("titleInputField", " 😀 ");
        player.Click("createButton");
        player.Dismiss("نام گروه رو وارد کن");
        player.Type("titleInputField", "شیرهای دانا");
        player.Click("createButton");
        player.Dismiss(Strings.InsufficientCoins);
        // Both refusals, for the name and for the coins, come from the game itself before the
        // server is asked.
        Assert.Empty(player.Network.Sent("Groups/Create"));

        // The server and the game each keep a balance, so both are set. The 7 coins over the price
        // must be what is left, which shows that it was taken exactly once.
        player.Server.Arrange(player.Id, account => account.Coins = Economy.CreateGroup + 7);
        player.Account.coins = Economy.CreateGroup + 7;
        player.Click("انتخاب نشان");
        player.Screenshot<GroupBadgeDialogBox>();
        player.Click("نشان 4");
        player.Click("provinceDropdown");
        player.Click("تهران");
        player.Screenshot<GroupEditorUI>("create");
        player.Click("createButton");
        player.Screenshot<GroupUI>("new");
        Assert.Equal(7, player.Account.coins);
        // The badge labelled 4 is stored as 3, since the labels count from one and the server from
        // zero.
        player.InTheGroup((_, group) => Assert.Equal(("شیرهای دانا", 3, Province.Tehran), (group.Title, group.Badge, group.Province)));

        player.Click("groupProfileButton");
        player.Click("ویرایش");
        player.Sees("تهران");
        // A blank title is refused when editing too, with a message of its own.
        player.Type("titleInputField", " ");
        player.Click("ذخیره");
        player.Dismiss("عنوان گروه رو وارد کن");
        player.Type("titleInputField", "پلنگ‌ها");
        player.Click("joinStateDropdown");
        player.Click("بسته");
        player.Screenshot<GroupEditorUI>("edit");
        player.Click("ذخیره");
        player.Sees<GroupProfileUI>();
        player.Sees("بسته");
        // Behind the profile lies the group page, which must tell of the edit and bear the new
        // name without being opened afresh.
        player.Back();
        player.Sees("نیلوفر گروه را ویرایش کرد");
        player.Sees("پلنگ‌ها");
    }

    /// <summary>
    /// Each row gives a stepper with its lowest and highest value; a button that would lead past
    /// either must not be clickable.
    /// </summary>
    [AvaloniaTheory]
    [InlineData("minLevelStepper", 1, 100)]
    [InlineData("minScoreStepper", 0, 100000)]
    public void TheEditorsSteppersStopAtTheirLimits(string name, int least, int most)
    {
        using var player = Browsing();
        player.Click("ساخت گروه");
        var stepper = player.Sees<Stepper>(stepper => stepper.Name == name);
        Assert.Equal(least, stepper.intValue);
        Assert.False(player.TryClick(stepper.decreaseButton));
        player.Screenshot<GroupEditorUI>($"{name}-least");

        // One step short of the top, so that a single click reaches it whatever the step is.
        stepper.intValue = most - stepper.stepValue;
        player.Click(stepper.increaseButton);
        Assert.Equal(most, stepper.intValue);
        Assert.False(player.TryClick(stepper.increaseButton));
        player.Click(stepper.decreaseButton);
        Assert.Equal(most - stepper.stepValue, stepper.intValue);
        stepper.intValue = most;
        player.Screenshot<GroupEditorUI>($"{name}-most");
    }

    [AvaloniaFact]
    public void JoiningAnOpenGroupLeavingItAndJoiningAgain()
    {
        // Two rounds with one player show that leaving clears enough, in the game and on the
        // server, for the same group to be joined again.
        using var player = Browsing();
        for (var round = 0; round < 2; round++)
        {
            OpenProfile(player, "یوزهای ایرانی");
            player.Screenshot<GroupProfileUI>("open");
            player.Click("joinButton");
            player.Sees("نیلوفر به گروه پیوست");
            // The hub must have connected first, or finding it disconnected after leaving would
            // prove nothing.
            player.Until(() => player.Get<IGroupHub>().IsConnected);
            player.Wait(1);

            // The second time through the search tab, whose profile must report to the group page all the same.
            if (round == 0)
            {
                player.Click("groupProfileButton");
            }
            else
            {
                player.Click("جستجو");
                OpenProfile(player, "یوزهای ایرانی");
            }

            player.Click("خروج از گروه");
            player.Click("بله");
            player.Sees<BrowseGroupUI>();
            player.Wait(0.5);
            Assert.False(player.Get<IGroupHub>().IsConnected);
            // Also what the next round needs: a player still in a group could not join from the
            // browse page.
            Assert.Null(player.OnServer.GroupId);
        }
    }

    [AvaloniaFact]
    public void AskingToJoinAndBeingTakenIn()
    {
        using var player = Browsing();
        OpenProfile(player, "یاران حافظ");
        player.Click("requestJoinButton");
        var dialog = player.Sees<RequestJoiningDialogBox>();
        var send = dialog.GetControl<GameButton>("sendButton");
        // Empty text, emoji alone and white space alone each count as no message.
        foreach (var nothing in new[] { "", "😀", "  \t" })
        {
            player.Type("reuqestMessageInputField", nothing);
            Assert.False(send.IsEnabled, $"\"{nothing}\" can be sent");
        }

        player.Type("reuqestMessageInputField", "سلام، هر روز بازی می‌کنم");
        player.Screenshot<RequestJoiningDialogBox>();
        player.Click("ارسال");
        player.Dismiss(Strings.OperationSucceeded);

        // No step here accepts the request; the server's side does so in its own time, hence the
        // longer wait.
        player.Sees("درخواست پیوستن نیلوفر به گروه تایید شد", seconds: 15);
        player.SeesNo<GroupProfileUI>();
    }

    [AvaloniaFact]
    public void ARefusedJoinRereadsTheGroupAndAVanishedGroupLeavesTheResults()
    {
        using var player = Browsing();
        OpenProfile(player, "یوزهای ایرانی");
        // Changed on the server behind the open profile, which therefore still offers to join
        // directly.
        player.Server.Arrange(world =>
            world.Groups().Where(group => group.Title == "یوزهای ایرانی")[0].Joining = GroupJoiningState.RequestOnly);
        player.Click("joinButton");
        player.Dismiss("وضعیت ورود در گروه تغییر کرده");

        // The server still has the group; only this one answer says that it is gone. The game must
        // believe it, close the profile and drop the group from the results.
        player.Network.RefuseNext("Groups/RequestJoining", ApiResultCode.NotFound);
        player.Click("requestJoinButton");
        player.Type("reuqestMessageInputField", "سلام");
        player.Click("ارسال");
        player.Dismiss("چنین گروهی وجود نداره");
        player.Sees<BrowseGroupUI>();
        player.SeesNo<GroupItemView>();
    }

    [AvaloniaFact]
    public void ATabThatFailedToLoadLoadsWhenShownAndOverlappingLoadsOpenItOnce()
    {
        using var player = Player.Registered();
        // Set before the launch, so that the first reading of the group, made on starting, is the
        // one that fails.
        player.Network.DropNext("Groups/GetGroupData");
        player.Launch();
        player.Click(Strings.CancelButton);
        player.ReachesHome();
        var container = player.OpenGroupsTab<BrowseGroupUI>().parent as GroupContainerUI;

        // Called twice in a row without waiting, so the second load starts while the first may
        // still be under way.
        container!.JoinCurrentGroup();
        container.JoinCurrentGroup();
        player.ReachesHome();

        // Each opening of the browse page asks for suggestions.
        Assert.Equal(2, player.Network.Sent("Groups/GetRandomGroups").Count);
        // Neither of the overlapping loads left an extra page on the stack.
        Assert.Equal(2, container.stack.depth);
    }

    /// <summary>
    /// Gives a player without a group, on the browse page. The caller owns the player and must
    /// dispose of it.
    /// </summary>
    private static Player Browsing()
    {
        var player = Player.AtHome();
        player.OpenGroupsTab<BrowseGroupUI>();
        return player;
    }

    /// <summary>
    /// The wait at the end matters: callers read the shown groups and the sent requests at once,
    /// without waiting themselves.
    /// </summary>
    private static void Search(Player player, string name)
    {
        player.Type("groupNameInputField", name);
        player.Click("بگرد");
        player.Wait(0.5);
    }

    /// <summary>
    /// Takes the group that the search shows without checking its title, so the name should find
    /// just the one.
    /// </summary>
    private static void OpenProfile(Player player, string name)
    {
        Search(player, name);
        player.Click(player.Sees<GroupItemView>());
        player.Sees<GroupProfileUI>();
    }
}
