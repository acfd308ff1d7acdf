using System.Globalization;
using System.Text.RegularExpressions;
using CsCheck;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tavrin.Testing.Hostile;

/// <summary>
/// Damages answers and pushes as a hostile server would: a member taken out, nulled, of another type, out of range, malformed,
/// oversize, sprinkled with controls and direction marks, or nested deep, also inside JSON held as a text; and whole bodies cut
/// short, empty or not JSON at all. Everything is a generator, so a failure shrinks to the plainest damage that causes it.
/// </summary>
public static partial class Garbler
{
    private const string Envelope = """{"code":0,"model":""";

    // Just past what the game reads of a server's answer, and of one hub message, by any count of bytes.
    private const int OverAnswerLimit = 4 * 1024 * 1024 + 1;

    private const int OverMessageLimit = 64 * 1024;

    /// <summary>How many damaged forms a property test tries: the usual few, or TAVRIN_HOSTILE_RUNS for a longer run by hand.</summary>
    public static int Runs(int usual) =>
        int.TryParse(Environment.GetEnvironmentVariable("TAVRIN_HOSTILE_RUNS"), CultureInfo.InvariantCulture, out var runs) ? runs : usual;

    /// <summary>One kind of member damaged, in one place or wherever it occurs. The root itself stays.</summary>
    public static Gen<Damaged<JToken>> Member(JToken root) => Member(root, keepsPositions: false);

    /// <summary>An answer's body: damaged inside, or as a whole.</summary>
    public static Gen<Damaged<string>> Answer(string body)
    {
        var parsed = Json.TryParse(body);
        var members = parsed is null
            ? Gen.Const(new Damaged<string>(body, "not JSON already"))
            : Member(parsed).Select(damaged => new Damaged<string>(damaged.Value.ToString(Formatting.None), damaged.Said));
        var model = parsed?["model"]?.ToString(Formatting.None) ?? "null";
        return Gen.Frequency(
            (12, members),
            (2, Gen.Int[0, Math.Max(0, body.Length - 1)].Select(end => new Damaged<string>(body[..end], $"cut after {end} of {body.Length}"))),
            (3, Gen.OneOf(
                Whole("empty", () => ""),
                Whole("blank", () => " \r\n"),
                Whole("null", () => "null"),
                Whole("a list", () => "[]"),
                Whole("a number", () => "7"),
                Whole("a text", () => "\"ok\""),
                Whole("a login page", () => "<html><body>Log in to this network</body></html>"),
                Whole("an open brace", () => "{"),
                Whole("an envelope without its model", () => Envelope),
                Whole("a byte order mark before", () => "\ufeff" + body),
                Whole("garbage after", () => body + "}}]"),
                Whole("twice", () => body + body),
                Whole("lists nested 100000 deep", () => new string('[', 100_000) + new string(']', 100_000)),
                Whole("a model nested 10000 deep", () => Envelope + new string('[', 10_000) + new string(']', 10_000) + "}"),
                Whole("a model of 2 MB", () => Envelope + "\"" + new string('x', 2_000_000) + "\"}"),
                Whole("2 MB of padding", () => Envelope + model + ",\"padding\":\"" + new string(' ', 2_000_000) + "\"}"),
                Whole("a model past 4 MB", () => Envelope + "\"" + new string('x', OverAnswerLimit) + "\"}"),
                Whole("padding past 4 MB", () => Envelope + model + ",\"padding\":\"" + new string(' ', OverAnswerLimit) + "\"}"),
                Whole("the code as a text", () => """{"code":"0","model":""" + model + "}"),
                Whole("a code out of range", () => """{"code":2147483648,"model":""" + model + "}"),
                Whole("a fraction of a code", () => """{"code":0.5,"model":""" + model + "}"),
                Whole("the code twice", () => """{"code":0,"model":""" + model + ",\"code\":99}"))));
    }

    /// <summary>A push's arguments: fewer or more of them, or one damaged inside.</summary>
    public static Gen<Damaged<object?[]>> Arguments(params object?[] arguments)
    {
        var real = JArray.FromObject(arguments);
        return Gen.Frequency(
            (8, Member(real, keepsPositions: true).Select(damaged => Back(damaged.Value, damaged.Said))),
            (1, Gen.Int[0, Math.Max(0, real.Count - 1)].Select(count => Back(new JArray(real.Take(count)), $"{count} arguments"))),
            (1, Gen.OneOf<JToken>(JValue.CreateNull(), "متن", new JObject(), 7)
                .Select(extra => Back(new JArray(real.Append(extra)), $"an extra {extra.Type}"))),
            (1, Gen.Int[0, real.Count].Select(where => Back(
                new JArray(real.Take(where).Append(new string('ب', OverMessageLimit)).Concat(real.Skip(where + 1))),
                $"argument {where} a text past 64 KB"))));
    }

    /// <summary>
    /// The answer with each kind of figure in it, in turn, at the far ends of what it may hold: below zero, at the most that a
    /// whole number of 32 bits holds, which a sum must not wrap, and a fraction where a whole number goes; figures in JSON held as
    /// a text included. Tried one by one rather
    /// than drawn, so that every figure meets them in every run.
    /// </summary>
    public static IEnumerable<Damaged<string>> Extremes(string body) =>
        Json.TryParse(body) is JContainer parsed
            ? Extremes(parsed, keepsPositions: false).Select(damaged => new Damaged<string>(damaged.Value.ToString(Formatting.None), damaged.Said))
            : [];

    /// <summary>
    /// A push's arguments with each kind of member in them taken out, in turn, and then each kind of figure at its far ends; tried
    /// one by one, so that a member read more loosely than the wire says is met in every run.
    /// </summary>
    public static IEnumerable<Damaged<object?[]>> Sweep(params object?[] arguments)
    {
        var real = JArray.FromObject(arguments);
        var kinds = KindsIn(real, keepsPositions: true);
        for (var kind = 0; kind < kinds.Count; kind++)
        {
            if (kinds[kind][0].Parent is JProperty)
            {
                var damaged = Apply(real, keepsPositions: true, kind, place: null, new Fault("missing", _ => null));
                yield return Back(damaged.Value, damaged.Said);
            }
        }

        foreach (var damaged in Extremes(arguments))
        {
            yield return damaged;
        }
    }

    /// <summary>A push's arguments with each kind of figure in them, in turn, at its far ends.</summary>
    public static IEnumerable<Damaged<object?[]>> Extremes(params object?[] arguments) =>
        Extremes(JArray.FromObject(arguments), keepsPositions: true).Select(damaged => Back(damaged.Value, damaged.Said));

    /// <summary>One draw from a generator, for tests that deal out their faults with a <see cref="Random"/>.</summary>
    public static Damaged<T> Draw<T>(Gen<Damaged<T>> gen, Random random) =>
        gen.Generate(new PCG((uint)random.Next(), (ulong)random.NextInt64()), null, out _);

    /// <summary>Damages an answer's body, drawing by lot.</summary>
    public static Damaged<string> Answer(string body, Random random) => Draw(Answer(body), random);

    /// <summary>Damages a push's arguments, drawing by lot.</summary>
    public static Damaged<object?[]> Arguments(object?[] arguments, Random random) => Draw(Arguments(arguments), random);

    /// <summary>Damages a member of a container where it stands, drawing by lot, and says what it did.</summary>
    public static string Damage(JContainer root, Random random)
    {
        var damaged = Draw(Member(root), random);
        root.RemoveAll();
        foreach (var child in ((JContainer)damaged.Value).Children().ToList())
        {
            root.Add(child);
        }

        return damaged.Said;
    }

    /// <summary>A body as a failure shows it: its start and its end, and how long it is, with its controls escaped.</summary>
    public static string Cut(string body, int length = 400)
    {
        var escaped = Controls().Replace(body.Length > length ? body[..(length / 2)] + " … " + body[^(length / 2)..] : body,
            control => $"\\u{(int)control.Value[0]:x4}");
        return body.Length > length ? string.Create(CultureInfo.InvariantCulture, $"{escaped} ({body.Length} characters)") : escaped;
    }

    // Made only when drawn: some are megabytes long.
    private static Gen<Damaged<string>> Whole(string said, Func<string> body) => Gen.Const(() => new Damaged<string>(body(), said));

    private static IEnumerable<Damaged<JToken>> Extremes(JContainer root, bool keepsPositions)
    {
        var kinds = KindsIn(root, keepsPositions);
        for (var kind = 0; kind < kinds.Count; kind++)
        {
            var victim = kinds[kind][0];
            if (victim is JValue { Type: JTokenType.Integer } && Where(victim, keepsPositions) != "code")
            {
                foreach (var end in new JToken[] { -987_654_321, int.MaxValue, 1.5 })
                {
                    yield return Apply(root, keepsPositions, kind, place: null, Fault.To($"number {end}", end));
                }
            }
            else if (victim is JValue value && Faults.Holds(value) is JContainer inner)
            {
                foreach (var damaged in Extremes(inner, keepsPositions: false))
                {
                    var text = damaged.Value.ToString(Formatting.None);
                    yield return Apply(root, keepsPositions, kind, place: null, new Fault($"({damaged.Said})", _ => text));
                }
            }
        }
    }

    private static Damaged<object?[]> Back(JToken arguments, string said) =>
        new([.. ((JArray)arguments).Select(argument => (object?)argument)], said);

    private static Gen<Damaged<JToken>> Member(JToken root, bool keepsPositions)
    {
        var kinds = KindsIn(root, keepsPositions);
        if (kinds.Count == 0)
        {
            return Gen.Const(new Damaged<JToken>(root, "nothing to damage"));
        }

        // By kind first, or the members of long lists would take every blow.
        var weighted = kinds.Select((kind, index) => (IsRich(kind[0]) ? 4 : 1, index)).ToArray();
        return
            from index in Gen.Frequency(weighted)
            from everywhere in Gen.Bool
            from place in Gen.Int[0, kinds[index].Count - 1]
            from fault in Faults.For(kinds[index][place])
            select Apply(root, keepsPositions, index, everywhere ? null : place, fault);
    }

    private static Damaged<JToken> Apply(JToken root, bool keepsPositions, int kind, int? place, Fault fault)
    {
        var copy = root.DeepClone();
        var victims = KindsIn(copy, keepsPositions)[kind];
        var hit = place is { } one ? [victims[one]] : victims;
        var path = Where(hit[0], keepsPositions);
        foreach (var victim in hit)
        {
            var replacement = fault.Replace(victim);
            if (replacement is not null)
            {
                victim.Replace(replacement);
            }
            else if (victim.Parent is JProperty property)
            {
                property.Remove();
            }
            else
            {
                victim.Remove();
            }
        }

        return new Damaged<JToken>(copy, $"{path}: {fault.Said}{(hit.Count > 1 ? $" x{hit.Count}" : "")}");
    }

    private static List<List<JToken>> KindsIn(JToken root, bool keepsPositions) =>
        root is JContainer container
            ? [.. container.Descendants()
                .Where(token => token is not JProperty)
                .GroupBy(token => Where(token, keepsPositions))
                .Select(kind => kind.ToList())]
            : [];

    // Members of a list are one kind, wherever they stand; a push's arguments are each a kind of their own.
    private static string Where(JToken token, bool keepsPositions)
    {
        var path = token.Path;
        var first = keepsPositions ? Math.Max(0, path.IndexOf(']', StringComparison.Ordinal) + 1) : 0;
        return path[..first] + Indexes().Replace(path[first..], "[]");
    }

    private static bool IsRich(JToken token) => token is JContainer || (token is JValue value && Faults.Holds(value) is not null);

    [GeneratedRegex(@"[\p{Cc}\p{Cf}\p{Cs}]")]
    private static partial Regex Controls();

    [GeneratedRegex(@"\[\d+\]")]
    private static partial Regex Indexes();
}
