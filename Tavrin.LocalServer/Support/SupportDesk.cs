/*
 * Keeps reports, ratings and complaints in the world's tables and answers reports through
 * scheduled work. Send stores a report and queues an AnswerReport, whose Run writes the reply and
 * raises HasUnseenReply; UnseenReplies counts those flags and Read lowers them. Delete has to take
 * back the queued answer along with the row, since Run looks the report up by its id.
 */
using Tavrin.WebApi.Models.Startup.GameData;

namespace Tavrin.LocalServer.Support;

/// <summary>Takes reports, ratings and complaints, and answers each report after a short while.</summary>
internal static class SupportDesk
{
    private const int LongestText = 5000;
    private const int MostStars = 5;

    public static void Send(World world, Player player, ReportType kind, string? text)
    {
        // The text is checked while the row is being built, before Add, so a refused text leaves
        // no report and queues no answer.
        var report = world.Table<Report>().Add(new Report
        {
            AuthorId = player.Id,
            Kind = kind,
            SentAt = world.Now,
            Text = Refusal.UnlessText(text, LongestText, "متن گزارش"),
        });
        world.Schedule(new AnswerReport(report.Id), world.RandomFor("support").Seconds(20, 45));
    }

    /// <summary>The player's reports of a kind, oldest first, whose replies from now on count as seen.</summary>
    public static List<Report> Read(World world, Player player, ReportType kind)
    {
        var reports = world.Table<Report>().Where(report => report.AuthorId == player.Id && report.Kind == kind);
        reports.ForEach(report => report.HasUnseenReply = false);
        return reports;
    }

    public static void Delete(World world, Player player, long reportId)
    {
        var report = world.Table<Report>().Find(reportId);
        // A missing report and another player's report get the same refusal, so the reply does not
        // reveal that the id exists.
        Refusal.If(report is null || report.AuthorId != player.Id, ApiResultCode.NotFound, "این گزارش پیدا نشد");
        world.Table<Report>().Remove(report);
        // AnswerReport is a record, so this new instance equals the queued one that holds the same
        // id.
        world.Cancel(new AnswerReport(reportId));
    }

    public static NotSeenReportCountApiModel UnseenReplies(World world, Player player)
    {
        return new()
        {
            content = Count(ReportType.Content),
            bug = Count(ReportType.Bug),
            suggestions = Count(ReportType.SuggestionCriticism),
            contactUs = Count(ReportType.ContactUs),
            payment = Count(ReportType.Payment),
        };

        int Count(ReportType kind) =>
            world.Table<Report>().Count(report => report.AuthorId == player.Id && report.Kind == kind && report.HasUnseenReply);
    }

    public static void Rate(World world, Player player, int stars, string? text)
    {
        Refusal.If(stars is < 1 or > MostStars, ApiResultCode.Error, "از یک تا پنج ستاره بده");
        var ratings = world.Table<Rating>();
        // The player's id is the key, so rating again overwrites: 3 stars with a text, then 5
        // without one, leaves a single row with 5 stars and a null text.
        var rating = ratings.Find(player.Id) ?? ratings.Add(new Rating { Id = player.Id });
        (rating.Stars, rating.Text) = (stars, OptionalText(text));
    }

    public static void Complain(World world, Player player, int questionId, string? text) => world.Table<QuestionComplaint>().Add(
        new() { AuthorId = player.Id, QuestionId = QuestionBank.Question(questionId).Id, Text = OptionalText(text) });

    /// <summary>
    /// Blank text counts as none given and becomes null instead of being refused.
    /// </summary>
    private static string? OptionalText(string? text) =>
        string.IsNullOrWhiteSpace(text) ? null : Refusal.UnlessText(text, LongestText, "متن");

    private sealed record AnswerReport(long ReportId) : IScheduledWork
    {
        public void Run(World world)
        {
            var report = world.Table<Report>()[ReportId];
            report.HasUnseenReply = true;
            report.Reply = report.Kind switch
            {
                ReportType.Content => "ممنون از دقتت! گزارشت به دست تیم محتوا رسید و سوال‌ها رو دوباره بررسی می‌کنیم.",
                ReportType.Bug => "ممنون که خبر دادی. مشکل برای تیم فنی ثبت شد.",
                ReportType.SuggestionCriticism => "ممنون از نظرت! همه پیشنهادها و انتقادها رو با دقت می‌خونیم.",
                ReportType.Payment => "پیامت درباره پرداخت ثبت شد و پیگیری می‌کنیم.",
                _ => "سلام! پیامت به دستمون رسید. خوشحالیم که همراه ما هستی.",
            };
            // Sent after the reply and the flag are set, so a client that reads its reports on
            // this signal finds them.
            world.Push.ToPlayer(report.AuthorId, "ReportReplied", report.Kind);
        }
    }
}
