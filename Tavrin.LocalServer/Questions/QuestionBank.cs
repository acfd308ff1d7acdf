/*
 * Holds the questions as immutable records, parsed once from embedded JSON resources and shared
 * from then on. Category and Question look entries up and refuse unknown ids, while Draw picks
 * question ids for a game. Ids are computed from a question's position in its category, so callers
 * such as Step can keep only the id and fetch the rest here.
 */
using System.Text.Json;
using Tavrin.WebApi.Models.GroupGames;

namespace Tavrin.LocalServer.Questions;

public sealed record BankCategory(int Id, string Title, string UniqueName, IReadOnlyList<BankQuestion> Questions)
{
    public CategoryModel ToModel() => new() { id = Id, title = Title, uniqueName = UniqueName };
}

/// <summary>
/// Choices needs at least four entries, because Step.ToModel reads indexes 0 to 3.
/// </summary>
public sealed record BankQuestion(
    int Id,
    int CategoryId,
    string Text,
    IReadOnlyList<string> Choices,
    MultipleChoice Answer,
    string Explanation,
    string Source);

/// <summary>The questions, read on first use from the files in Bank. A question's id is its category and its place there.</summary>
public static class QuestionBank
{
    /// <summary>
    /// Question 7 of category 3 has id 3007: dividing gives category 3, and the remainder 7 minus 1
    /// gives index 6. A category can therefore hold at most 999 questions, and moving one within
    /// its file changes its id.
    /// </summary>
    private const int IdsPerCategory = 1000;

    /// <summary>
    /// Lazy runs Load once even under concurrent first use, and it also keeps an exception: after a
    /// failed load, each later access throws it again.
    /// </summary>
    private static readonly Lazy<BankCategory[]> Loaded = new(Load);

    public static IReadOnlyList<BankCategory> Categories => Loaded.Value;

    /// <summary>A category by id; refused when there is none.</summary>
    public static BankCategory Category(int id) =>
        Categories.FirstOrDefault(category => category.Id == id) ?? throw new Refusal(ApiResultCode.NotFound, "این موضوع پیدا نشد");

    /// <summary>A question by id; refused when there is none.</summary>
    public static BankQuestion Question(int id) =>
        Category(id / IdsPerCategory).Questions.ElementAtOrDefault((id % IdsPerCategory) - 1)
        ?? throw new Refusal(ApiResultCode.NotFound, "این سوال پیدا نشد");

    /// <summary>The ids of different questions of a category, taking those to avoid only when the others run out.</summary>
    public static List<int> Draw(Random random, int categoryId, int count, IEnumerable<int>? avoid = null)
    {
        var stale = avoid?.ToHashSet() ?? [];
        var questions = Category(categoryId).Questions;
        // The whole category is picked in random order, then the stable sort moves stale ids to
        // the end without disturbing that order. Picks 3002, 3001, 3003 with 3002 stale and a
        // count of 2 give 3001, 3003. A count above the category's size returns fewer ids.
        return [.. random.Pick(questions, questions.Count).Select(question => question.Id).OrderBy(stale.Contains).Take(count)];
    }

    private static BankCategory[] Load()
    {
        var assembly = typeof(QuestionBank).Assembly;
        return
        [
            .. assembly.GetManifestResourceNames()
                .Where(name => name.StartsWith("Bank/", StringComparison.Ordinal))
                .Select(name => Read(assembly.GetManifestResourceStream(name)!))
                .OrderBy(category => category.Id),
        ];
    }

    private static BankCategory Read(Stream file)
    {
        using var stream = file;
        using var document = JsonDocument.Parse(stream);
        var root = document.RootElement;
        var id = root.GetProperty("id").GetInt32();
        var questions = root.GetProperty("questions").EnumerateArray().Select((question, index) => new BankQuestion(
            (id * IdsPerCategory) + index + 1,
            id,
            Text(question, "text"),
            [.. question.GetProperty("choices").EnumerateArray().Select(choice => choice.GetString()!)],
            (MultipleChoice)question.GetProperty("answer").GetInt32(),
            Text(question, "explanation"),
            Text(question, "source")));
        // The spread runs the deferred query above here, while the JsonDocument is still open;
        // enumerating it after disposal would throw.
        return new BankCategory(id, Text(root, "title"), Text(root, "uniqueName"), [.. questions]);
    }

    private static string Text(JsonElement element, string key) => element.GetProperty(key).GetString()!;
}
