using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.RegularExpressions;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tavrin.Testing.Hostile;

/// <summary>A number or text of an answer, found again in what the game holds or shows after it took the answer.</summary>
/// <param name="Shown">Where the game holds it: a path into what it shows and stores.</param>
/// <param name="Answer">Which of the answers said it.</param>
/// <param name="Said">Where that answer said it: a path into its body.</param>
public sealed record Trace(string Shown, int Answer, string Said, JToken Value)
{
    /// <summary>Whether the member that holds it is the one that the answer named: a coin count taken from a score is not.</summary>
    public bool IsNamedAlike => Traces.IsNamedAlike(Traces.NameOf(Shown), Traces.NameOf(Said));
}

/// <summary>
/// Follows each number and text of a plain answer to the place where the game keeps it, then holds every damaged answer that the
/// game took to the same: whatever it keeps there must be what the damaged answer said, or that brought within its bounds, and
/// never a zero, a default or another member's value in its place.
/// </summary>
public static partial class Traces
{
    /// <summary>The most that the game reads of a server's answer.</summary>
    public const int Limit = 4 * 1024 * 1024;

    // Words of members that the game keeps under a name of its own.
    private static readonly (string Shown, string Said)[] Renamed =
    [
        ("amount", "coin"),
        ("name", "title"),
    ];

    // Members that the game takes only while another member of the same answer says they are in force: the daily rewards
    // only on a day that one is due.
    private static readonly (string Member, string InForceBy)[] Conditional =
    [
        ("dailyRewards", "accountDetails.dailyRewardDay"),
    ];

    /// <summary>Where the numbers and texts that only one answer member holds went, as the game took the plain answers.</summary>
    public static List<Trace> Of(IReadOnlyList<string> answers, JToken shown)
    {
        var said = answers.SelectMany((answer, index) => Leaves(Json.Parse(answer)).Select(leaf => (index, leaf.Path, Leaf: leaf)))
            .Where(leaf => IsDistinct(leaf.Leaf))
            .GroupBy(leaf => Key(leaf.Leaf))
            .Where(alike => alike.Count() == 1)
            .ToDictionary(alike => alike.Key, alike => alike.Single());
        return [.. Leaves(shown)
            .Where(leaf => IsDistinct(leaf) && said.ContainsKey(Key(leaf)))
            .Select(leaf => said[Key(leaf)] is var (index, path, value) ? new Trace(leaf.Path, index, path, value) : null!)];
    }

    /// <summary>Where what the game shows after it took the answers parts from what they said, at a traced place, if anywhere.</summary>
    public static string? Disagreement(IReadOnlyList<Trace> traces, IReadOnlyList<string> answers, JToken shown)
    {
        // An answer that is not JSON says nothing: the game may have taken the operation without it, as it takes a re-read
        // that failed.
        // Said as the wire carried it: a lone half of a surrogate pair goes as a replacement character.
        var parsed = answers.Select(answer => Json.TryParse(Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(answer)).TrimStart('\ufeff'))).ToList();
        var named = parsed.OfType<JToken>().SelectMany(Leaves).ToLookup(leaf => NameOf(leaf.Path));
        foreach (var trace in traces)
        {
            var kept = Value(shown.SelectToken(trace.Shown));
            var said = Value(parsed[trace.Answer]?.SelectToken(trace.Said));
            if (said is null || Same(kept, said) || (kept is not null && IsBrought(kept, said, trace.Value))
                || (kept is null && IsOutOfForce(parsed[trace.Answer]!, trace.Said)))
            {
                continue;
            }

            // A list's entries may be kept in another order, or without those that are twice in it or cannot be read.
            var name = NameOf(trace.Said);
            if (kept is not null
                ? named.Where(alike => IsNamedAlike(name, alike.Key)).Any(alike => alike.Any(value => Same(kept, value)))
                : Leaves(shown).Any(leaf => IsNamedAlike(NameOf(leaf.Path), name) && Same(leaf, said)))
            {
                continue;
            }

            return $"{trace.Shown} holds {Show(kept)} where the answer said {Show(said)} at {trace.Said}";
        }

        return null;
    }

    /// <summary>
    /// Where a figure that the device keeps lies past what it can mean, if anywhere: a level below the first, a count, a score or
    /// experience below zero, and a balance below zero that no answer asked for, as a sum that wrapped would leave it.
    /// </summary>
    public static string? PastBounds(JToken shown, IReadOnlyList<string> answers)
    {
        var isAskedBelowZero = answers.Any(answer => Json.TryParse(answer) is JContainer parsed
            && parsed.Descendants().OfType<JValue>().Any(value => IsNumber(value) && Number(value) < 0));
        foreach (var figure in new[] { "gameData.accountDetails", "currentGroup" }.Select(shown.SelectToken).OfType<JObject>()
            .SelectMany(owner => owner.Properties()))
        {
            var least = figure.Name switch
            {
                "level" => 1,
                "score" or "experience" => 0,
                "coins" when !isAskedBelowZero => 0,
                _ when figure.Name.EndsWith("Count", StringComparison.Ordinal) => 0,
                _ => (int?)null,
            };
            if (least is { } bound && figure.Value is JValue value && IsNumber(value) && Number(value) < bound)
            {
                return $"{figure.Path} holds {value}, below {bound}";
            }
        }

        return null;
    }

    /// <summary>Whether two members' names share a word, as a badge and a group's badge do, or are known to be the same.</summary>
    public static bool IsNamedAlike(string shown, string said) =>
        Words(shown).Intersect(Words(said)).Any()
        || Renamed.Any(renamed => Words(shown).Contains(renamed.Shown) && Words(said).Contains(renamed.Said));

    private static IEnumerable<string> Words(string name) =>
        WordStarts().Split(name).Select(word => word.ToLowerInvariant().TrimEnd('s')).Where(word => word.Length >= 2 && word is not ("is" or "has" or "the" or "of"));

    /// <summary>The member's own name, or its list's for an entry of a list.</summary>
    public static string NameOf(string path)
    {
        var name = path.TrimEnd(']');
        name = name.Length < path.Length ? name[..name.LastIndexOf('[')] : name;
        var dot = Math.Max(name.LastIndexOf('.'), name.LastIndexOf('['));
        return name[(dot + 1)..].Trim('\'', ']');
    }

    [GeneratedRegex("(?<=[a-z0-9])(?=[A-Z])|_")]
    private static partial Regex WordStarts();

    [GeneratedRegex(@"^\d{4}-\d\d-\d\d")]
    private static partial Regex Dates();

    private static IEnumerable<JValue> Leaves(JToken root) =>
        root is JContainer container ? container.Descendants().OfType<JValue>() : [(JValue)root];

    private static JValue? Value(JToken? token) => token is JValue { Type: not (JTokenType.Null or JTokenType.Undefined) } value ? value : null;

    // The numbers and texts that a sample makes each of its own; a flag, a small count or an empty text could be anywhere.
    private static bool IsDistinct(JValue value) => value.Type switch
    {
        JTokenType.Integer => Math.Abs(Number(value)) >= Samples.From,
        JTokenType.Float => value.Value<double>() is var number && Math.Abs(number) >= Samples.From && double.IsFinite(number),
        JTokenType.String => value.Value<string>() is { Length: >= 4 } text && !Dates().IsMatch(text),
        _ => false,
    };

    private static string Key(JValue value) => value.Type switch
    {
        JTokenType.Integer or JTokenType.Float => "number " + Convert.ToString(value.Value, CultureInfo.InvariantCulture),
        _ => "text " + value.Value<string>(),
    };

    private static bool Same(JValue? kept, JValue said) =>
        kept is not null && (kept.Type, said.Type) switch
        {
            (JTokenType.Integer, JTokenType.Integer) => Whole(kept) == Whole(said),
            // A member of single precision keeps the figure as near as it can.
            _ when IsNumber(kept) && IsNumber(said) => Number(kept) == Number(said)
                || (kept.Type == JTokenType.Float && (float)Number(kept) == (float)Number(said)),
            // The dialect reads a number or a flag where a text belongs as its letters, and a whole number written as a text as
            // the number.
            (JTokenType.String, JTokenType.Integer or JTokenType.Float or JTokenType.Boolean) => kept.Value<string>() == said.ToString(Formatting.None),
            (JTokenType.Integer, JTokenType.String) => BigInteger.TryParse(said.Value<string>(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) && Whole(kept) == number,
            _ => kept.Type == said.Type && Equals(kept.Value, said.Value),
        };

    // A figure past what it can mean may be held at its bound, which lies between what was said and a plausible figure: none, the
    // first, the ends of a whole number's type, or the figure held before. A fraction where a whole number goes is no figure to
    // bring anywhere: it must be refused.
    private static bool IsOutOfForce(JToken answer, string said) =>
        Conditional.Any(rule => said.IndexOf(rule.Member + "[", StringComparison.Ordinal) is var at and >= 0
            && answer.SelectToken(said[..at] + rule.InForceBy) is null or { Type: JTokenType.Null });

    private static bool IsBrought(JValue kept, JValue said, JToken plausible) =>
        IsNumber(kept) && IsNumber(said) && plausible is JValue plain && IsNumber(plain)
        && !(said.Type == JTokenType.Float && Number(said) != Math.Truncate(Number(said)) && kept.Type == JTokenType.Integer)
        && (Number(kept) is 0 or 1 or int.MaxValue or int.MinValue or long.MaxValue or long.MinValue || Number(kept) == Number(plain))
        && Number(kept) >= Math.Min(Number(said), Number(plain)) && Number(kept) <= Math.Max(Number(said), Number(plain));

    private static BigInteger Whole(JValue value) =>
        value.Value is BigInteger big ? big : new BigInteger(Convert.ToDecimal(value.Value, CultureInfo.InvariantCulture));

    private static bool IsNumber(JValue value) => value.Type is JTokenType.Integer or JTokenType.Float;

    private static double Number(JValue value) =>
        value.Value is BigInteger big ? (double)big : Convert.ToDouble(value.Value, CultureInfo.InvariantCulture);

    private static string Show(JValue? value) => value is null ? "nothing" : Garbler.Cut(value.ToString(Formatting.None), 80);
}
