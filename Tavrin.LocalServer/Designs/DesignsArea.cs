/*
 * Takes in the questions that players write and lists each author's own. Submit checks the input,
 * stores the question and schedules a QuestionReview, which later sets the state that ToModel
 * reports. Seed gives bots only a count of confirmed questions, with no rows behind it.
 */
using Tavrin.WebApi.Models.Contents;

namespace Tavrin.LocalServer.Designs;

/// <summary>The questions that players design, each of which is reviewed after a short while.</summary>
internal sealed class DesignsArea : Area
{
    private const int LongestNote = 5000;
    private const double ShareOfDesigners = 0.6;

    public override void Map(Routes routes)
    {
        routes.Post<AddInformativeGameApiInput>("Contents/AddTriviaQuestion", (request, input) =>
            Submit(request.World, request.Player, input));
        routes.Read("Contents/GetTriviaQuestions", request =>
            request.World.Table<DesignedQuestion>().Where(question => question.AuthorId == request.Player.Id).Select(ToModel).Reverse());
    }

    public override void Seed(World world)
    {
        foreach (var bot in world.Players.Where(player => player.IsBot && world.RandomFor("designs").Chance(ShareOfDesigners)))
        {
            // The upper bound is exclusive, so a bot gets from 1 to 1 + 3 times its level: at
            // level 4, Next(1, 14) yields 1 to 13.
            bot.ConfirmedQuestions = world.RandomFor("designs").Next(1, 2 + (3 * bot.Level));
        }
    }

    private static void Submit(World world, Player author, AddInformativeGameApiInput input)
    {
        string[] choices = [input.choiceA, input.choiceB, input.choiceC, input.choiceD];
        // Each field is checked while the row is being built, so a refusal comes before Add and
        // leaves nothing stored or scheduled.
        var question = world.Table<DesignedQuestion>().Add(new DesignedQuestion
        {
            AuthorId = author.Id,
            CategoryId = QuestionBank.Category(input.categoryId).Id,
            Text = Refusal.UnlessText(input.question, AddInformativeGameApiInput.MaxQuestionLength, "متن سوال"),
            Choices = [.. choices.Select(choice => Refusal.UnlessText(choice, AddInformativeGameApiInput.MaxChoiceLength, "متن گزینه"))],
            Answer = input.answerKey,
            Explanation = Refusal.UnlessText(input.descriptiveAnswer, LongestNote, "پاسخ تشریحی"),
            Source = Refusal.UnlessText(input.source, LongestNote, "منبع"),
        });
        // The review carries only the id and looks the row up when it runs, so the question must
        // still be in the table by then.
        world.Schedule(new QuestionReview(question.Id), world.RandomFor("designs").Seconds(45, 90));
    }

    private static InformativeGameApiOutput ToModel(DesignedQuestion question) => new()
    {
        id = question.Id,
        category = QuestionBank.Category(question.CategoryId).ToModel(),
        question = question.Text,
        choiceA = question.Choices[0],
        choiceB = question.Choices[1],
        choiceC = question.Choices[2],
        choiceD = question.Choices[3],
        answerKey = question.Answer,
        state = question.State,
        rejectReason = question.RejectReason,
    };
}
