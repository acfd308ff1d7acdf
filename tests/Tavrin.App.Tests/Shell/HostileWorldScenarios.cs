using Tavrin.App.Tests.Groups;
using Tavrin.App.Tests.Social;
using Tavrin.Core.Utils;
using Tavrin.Domain.Enums;
using Tavrin.LocalServer.Groups;
using Tavrin.LocalServer.Matches;
using Tavrin.LocalServer.Players;
using Tavrin.LocalServer.Questions;
using Tavrin.LocalServer.State;
using Tavrin.Presentation.Groups;
using Tavrin.Presentation.Home;
using Tavrin.Presentation.Home.GameMenu;
using Tavrin.Presentation.Play;
using Tavrin.Presentation.Social;
using Player = Tavrin.App.Tests.Driver.Player;
using ServerAccount = Tavrin.LocalServer.Players.Player;

namespace Tavrin.App.Tests.Shell;

/// <summary>A world whose names turn the direction of their lines and run on for pages, and whose numbers are absurd.</summary>
public sealed class HostileWorldScenarios
{
    // The longest line that any place shows: a chat line, a description, a report.
    private const int LongestLine = 600;

    // The longest name on a row, a card or a title.
    private const int LongestName = 40;

    private const string Turned = "\u202Eآرش\u202C و \u2067سارا\u2069 ";

    [AvaloniaFact]
    public void NamesAndNumbersKeepToTheirPlacesAndTheirOwnDirection()
    {
        using var player = Player.AtHome((world, account) =>
        {
            Arrange(world, account);
            var rival = world.Players.First(other => other.IsBot && other.GroupId is null);
            world.Table<Match>().Add(new Match
            {
                Type = GameType.RankedMatch,
                StartedAt = world.Now,
                TurnStartedAt = world.Now,
                First = new Side { PlayerId = account.Id, Turns = [[]] },
                Second = new Side { PlayerId = rival.Id },
                Rounds = [new Round { OfferedCategoryIds = [.. QuestionBank.Categories.Take(3).Select(category => category.Id)] }],
            });
        });

        player.Screenshot<HomePageUI>("hostile");
        ShowsSafely(player);
        Assert.Contains(player.Shown<Amount>(), amount => amount.Value == int.MaxValue);

        player.Click(player.Shown<GameView>().First());
        player.Screenshot<GameStatusUI>("hostile");
        ShowsSafely(player);
        player.Click("گفتگو");
        var rival = player.Sees<GameChatUI>().game.secondUser!.id;
        player.Server.Arrange(world => world.Push.ToPlayer(
            player.Id, "PrivateMessageReceived", rival, 1L, ChatText.Encode(Turned + new string('ب', 5000))));
        player.Until(() => player.Texts.Exists(text => text.EndsWith('ب' + OutsideText.Ellipsis)), what: "the rival's line");
        player.Screenshot<GameChatUI>("hostile");
        ShowsSafely(player);
        player.Back();
        player.Back();

        var ranking = player.OpenFromMenu<RankingUI>("ranksButton");
        player.Screenshot<RankingUI>("hostile");
        ShowsSafely(player);
        Assert.Contains(ranking.UserScrollController.data, user => user.Level == -987654321);

        player.Click(player.Shown<RankingItemView>().Skip(1).First());
        player.Tap("profileButton");
        player.Screenshot<ProfileDialogBox>("hostile");
        ShowsSafely(player);
        Assert.All(player.Shown<StatFigure>(), figure =>
            Assert.All(player.Shown<TextBlock>(figure), text => Assert.True(IsWithin(text, figure), text.Text)));
        player.Back();
        player.SeesNo<ProfileDialogBox>();
        player.Back();
        player.SeesNo<UserDialogBox>();
        player.Back();

        player.SeesNo<RankingUI>();

        player.Click("آواتار");
        var header = player.Screenshot<Header>("hostile");
        var parts = player.Shown<Control>(header).Where(part => part.Name is "coinsButton").ToList();
        Assert.Single(parts);
        Assert.All(parts, part => Assert.True(IsWithin(part, header), part.Name));
    }

    [AvaloniaFact]
    public void AChatLineIsCutToItsPlaceAndTheLongestThatCanBeTypedIsShownWhole()
    {
        var longest = string.Concat(Enumerable.Repeat("سلام دوستان ", 50))[..512];
        using var player = Player.AtHome((world, account) =>
        {
            Arrange(world, account);
            var group = world.GroupOf(account)!;
            var author = world.Bot(group, GroupRole.Member);
            GroupChat.Send(world, author, ChatText.Encode(longest));

            // Straight into the table: the server itself would refuse to pass on a megabyte.
            world.Table<GroupEvent>().Add(new GroupEvent
            {
                GroupId = group.Id,
                CreatedAt = world.Now,
                Type = GroupEventType.Message,
                Subject = Mention.Of(author, group),
                Message = ChatText.Encode(Turned + new string('ب', 1_000_000)),
            });
        });

        player.OpenGroupsTab<GroupUI>();
        player.Screenshot<GroupChatUI>("hostile");
        ShowsSafely(player);
        Assert.Contains(player.Texts, text => text.Length == LongestLine && text.EndsWith('ب' + OutsideText.Ellipsis));

        player.Scroll(player.Sees<GroupChatUI>(), -3);
        player.Until(() => player.Texts.Contains(longest), what: "the longest line in full");

        player.Click("groupProfileButton");
        player.Sees<GroupMemeberItemView>();
        player.Screenshot<GroupProfileUI>("hostile");
        ShowsSafely(player);
    }

    /// <summary>The player, the bots about them and their group, with names of a page and with turning marks.</summary>
    private static void Arrange(World world, ServerAccount account)
    {
        (account.DisplayName, account.Coins, account.Score, account.Level) =
            (Turned + new string('ن', 5000), int.MaxValue, 2_000_000_000, -987654321);
        var group = GroupSteps.Seat(world, account);
        (group.Title, group.Description) = (Turned + new string('گ', 5000), Turned + new string('د', 5000));
        var bots = world.Players.Where(other => other.IsBot && (other.GroupId is null || other.GroupId == group.Id));
        foreach (var (index, bot) in bots.Take(25).Index())
        {
            (bot.DisplayName, bot.Level) = (Turned + new string('ب', 300 * (index + 1)), int.MinValue + index);
            (bot.Wins, bot.Draws, bot.Losses) = (int.MaxValue, int.MaxValue, int.MaxValue);

            // A group's score is its members' sum, which the server keeps in range.
            bot.Score = bot.GroupId is null ? int.MaxValue - index : 0;
        }
    }

    // As drawn, measured as its place is: a number whose frame shrinks it to fit is drawn smaller than it is laid out.
    private static double DrawnWidth(TextBlock text)
    {
        var measure = (Visual?)((Control)text.Parent!).Parent ?? (Control)text.Parent!;
        return Math.Abs(text.TranslatePoint(new Point(text.Bounds.Width, 0), measure)!.Value.X - text.TranslatePoint(default, measure)!.Value.X);
    }

    private static string Escaped(string text) =>
        string.Concat(text.Take(80).Select(unit => unit is < ' ' or > '\u007E' and < '\u00A0' or >= '\u2000' and < '\u2070' ? $"U+{(int)unit:X4}" : unit.ToString()));

    private static bool IsWithin(Control part, Visual whole) =>
        new Rect(whole.Bounds.Size).Contains(part.TranslatePoint(default, whole)!.Value)
        && new Rect(whole.Bounds.Size).Contains(part.TranslatePoint(new Rect(part.Bounds.Size).BottomRight, whole)!.Value);

    /// <summary>
    /// Whether a character turns the direction of the text around it, as embeddings, overrides and isolates do, or is a control
    /// that has no place in a line of text. Written out here rather than taken from the game, whose own rule is what is checked.
    /// </summary>
    private static bool Turns(char unit) =>
        unit is '\u202A' or '\u202B' or '\u202C' or '\u202D' or '\u202E' or '\u2066' or '\u2067' or '\u2068' or '\u2069'
        || (unit < ' ' && unit is not ('\n' or '\t')) || unit is >= '\u007F' and <= '\u009F';

    /// <summary>No text on screen turns its neighbours or runs past its place, and no number pushes its badge out of shape.</summary>
    private static void ShowsSafely(Player player)
    {
        Assert.All(player.Texts, text =>
        {
            Assert.False(text.Any(Turns), Escaped(text));
            Assert.InRange(text.Length, 1, LongestLine);
        });
        Assert.All(player.Shown<TextBlock>().Where(text => text is { Text.Length: > 0, Parent: Control }), text =>
            Assert.True(DrawnWidth(text) <= ((Control)text.Parent!).Bounds.Width + 1, $"{Escaped(text.Text!)} is wider than its place"));
        Assert.All(player.Shown<DisplayNameView>(), name => Assert.InRange(name.text!.Length, 1, LongestName));
        Assert.All(player.Shown<GroupInfoView>(), group => Assert.InRange(group.displayName?.Length ?? 0, 0, LongestName));
        Assert.All(player.Shown<UserInfoView>().Where(user => user.levelVisibility), user =>
            Assert.InRange(user.levelTextContainer.Bounds.Width, 1, user.avatarView.Bounds.Width));
        Assert.All(player.Shown<Counter>(), counter => Assert.InRange(counter.Bounds.Width, 1, 2 * counter.Bounds.Height));
    }
}
