using Tavrin.LocalServer.Inbox;

namespace Tavrin.LocalServer.Designs;

/// <summary>
/// The reviewer's verdict on a designed question. It can judge only the form, not the facts, so an accepted question earns its
/// author the reward and a place in the ranking but is never asked in a game.
/// </summary>
internal sealed record QuestionReview(long QuestionId) : IScheduledWork
{
    private const int ShortestQuestion = 10;

    public void Run(World world)
    {
        var question = world.Table<DesignedQuestion>()[QuestionId];
        var author = world.Players[question.AuthorId];
        question.RejectReason = FaultOf(world, question);
        if (question.RejectReason is not null)
        {
            question.State = VerificationState.Rejected;
            Mailroom.Send(world, author, "سوالت تایید نشد", $"«{question.Text}»\n{question.RejectReason}");
            return;
        }

        question.State = VerificationState.Accepted;
        author.ConfirmedQuestions++;
        author.Earn(Economy.AcceptedQuestionReward, cause: $"designed question {question.Id} accepted");
        world.Push.UserUpdated(author);
        Mailroom.Send(world, author, "سوالت تایید شد", $"«{question.Text}»\n{Economy.AcceptedQuestionReward} سکه جایزه گرفتی.");
    }

    private static string? FaultOf(World world, DesignedQuestion question)
    {
        if (question.Text.Length < ShortestQuestion)
        {
            return "متن سوال خیلی کوتاهه.";
        }

        if (question.Choices.DistinctBy(SearchText.Of).Count() < question.Choices.Count)
        {
            return "گزینه‌ها باید با هم فرق داشته باشن.";
        }

        var text = SearchText.Of(question.Text);
        var inBank = QuestionBank.Categories.SelectMany(category => category.Questions).Select(known => known.Text);
        var accepted = world.Table<DesignedQuestion>().Untracked
            .Where(known => known.State == VerificationState.Accepted)
            .Select(known => known.Text);
        return inBank.Concat(accepted).Any(known => SearchText.Of(known) == text) ? "این سوال تکراریه." : null;
    }
}
