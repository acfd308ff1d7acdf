using Avalonia.Controls;
using Tavrin.Core.Views;
using Tavrin.Domain.Enums;
using Tavrin.Engine;
using Tavrin.LocalServer.Groups;
using Tavrin.LocalServer.Players;
using Tavrin.LocalServer.Questions;
using Tavrin.LocalServer.Rewards;
using Tavrin.LocalServer.State;
using Tavrin.MiniGames;
using Tavrin.Presentation.Groups;
using Tavrin.Presentation.Home;
using Tavrin.Presentation.Play;
using Tavrin.Presentation.Shell;
using Tavrin.Presentation.Social;
using Tavrin.Services;
using static Tavrin.Benchmarks.Inside.HostedGame;

namespace Tavrin.Benchmarks.Inside;

/// <summary>What is played for the figures that cannot be read from outside the process.</summary>
internal static class Scenarios
{
    private const int QuestionsInTurn = 3;
    private const int ChatEvents = 1000;

    // What the chat's field lets a player type, and what the server keeps of a group's chat.
    private const int LongestLine = 512;
    private const int KeptLines = 100;
    private const int Matches = 30;

    private static readonly TimeSpan Glance = TimeSpan.FromSeconds(2);

    public static Func<HostedGame, Task> Named(string name) => name switch
    {
        nameof(Register) => Register,
        nameof(QuestionsAndLists) => QuestionsAndLists,
        nameof(MatchesAndRestarts) => MatchesAndRestarts,
        nameof(LongLines) => LongLines,
        nameof(Arrivals) => Arrivals.Play,
        _ when name.EndsWith(nameof(Pictures), StringComparison.Ordinal)
            && Enum.TryParse<PictureKind>(name[..^nameof(Pictures).Length], out var kind) => game => Pictures.Play(game, kind),
        _ => throw new ArgumentException($"There is no scenario named {name}."),
    };

    /// <summary>Leaves the data folder to a regular player, who meets no first-run page, tutorial or daily reward.</summary>
    public static async Task Register(HostedGame game)
    {
        await game.Press("registerAsGuestButton");
        await game.Sees<HomePageUI>();
        Arrange(game, (world, player) =>
        {
            (player.DisplayName, player.FirstName, player.LastName) = ("نیلوفر", "نیلوفر", "رحیمی");
            player.Grade = Enum.GetValues<Grade>()[^1];
            player.HasCompletedTutorial = player.HasPlayedFirstGame = true;
            RewardLedger.Of(world, player).LastDailyClaim = world.Now.AddYears(1);
        });
        game.Get<ITutorialService>().SetQuestionTutorialAsSeen(category: null);
        await game.Restart();
        await Task.Delay(500);
        var button = FaceOf(await game.Sees<GameButton>(button => button.Name == "newGameButton"));
        Readings.Send(Figure.MainButtonX, button.X);
        Readings.Send(Figure.MainButtonY, button.Y);
    }

    public static async Task QuestionsAndLists(HostedGame game)
    {
        await game.ReachHome();
        Arrange(game, SeatInTalkativeGroup);
        await game.Restart();

        await game.Press("ranksButton");
        var ranking = await game.Sees<RankingUI>();
        await Scroll(game, ranking, Figure.RankingFrame, down: true, until: list => list is { Count: 200, IsAtEnd: true });
        game.Get<Stage>().PressBackKey();

        await game.Press("گروه");
        var chat = await game.Sees<GroupChatUI>();
        await Scroll(game, chat, Figure.ChatFrame, down: false, until: list => list is { Count: >= ChatEvents, Offset: < 1 });
        await game.Press("خانه");

        await AnswerQuestions(game);
    }

    /// <summary>Opens a chat whose every line is as long as a player can write one, and scrolls through it.</summary>
    public static async Task LongLines(HostedGame game)
    {
        await game.ReachHome();
        Arrange(game, (world, player) => SeatInGroup(world, player, LongLinesOfChat(KeptLines)));
        await game.Restart();

        await game.Press("گروه");
        var list = await ListOn(game, await game.Sees<GroupChatUI>());
        await Task.Delay(Glance);

        // The worst, not a percentile: one line that stalls the window is what this is about.
        var frames = await FrameMeter.Measure(
            game.Window, () => TurnWheelUntil(game, list, down: false, until: list => list is { Count: >= KeptLines, Offset: < 1 }));
        Readings.Send(Figure.LongLineChatFrame, frames.Max());
    }

    public static async Task MatchesAndRestarts(HostedGame game)
    {
        await game.ReachHome();
        game.Get<IGameHost>().TargetFrameRate = 500;
        for (var match = 1; match <= Matches; match++)
        {
            await HurryThroughMatch(game);
            await game.Restart();
            if (match is 1 or Matches)
            {
                await WeighHeap(match == 1 ? Figure.HeapAfterFirst : Figure.HeapAfterLast);
            }
        }

        // Finished matches stay on the home screen, and so in memory, until the player clears them.
        await game.Press("clearButton");
        await game.Until(() => !game.IsWaitingForServer);
        await game.Restart();
        await WeighHeap(Figure.HeapAfterClearing);
    }

    private static async Task WeighHeap(Figure figure)
    {
        await Task.Delay(2000);
        Readings.Send(figure, GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024));
    }

    private static void Arrange(HostedGame game, Action<World, Player> change) =>
        game.Server.Transact(world => change(world, world.Players[game.Get<IAccountService>().userId]));

    private static void SeatInTalkativeGroup(World world, Player player)
    {
        var texts = QuestionBank.Categories.SelectMany(category => category.Questions)
            .SelectMany(question => new[] { question.Text, question.Choices[0], question.Explanation });
        SeatInGroup(world, player, texts.Take(ChatEvents).Select((text, index) => index switch
        {
            _ when index % 25 == 0 => (GroupEventType.Join, (string?)null),
            _ when index % 12 == 0 => (GroupEventType.Message, ChatText.EncodeSticker(1 + (index % 7))),
            _ => (GroupEventType.Message, ChatText.Encode(text)),
        }));
    }

    /// <summary>Lines of questions and explanations, each cut to the longest that a player can write.</summary>
    private static IEnumerable<(GroupEventType, string?)> LongLinesOfChat(int count)
    {
        var words = string.Join(' ', QuestionBank.Categories.SelectMany(category => category.Questions)
            .SelectMany(question => new[] { question.Text, question.Explanation }));
        return Enumerable.Range(0, count)
            .Select(line => (GroupEventType.Message, (string?)ChatText.Encode(words.Substring(line * 37 % (words.Length - LongestLine), LongestLine))));
    }

    private static void SeatInGroup(World world, Player player, IEnumerable<(GroupEventType Type, string? Message)> lines)
    {
        var group = world.Groups().Add(new Group { Title = "یاران دانا", Badge = 2, Description = "دور هم بازی می‌کنیم." });
        List<Player> members = [player, .. world.Players.Where(bot => bot.IsBot && bot.GroupId is null).Take(9)];
        members.ForEach(member => Membership.Add(world, group, member, member == player ? GroupRole.Leader : GroupRole.Member));

        // Straight into the table, because the server itself keeps a chat much shorter.
        foreach (var (index, line) in lines.Index())
        {
            world.Table<GroupEvent>().Add(new GroupEvent
            {
                GroupId = group.Id,
                CreatedAt = world.Now,
                Type = line.Type,
                Subject = Mention.Of(members[index % members.Count], group),
                Message = line.Message,
            });
        }
    }

    /// <summary>Turns the wheel a notch every other frame, which is about four screens a second, through the whole list.</summary>
    private static async Task Scroll(HostedGame game, Control page, Figure figure, bool down, Func<RecyclingList, bool> until)
    {
        var list = await ListOn(game, page);
        await Task.Delay(Glance);
        Report(figure, await FrameMeter.Measure(game.Window, () => TurnWheelUntil(game, list, down, until)));
    }

    private static async Task<RecyclingList> ListOn(HostedGame game, Control page)
    {
        await game.Until(() => Shown<RecyclingList>(page).Any(list => list.Count > 0) && !game.IsWaitingForServer);
        return Shown<RecyclingList>(page).First(list => list.Count > 0);
    }

    private static Task TurnWheelUntil(HostedGame game, RecyclingList list, bool down, Func<RecyclingList, bool> until)
    {
        game.Desk.MoveTo(list.PointToScreen(new Rect(list.Bounds.Size).Center));
        return game.Until(() =>
        {
            if (FrameLoop.Current.FrameCount % 2 == 0)
            {
                game.Desk.TurnWheel(down);
            }

            return until(list);
        });
    }

    /// <summary>Times each question from the end of its entrance, through some seconds of thought, to the end of its verdict.</summary>
    private static async Task AnswerQuestions(HostedGame game)
    {
        await game.Press("newGameButton");
        List<double> frames = [];
        for (var question = 0; question < QuestionsInTurn; question++)
        {
            await game.Until(() => !StepTowardsQuestion(game.Window));
            var option = await game.Sees<Option>();
            await Task.Delay(500);
            frames.AddRange(await FrameMeter.Measure(game.Window, async () =>
            {
                await Task.Delay(3500);
                var face = FaceOf(option);
                game.Desk.MoveTo(face);
                await Task.Delay(500);
                Readings.Send(Figure.ClickToColour, await Task.Run(() => TimeVerdict(game.Desk, face)));
                await Task.Delay(500);
            }));
        }

        Report(Figure.QuestionFrame, frames);
    }

    private static double TimeVerdict(Desk desk, PixelPoint face)
    {
        var waited = Stopwatch.StartNew();
        desk.Click();

        // A choice is pale until it turns green or red, and neither of those has much blue.
        Desk.Await(() => desk[face] is { B: < 110 } and ({ R: > 200 } or { R: < 80, G: > 130 }), "the verdict's colour");
        return waited.Elapsed.TotalMilliseconds;
    }

    private static async Task HurryThroughMatch(HostedGame game)
    {
        await game.Press("newGameButton");
        var status = await game.Sees<GameStatusUI>();
        await game.Until(() =>
        {
            if (!game.IsWaitingForServer)
            {
                // The empty transaction wakes the bots whose time has come.
                game.Clock.Skip(TimeSpan.FromSeconds(0.4));
                game.Server.Transact(_ => { });
                _ = StepTowardsQuestion(game.Window) || TryPress(Shown<Option>(game.Window).First());
            }

            return Shown<GameRewardPopup>(game.Window).Any(popup => !popup.playingProgressAnimation);
        });
    }

    /// <summary>Does what a match's pages ask for next; false when that is to answer a question.</summary>
    private static bool StepTowardsQuestion(Window window)
    {
        if (Shown<QuestionUI>(window).Any(page => page.IsPlaying && Shown<Option>(page).Any(Stage.CanReach)))
        {
            return false;
        }

        _ = TryPress(window, "clickButton")
            || TryPress(window, Strings.Play)
            || Shown<SelectGameCategoryUI>(window).Any(page => !page.IsAnimating && TryPress(page.categoryCards[0]));
        return true;
    }

    private static void Report(Figure figure, List<double> frames) => Readings.Send(figure, Readings.Percentile(frames, 99));
}
