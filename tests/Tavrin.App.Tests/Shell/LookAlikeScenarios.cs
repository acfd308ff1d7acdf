/*
 * Three cases run through one theory: the first send of a change is held and dropped, something
 * similar is done on the server meanwhile, and the retry must then make the change exactly once. A
 * table maps each case's name to a factory for a record of delegates, which the theory calls in a
 * fixed order: reach the control, press it, act meanwhile, then compare screen and server before
 * and after the retry. The hold goes on between reaching and pressing, and lets every request
 * through after the first match. Small helpers at the end read the server's side for the counts.
 */
using Avalonia.Input;
using Tavrin.App.Tests.Groups;
using Tavrin.App.Tests.Matches;
using Tavrin.Domain.Enums;
using Tavrin.LocalServer.Groups;
using Tavrin.LocalServer.State;
using Tavrin.Presentation.Groups;
using Tavrin.Presentation.Play;
using Tavrin.Services;
using Tavrin.Services.Models.Account;
using Tavrin.Testing.Server;
using ChatText = Tavrin.LocalServer.Players.ChatText;

namespace Tavrin.App.Tests.Shell;

/// <summary>
/// Changes whose request never reached the server, though what the game reads back looks much like the change made: another
/// member's gift to the same request, the group's other fields as sent, the opponent's same words. The game tells them apart
/// from its own, and offers the choice again, whose retry then makes it once.
/// </summary>
public sealed class LookAlikeScenarios
{
    /// <summary>
    /// Must differ from the description the group starts with, since finding it on the server is
    /// what counts as the edit being made.
    /// </summary>
    private const string NewDescription = "فقط برای اهل کتاب";
    /// <summary>
    /// Sent by both players, so only the sender's id tells the two chat lines apart.
    /// </summary>
    private const string Words = "بازی خوبی بود";

    /// <summary>
    /// Factories rather than ready records, so each run gets its own delegates and its own captured
    /// variables.
    /// </summary>
    private static readonly Dictionary<string, Func<LookAlike>> LookAlikes = new()
    {
        ["another member's gift to the same request"] = () => new(
            "Groups/Donate",
            () =>
            {
                // The bot's request counts in steps of 20 towards 40: the leader's gift during the
                // hold takes it from 0/40 to 20/40, and the player's own retry to 40/40. A screen
                // at 20/40 therefore means the player's gift is still to be made.
                var player = GroupSteps.InGroup(arrange: (world, group) => Donations.Ask(world, world.Bot(group, GroupRole.Member)));
                player.Sees("0/40");
                return player;
            },
            player => player.Click("donateButton"),
            player => player.InTheGroup((world, group) =>
                Donations.Give(world, world.Bot(group, GroupRole.Leader), RequestOnServer(world, group).Id)),
            player => player.Shows("20/40") && !player.Shows("40/40"),
            player => player.Shows("40/40"),
            player => Donors(player).Count(donor => donor == player.Id)),
        ["the group's other fields as sent"] = () => new(
            "Groups/Edit",
            () =>
            {
                var player = GroupSteps.InGroup(GroupRole.Leader);
                player.Click("groupProfileButton");
                player.Click("ویرایش");
                player.Sees<GroupEditorUI>();
                // Only the description is changed, so the group read back agrees with the form in
                // its other fields with nothing done meanwhile; the description alone shows that
                // the edit is missing.
                player.Type("descriptionInputField", NewDescription);
                return player;
            },
            player => player.Click("ذخیره"),
            static _ => { },
            player => player.Shown<GroupEditorUI>().SingleOrDefault()?.description == NewDescription,
            player => !player.Shown<GroupEditorUI>().Any() && player.Shown<GroupProfileUI>().Any() && player.Shows(NewDescription),
            player => DescriptionOnServer(player) == NewDescription ? 1 : 0),
        ["the opponent's same words"] = () =>
        {
            // Set while the case is being reached and used by the later delegates, so those may
            // run only after it.
            OnlinePlayer? other = null;
            return new(
                "Users/SendMessage",
                () =>
                {
                    var player = Player.AtHome();
                    other = player.NewHuman();
                    player.MeetInFriendlyMatch(other);
                    player.Click("گفتگو");
                    player.Sees<GameChatUI>();
                    return player;
                },
                player =>
                {
                    // The entry box this opens is the sign later on: still shown, the words are
                    // still offered; gone, with one line from each player, they were sent.
                    player.Click("messageButton");
                    player.Type(Words);
                    player.Press(PhysicalKey.Enter);
                },
                player => other!.Succeeds(done =>
                    other.Get<IAccountService>().SendMessage(player.Id, player.Get<IMessagingService>().EncodeText(Words), done)),
                player => player.Shown<TextEntryDialogBox>().Any(),
                player => !player.Shown<TextEntryDialogBox>().Any()
                    && player.Shown<GameTextMessageView>().Count(line => line.userId == player.Id) == 1
                    && player.Shown<GameTextMessageView>().Count(line => line.userId == other!.Id) == 1,
                player => other!.Succeeds<ChatServiceOutput[]>(done => other.Get<IAccountService>().GetChat(player.Id, done))
                    .Count(line => line.senderUserId == player.Id && line.message == ChatText.Encode(Words)));
        },
    };

    /// <summary>
    /// Only names pass through the theory, and the test looks the factory up by name, so a new
    /// entry in the table is run without further change.
    /// </summary>
    public static TheoryData<string> Cases => [.. LookAlikes.Keys];

    [AvaloniaTheory]
    [MemberData(nameof(Cases))]
    public void AChangeThatDidNotReachTheServerIsNotTakenForWhatLooksLikeIt(string lookAlike)
    {
        var change = LookAlikes[lookAlike]();
        using var player = change.Reach();
        // Set after the control is reached, so that no request made on the way there can be the
        // one taken.
        var release = HoldThenDrop(player.Network, change.Path);

        change.Press(player);
        // The similar change must come after the press and before the drop, so the test waits
        // until the request is really held.
        player.Until(() => player.Network.HeldRequests == 1, what: $"{change.Path} to be on its way");
        change.Meanwhile(player);
        release();

        var prompt = player.Sees<MessageBox>(seconds: 40);
        Assert.Equal($"{Strings.AnswerDidNotCome}\n{Strings.Retry}", prompt.message);
        // With the queue empty, the checks below see the screen and coins after the game's
        // reading, not halfway through it.
        player.Until(() => player.Get<ServiceRunner>().queue.count == 0);
        Assert.True(change.IsStillOffered(player), "The change was taken as made.");
        Assert.Equal(0, change.TimesMade(player));
        Assert.Equal(player.OnServer.Coins, player.Account.coins);

        player.Click(Strings.RetryButton);

        player.Until(() => change.IsShownMade(player), seconds: 30, what: $"the change of {change.Path} to show");
        player.Until(() => player.Get<ServiceRunner>().queue.count == 0);
        // Leaves time for a late message box or a second change to appear before their absence is
        // checked.
        player.Wait(1);
        Assert.Empty(player.Shown<MessageBox>());
        Assert.Equal(1, change.TimesMade(player));
        Assert.Equal(player.OnServer.Coins, player.Account.coins);
        // The dropped send and its retry make two, and the shared id shows the retry to be the
        // same request, not a new choice.
        var sent = player.Network.Sent(change.Path);
        Assert.Equal(2, sent.Count);
        Assert.Equal(sent[0].Headers["RequestId"], sent[1].Headers["RequestId"]);
    }

    // The next such request is held on its way until the action is called, and then fails without reaching the server.
    private static Action HoldThenDrop(TestNetwork network, string path)
    {
        var release = new TaskCompletionSource();
        var isTaken = false;
        network.Interference = (request, send) =>
        {
            // After the first match the flag lets everything through, the retry to the same path
            // included.
            if (isTaken || !request.Url.Contains(path, StringComparison.Ordinal))
            {
                return send();
            }

            isTaken = true;
            // The thrower stands in for the real send, which is never called for this request.
            return network.Hold(release, static () => throw new HttpRequestException("Connection reset"));
        };
        return () => release.TrySetResult();
    }

    /// <summary>
    /// Expects exactly one donation request in the group's chat; none or several would throw.
    /// </summary>
    private static GroupEvent RequestOnServer(World world, Group group) =>
        GroupChat.Lines(world, group).Single(line => line.Type == GroupEventType.RequestDonation);

    /// <summary>
    /// The list is filled inside the read, so nothing is evaluated against the world afterwards.
    /// The player must still be in a group.
    /// </summary>
    private static List<long> Donors(Player player) => player.Server.Read(world =>
        RequestOnServer(world, world.GroupOf(world.Players[player.Id])!).Donors.Select(donor => donor.id).ToList());

    /// <summary>
    /// Holds no count of edits, so its case can only report 0 or 1.
    /// </summary>
    private static string? DescriptionOnServer(Player player) =>
        player.Server.Read(world => world.GroupOf(world.Players[player.Id])!.Description);

    /// <summary>
    /// A change and what looks like it: the way to the control, its press, what another does on the server while the request
    /// is on its way, whether the screen still offers the choice or shows it made, and how many times the server made it.
    /// </summary>
    private sealed record LookAlike(
        string Path,
        Func<Player> Reach,
        Action<Player> Press,
        Action<Player> Meanwhile,
        Func<Player, bool> IsStillOffered,
        Func<Player, bool> IsShownMade,
        Func<Player, int> TimesMade);
}
