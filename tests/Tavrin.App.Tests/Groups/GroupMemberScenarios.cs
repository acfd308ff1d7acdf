/*
 * Drives the app's group pages against the local server: what a role may do to other members, what
 * a chat line opens, and what the player sees once their membership has changed on the server.
 * Each scenario starts from GroupSteps.InGroup, which seats the player beside five bots; several
 * go on through AtOwnProfile to the profile page. OpenMember then picks a bot by role from the
 * server's state and opens its dialog from the list. InTheGroup works on the server's own group,
 * so it needs a player whom the server still finds in one.
 */
using Tavrin.Domain.Enums;
using Tavrin.LocalServer.Groups;
using Tavrin.Presentation.Groups;
using Tavrin.Presentation.Social;
using Tavrin.Presentation.WebSocket;

namespace Tavrin.App.Tests.Groups;

public sealed class GroupMemberScenarios
{
    /// <summary>
    /// The numbers are the exact buttonFlags expected on a plain member's dialog and on a deputy's:
    /// a leader gets 27 and 31, a plain member 17 on both.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(GroupRole.Leader, 27, 31, true)]
    [InlineData(GroupRole.CoLeader, 25, 17, true)]
    [InlineData(GroupRole.Member, 17, 17, false)]
    public void WhatAProfileOffersDependsOnTheRoles(GroupRole role, int onMember, int onDeputy, bool mayEdit)
    {
        using var player = AtOwnProfile(role);
        Assert.Equal(mayEdit, player.Shows("ویرایش"));

        foreach (var (target, buttons) in new[] { (GroupRole.Member, onMember), (GroupRole.CoLeader, onDeputy) })
        {
            Assert.Equal(buttons, OpenMember(player, target).buttonFlags);
            player.Back();
            // The old dialog must be gone before the next round, or the Sees that ends OpenMember
            // could return it again.
            player.SeesNo<GroupMemberDialogBox>();
        }
    }

    [AvaloniaFact]
    public void ALeaderPromotesDemotesKicksAndMustHandOverBeforeLeaving()
    {
        using var player = AtOwnProfile(GroupRole.Leader);
        player.Screenshot<GroupProfileUI>("own");
        player.Click("خروج از گروه");
        player.Dismiss("مدیر گروه نمیتونه از گروه خارج بشه");

        // With the player as leader, Seat makes one bot a deputy and the other four plain members,
        // so the role alone identifies this one.
        var deputy = OpenMember(player, GroupRole.CoLeader).targetUserId;
        player.Screenshot<GroupMemberDialogBox>();
        Act("تنزل به عضو", deputy, GroupRole.Member);
        var promoted = OpenMember(player, GroupRole.Member).targetUserId;
        Act("ارتقا به معاون", promoted, GroupRole.CoLeader);

        // The bot promoted above is no longer a Member, so Bot cannot pick it here and the kick
        // falls on another.
        var kicked = OpenMember(player, GroupRole.Member).targetUserId;
        player.Click("اخراج از گروه");
        // Declining leaves the member dialog open, so the kick is clicked again without reopening
        // it; the single request counted below is the confirmed one.
        player.Click("خیر");
        player.Click("اخراج از گروه");
        Act("بله", kicked, null);
        Assert.Single(player.Network.Sent("Groups/Kick"));
        // Six were seated, the player and five bots, so one kick leaves five.
        player.Sees("5/50");

        OpenMember(player, GroupRole.CoLeader);
        player.Click("واگذاری مدیریت");
        Act("بله", promoted, GroupRole.Leader);
        // Handing over makes the former leader a deputy, and the leave button that was refused at
        // the start now works.
        Assert.Equal("معاون", player.Sees<GroupMemeberItemView>(row => row.isCurrentUser).GetControl<TextBlock>("groupRoleText").Text);

        player.Click("خروج از گروه");
        player.Click("بله");
        player.Sees<BrowseGroupUI>();

        // A null outcome means that the member is gone: Member finds no entry, so the role
        // compared is null too.
        void Act(string button, long memberId, GroupRole? outcome)
        {
            player.Click(button);
            player.SeesNo<GroupMemberDialogBox>();
            player.InTheGroup((_, group) => Assert.Equal(outcome, group.Member(memberId)?.Role));
        }
    }

    [AvaloniaFact]
    public void ADeputyWhoLostTheRoleUnnoticedHasTheProfileReread()
    {
        using var player = AtOwnProfile(GroupRole.CoLeader);
        OpenMember(player, GroupRole.Member);
        // The role is written straight into the server's entry while the dialog is open, so the
        // dialog still offers the kick. The count of 6 below shows that nobody was removed.
        player.InTheGroup((_, group) => group.Member(player.Id)!.Role = GroupRole.Member);
        player.Click("اخراج از گروه");
        player.Click("بله");

        player.SeesNo<GroupMemberDialogBox>();
        player.SeesNo("ویرایش");
        player.Sees("6/50");
    }

    [AvaloniaFact]
    public void AChatLineOpensItsMembersCardAndTheMemberDialogTheirProfile()
    {
        using var player = GroupSteps.InGroup(arrange: (world, group) =>
        {
            GroupChat.Post(world, group, GroupEventType.Edited, world.Players[group.Members[^1].PlayerId]);
            GroupChat.Post(world, group, GroupEventType.Join, world.Bot(group, GroupRole.Member));
        });
        player.Click("button", player.Sees<EditGroupEventView>());
        Assert.Empty(DialogBoxManager.current!.dialogBoxStack);
        var line = player.Sees<JoinGroupEventView>();
        player.Click("button", line);
        player.Sees<UserDialogBox>(card => card.opened && card.userId == line.groupEvent.data.user!.id);
        player.Back();

        player.Click("groupProfileButton");
        OpenMember(player, GroupRole.Member);
        player.Click("مشاهده پروفایل");
        player.Sees<ProfileDialogBox>();
    }

    [AvaloniaFact]
    public void BeingKickedClosesWhateverIsOpenInTheTab()
    {
        using var player = AtOwnProfile(GroupRole.CoLeader);
        player.Click("ویرایش");
        player.InTheGroup((world, group) => Membership.Kick(world, world.Bot(group, GroupRole.Leader), player.Id));

        Assert.Equal(2, player.Sees<BrowseGroupUI>().stack.depth);
        Assert.False(player.Get<IGroupHub>().IsConnected);
    }

    [AvaloniaFact]
    public void AKickThatOnlyTheProfileNoticedLeavesNoDeadGroupPage()
    {
        using var player = GroupSteps.InGroup();
        // Only the member entry is removed, without going through Membership.Kick as the scenario
        // above does.
        player.InTheGroup((_, group) => group.Members.RemoveAll(member => member.PlayerId == player.Id));
        player.Click("جستجو");
        player.Type("groupNameInputField", GroupSteps.OwnGroupTitle);
        player.Click("بگرد");
        player.Click(player.Sees<GroupItemView>());
        player.Sees<GroupProfileUI>();
        player.Back();

        player.Click("groupProfileButton");

        player.Dismiss(Strings.YouAreNotInGroup);
        player.Sees<BrowseGroupUI>();
    }

    [AvaloniaFact]
    public void AFullGroupListsAllItsMembers()
    {
        using var player = GroupSteps.InGroup(GroupRole.Leader, (world, group) =>
        {
            // Take gets its count before the first Add, so the growing list does not shorten it:
            // 50 - 6 = 44 bots join.
            foreach (var bot in world.Players.Where(bot => bot.IsBot && bot.GroupId is null).Take(Group.Capacity - group.Members.Count))
            {
                Membership.Add(world, group, bot);
            }
        });
        player.Click("groupProfileButton");
        player.Sees("50/50");
        player.Wait(0.3);
        player.Scroll(player.Sees<GroupProfileScrollController>(), 100);
        player.Sees<RankView>(rank => rank.Rank == Group.Capacity);
        player.Screenshot<GroupProfileUI>("full");

        player.Back();
        player.Click("groupGameButton");
        player.Click(player.Sees<GroupGameSelectMemberItemView>(row => row.isCurrentUser));
        player.Sees("انتخاب شده: 49");
        player.Screenshot<GroupGameSelectUsersUI>("full");
    }

    private static Player AtOwnProfile(GroupRole role)
    {
        var player = GroupSteps.InGroup(role);
        player.Click("groupProfileButton");
        player.Sees<GroupMemeberItemView>();
        return player;
    }

    private static GroupMemberDialogBox OpenMember(Player player, GroupRole role)
    {
        var name = "";
        player.InTheGroup((world, group) => name = world.Bot(group, role).DisplayName);
        var list = player.Sees<GroupProfileScrollController>();
        player.Wait(0.3);
        // Returns to the top first, since an earlier call may have left the list scrolled down;
        // the name is then looked for there, and further down only if it isn't showing.
        player.Scroll(list, -10);
        if (!player.Shows(name))
        {
            player.Scroll(list, 10);
        }

        player.Click(name, list);
        return player.Sees<GroupMemberDialogBox>();
    }
}
