/*
 * Covers what players write to the server and what comes back later: support reports, ratings,
 * complaints, self-made questions and inbox messages. Replies and verdicts arrive only as the
 * server's clock advances, so tests send something, call Wait, then check pushes, unread counts
 * and lists. Fetching a report thread or the inbox also marks it as read, which makes the order of
 * reads and count checks matter.
 */
using Tavrin.Domain.Enums;
using Tavrin.LocalServer.Players;
using Tavrin.LocalServer.Questions;
using Tavrin.LocalServer.Support;
using Tavrin.Services;
using Tavrin.Services.Models.Content;
using Tavrin.Services.Models.Inbox;
using Tavrin.Services.Models.Support;
using Tavrin.Testing.Server;

namespace Tavrin.LocalServer.Tests.Support;

public sealed class SupportScenarios : ServerScenario
{
    private const string NewQuestion = "کدام سیاره بیشترین قمر شناخته‌شده را دارد؟";

    private readonly OnlinePlayer _player;

    public SupportScenarios() => _player = NewPlayer();

    private ISupportService Support => _player.Get<ISupportService>();

    private IContentService Content => _player.Get<IContentService>();

    [Fact]
    public void SupportRepliesAcrossARestartAndReadingAThreadClearsItsCount()
    {
        Send("first", ReportType.Bug);
        Send("second", ReportType.Bug);
        Send("other", ReportType.Payment);
        Assert.All(Reports(_player, ReportType.Bug), report => Assert.Null(report.reply));
        // The restart falls between sending and replying, so the pending replies must survive it.
        // The hub is joined afterwards, and before the wait that brings the replies.
        Server.Restart();
        var hub = _player.Listen();

        Wait(minutes: 1);

        // Sorted because the order in which the replies arrive is not part of the check.
        Assert.Equal(
            [ReportType.Bug, ReportType.Bug, ReportType.Payment],
            hub.Take("ReportReplied").Select(push => push.Argument<ReportType>()).Order());
        // Counts are checked before the thread is fetched, since fetching clears them: 2 bug
        // replies and 1 payment reply make 3, then reading the bug thread leaves 0 and 1.
        Assert.Equivalent(new { bug = 2, payment = 1, totalValue = 3 }, _player.LoadGameData().notSeenReportCount);
        var thread = Reports(_player, ReportType.Bug);
        Assert.Equal(["first", "second"], thread.Where(report => report.reply is not null).Select(report => report.description));
        Assert.Equivalent(new { bug = 0, payment = 1 }, _player.LoadGameData().notSeenReportCount);
    }

    [Fact]
    public void AReportIsItsAuthorsAloneAndOnceDeletedGetsNoReply()
    {
        var stranger = NewPlayer();
        var hub = _player.Listen();
        Send("private", ReportType.ContactUs);
        var id = Assert.Single(Reports(_player, ReportType.ContactUs)).id;

        Assert.Empty(Reports(stranger, ReportType.ContactUs));
        // A stranger gets the same answer as for a report that does not exist, and the author can
        // still delete it afterwards.
        Assert.Equal(ApiResultCode.NotFound, stranger.IsRefused(done => stranger.Get<ISupportService>().DeleteReport(id, done)));
        // Deleted before the minute in which a reply would have come, so the wait proves that the
        // pending reply is dropped too.
        _player.Succeeds(done => Support.DeleteReport(id, done));
        Wait(minutes: 1);

        Assert.Empty(Reports(_player, ReportType.ContactUs));
        Assert.Empty(hub.Take("ReportReplied"));
    }

    [Fact]
    public void RatingsAndComplaintsAreKeptUnlessTheyMakeNoSense()
    {
        var questionId = QuestionBank.Categories[0].Questions[0].Id;

        _player.Succeeds(done => Support.Rate("so-so", 2, done));
        // A second rating replaces the first: Single below would throw on two rows, and the stars
        // kept are 5, not 2. The text may be null, and 5 is accepted where 6 is refused.
        _player.Succeeds(done => Support.Rate(null, 5, done));
        _player.IsRefused(done => Support.Rate(null, 6, done));
        _player.Succeeds(done => Content.ReportTriviaQuestion(questionId, "wrong", done));
        _player.IsRefused(done => Content.ReportTriviaQuestion(-1, "wrong", done));
        _player.IsRefused(done => Support.SendReport("  ", ReportType.Bug, done));

        Assert.Equal(5, Server.Read(world => world.Table<Rating>().Single().Stars));
        Assert.Equal(questionId, Server.Read(world => world.Table<QuestionComplaint>().Single().QuestionId));
    }

    [Fact]
    public void AnAcceptedQuestionPaysOnceAndIsAnnounced()
    {
        // Reads the inbox first to clear its unread count, so the 1 expected later can only be the
        // verdict's message.
        Inbox();
        var hub = _player.Listen();
        Design(NewQuestion, lastChoice: "زمین");
        Assert.Equal(VerificationState.Pending, Assert.Single(Designed()).state);
        Wait(minutes: 2);

        var pushes = hub.Take();
        // The new balance is read from the push itself, before the client reloads anything.
        Assert.Equal(
            Economy.StartingCoins + Economy.AcceptedQuestionReward,
            (int)Assert.Single(pushes, push => push.Method == "UserUpdated").Arguments[0]["coins"]!);
        Assert.Single(pushes, push => push.Method == "NewInboxMessageNotified");
        Assert.Equal(1, _player.LoadGameData().accountDetails.newInboxMessageCount);
        Assert.Contains(NewQuestion, Inbox()[0].description);

        // Swaps the Persian yeh for the Arabic one. The text differs by code point but must still
        // be recognised as the question already accepted, so it is rejected.
        Design(NewQuestion.Replace('ی', 'ي'), lastChoice: "زمین");
        Wait(minutes: 2);

        // The list runs newest first, so the rejected repeat precedes the accepted original.
        Assert.Equal([VerificationState.Rejected, VerificationState.Accepted], Designed().Select(question => question.state));
        Assert.Equal(1, _player.OnServer.ConfirmedQuestions);
    }

    /// <summary>
    /// Each case has a single fault: a question that is too short, then a sound question whose last
    /// choice repeats choiceA.
    /// </summary>
    [Theory]
    [InlineData("چرا؟", "زمین")]
    [InlineData(NewQuestion, "زحل")]
    public void AFaultyQuestionIsRejectedWithAReason(string question, string lastChoice)
    {
        Design(question, lastChoice);

        Wait(minutes: 2);

        var verdict = Assert.Single(Designed());
        Assert.Equal((VerificationState.Rejected, Economy.StartingCoins), (verdict.state, _player.OnServer.Coins));
        Assert.NotEmpty(verdict.rejectReason!);
    }

    [Fact]
    public void TheInboxHoldsAnnouncementsAndOnlyOnesOwnMessagesAndReadingClearsItsCount()
    {
        var other = NewPlayer();
        // Taken before the inbox is fetched, because fetching resets it to 0.
        var unread = _player.LoadGameData().accountDetails.newInboxMessageCount;

        var messages = Inbox();

        // The player's one personal message comes ahead of the three public ones.
        Assert.Equal([false, true, true, true], messages.Select(message => message.isPublic));
        Assert.Equal(messages.Length, unread);
        Assert.Equal(0, _player.LoadGameData().accountDetails.newInboxMessageCount);
        // Public messages are shared, but their read state is not: the other player's count is
        // untouched by this player's reading.
        Assert.Equal(unread, other.LoadGameData().accountDetails.newInboxMessageCount);
    }

    /// <summary>
    /// Takes the player as an argument so a test can look through another player's eyes. Each call
    /// marks that kind of report as read for that player.
    /// </summary>
    private static ReportServiceOutput[] Reports(OnlinePlayer player, ReportType kind) =>
        player.Succeeds<ReportServiceOutput[]>(done => player.Get<ISupportService>().GetReports(kind, done));

    private void Send(string text, ReportType kind) => _player.Succeeds(done => Support.SendReport(text, kind, done));

    private InboxServiceOutput[] Inbox() => _player.Succeeds<InboxServiceOutput[]>(_player.Get<IInboxService>().GetAll);

    private InformativeGameServiceOutput[] Designed() => _player.Succeeds<InformativeGameServiceOutput[]>(Content.GetInformativeGames);

    /// <summary>
    /// Everything but the question text and the last choice is fixed and acceptable, so a rejection
    /// comes from one of those two.
    /// </summary>
    private void Design(string question, string lastChoice) => _player.Succeeds(done => Content.AddInformativeGame(
        new()
        {
            categoryId = QuestionBank.Categories[0].Id,
            question = question,
            choiceA = "زحل",
            choiceB = "مریخ",
            choiceC = "ناهید",
            choiceD = lastChoice,
            descriptiveAnswer = "زحل بیش از صد قمر دارد.",
            source = "دانشنامه",
            time = 20,
        },
        done));
}
