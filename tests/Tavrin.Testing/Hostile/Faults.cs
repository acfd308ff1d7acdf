/*
 * Makes random generators of damage to one member of a JSON message, fitted to the kind of value
 * that it holds. For looks at the member, gathers generators with weights and mixes them into one.
 * Each drawn Fault pairs a description with a function that returns the replacement, and the
 * member itself is left unchanged. Text that holds JSON goes back through Garbler, so damage can
 * also land inside it. Huge values are built only when the blow lands, which keeps drawing cheap.
 */
using System.Globalization;
using CsCheck;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tavrin.Testing.Hostile;

/// <summary>The blows that a member can take, by what it holds. The plainest come first, so that a failure shrinks towards them.</summary>
public static class Faults
{
    /// <summary>Deeper than any reader's default limit, shallow enough to build and write without a deep stack.</summary>
    public const int Depth = 200;

    public const int LongText = 100_000;

    public const int LongList = 5_000;

    /// <summary>
    /// Many of these lie just past a limit: 2,147,483,648 is one more than an int holds, and
    /// 9,007,199,254,740,993 is the first whole number that a double cannot represent. The parsed
    /// ones include 18,446,744,073,709,551,616, which no C# integer literal can express.
    /// </summary>
    private static readonly JToken[] Numbers =
    [
        0, -1, -987_654_321, 2_147_483_648, -2_147_483_649, 4_294_967_296, 9_007_199_254_740_993, long.MaxValue, long.MinValue,
        JToken.Parse("9223372036854775808"), JToken.Parse("18446744073709551616"), JToken.Parse("1e20"), 0.5, -0.5, 1.5, 1e308, -1e308,
        5e-324, double.NaN, double.PositiveInfinity,
    ];

    private static readonly string[] Versions =
        ["1.0", "v1.0.0", "99999999999.0.0", "1.2.3.4", "-1.0.0", "1..2", "1.0.0-beta", "١.٢.٣", "0.0.0", "1.0.x", " 1.0.0"];

    private static readonly string[] Dates =
    [
        "2026-13-45T99:99:99", "0001-01-01T00:00:00", "9999-12-31T23:59:59.9999999", "yesterday", "1e9", "2026-01-01T00:00:00+25:00",
        "-0001-01-01T00:00:00", "1405/10/08", "2026-02-30", "253402300800",
    ];

    private static readonly string[] Ids =
        ["-1", "0", "abc", "18446744073709551616", "9223372036854775808", "1.5", "00000000-0000-0000-0000-000000000000", "0x10", "1e3"];

    private static readonly string[] Addresses =
    [
        "not an address", "javascript:alert(1)", "file:///etc/passwd", "http://", "http://[::1", "//elsewhere.invalid/a", "ftp://a.invalid/x",
        "http://127.0.0.1:9/../../../etc/passwd", "data:text/html,<b>x</b>", "http://a.invalid/" + new string('a', 5_000), "\\\\server\\share",
    ];

    // Controls, direction overrides and isolates, marks that show nothing, and a lone half of a surrogate pair.
    private static readonly string[] Characters =
    [
        "\0", "\u0007", "\u001b[31m", "\r\n", "\t", "\u0085", "\u202a", "\u202b", "\u202c", "\u202d", "\u202e", "\u2066", "\u2067", "\u2068",
        "\u2069", "\u200b", "\u200c", "\u200d", "\u200e", "\u200f", "\u2060", "\ufeff", "\u00ad", "\u061c", "\ud800", "\udfff", "\ufffd",
    ];

    /// <summary>The blows for one member, given what it holds now.</summary>
    public static Gen<Fault> For(JToken victim)
    {
        // These differ: a null result takes the member out, while the second blow leaves the
        // member in place with a JSON null as its value.
        var plain = Gen.OneOf(new Fault("missing", _ => null), Fault.To("null", JValue.CreateNull()));
        // Weights are relative to their sum. For a number they are 4, 3, 1 and 8, so half of the
        // draws are odd numbers and a quarter remove or null the member.
        var kinds = new List<(int, IGen<Fault>)> { (4, plain), (3, TypeChanges(victim)), (1, Deep) };
        // The arm for a string that holds JSON must stand before the one for strings in general,
        // which would otherwise catch it. A member that is already null matches no arm and gets
        // just the common blows.
        kinds.AddRange(victim switch
        {
            JValue { Type: JTokenType.Integer or JTokenType.Float } => [(8, Gen.OneOf(Numbers).Select(Number))],
            JValue { Type: JTokenType.String } value when Holds(value) is { } inner => [(10, Inside(inner)), (4, Texts(victim))],
            JValue { Type: JTokenType.String } => [(10, Texts(victim)), (3, Gen.OneOf(Numbers).Select(Number))],
            JValue { Type: JTokenType.Boolean } => [(4, Gen.OneOf<JToken>(0, 1, 2, "true", "yes").Select(Other))],
            JArray array => [(8, Lists(array))],
            JObject => [(4, Gen.Const(Fault.To("empty", new JObject()))), (2, Gen.Const(new Fault("extra member", Extra)))],
            _ => [],
        });
        return Gen.Frequency([.. kinds]);
    }

    /// <summary>The JSON held as a text inside a member, if it holds any.</summary>
    public static JToken? Holds(JValue value) =>
        value.Value is string text && text is ['{', .., '}'] or ['[', .., ']'] && Json.TryParse(text) is JContainer inner ? inner : null;

    private static Gen<Fault> Deep => Gen.OneOf(
        Fault.To($"nested {Depth} deep", () => Nest(new JArray(), Depth)),
        Fault.To($"objects nested {Depth} deep", () => Nest(new JObject(), Depth)));

    /// <summary>
    /// Wraps the number 1 from the inside out, so a depth of 3 gives [[[1]]] or
    /// {"a":{"a":{"a":1}}}. The loop avoids recursion here.
    /// </summary>
    private static JToken Nest(JContainer empty, int depth)
    {
        JToken inner = 1;
        for (var level = 0; level < depth; level++)
        {
            // Every level needs a container of its own. The inner one has no parent yet, so it is
            // attached without being copied.
            var outer = (JContainer)empty.DeepClone();
            if (outer is JObject @object)
            {
                @object["a"] = inner;
            }
            else
            {
                outer.Add(inner);
            }

            inner = outer;
        }

        return inner;
    }

    private static Fault Number(JToken number) => Fault.To($"number {number.ToString(Formatting.None)}", number);

    /// <summary>
    /// Written as JSON with its type, so that the text "null" is reported as String "null" and
    /// cannot be mistaken for a real null.
    /// </summary>
    private static Fault Other(JToken value) => Fault.To($"{value.Type} {value.ToString(Formatting.None)}", value);

    /// <summary>
    /// Each choice depends on the victim, so that the replacement differs in kind or form. A string
    /// is offered 7, -1, true, {}, [7] and 0, and the first of these is reported as "Integer for
    /// String: 7".
    /// </summary>
    private static Gen<Fault> TypeChanges(JToken victim) => Gen.OneOf<JToken>(
        victim is JValue { Type: JTokenType.String } ? 7 : "7",
        victim is JValue { Type: JTokenType.String } ? -1 : "متن",
        victim is JValue { Type: JTokenType.Boolean } ? "false" : true,
        victim is JObject ? new JArray() : new JObject(),
        victim is JArray ? new JObject { ["id"] = 1 } : new JArray(7),
        victim is JValue { Type: JTokenType.Integer or JTokenType.Float } ? 1.5 : 0)
        .Select(value => Fault.To($"{value.Type} for {victim.Type}: {value.ToString(Formatting.None)}", value));

    private static Gen<Fault> Texts(JToken victim)
    {
        var text = victim.Value<string>() ?? "";
        // The weights add up to 11, so about four draws in eleven keep the member's own text and
        // slip a special character into it.
        return Gen.Frequency(
            (2, Gen.OneOf<JToken>("", " ", "null", "\u00a0").Select(Other)),
            (3, Gen.OneOf([.. Versions, .. Dates, .. Ids, .. Addresses]).Select(odd => Fault.To($"text {Cut(odd)}", odd))),
            (4, Gen.Select(Gen.OneOf(Characters), Gen.Int[0, 2], (character, where) => Sprinkle(text, character, where))),
            (2, Gen.OneOf(
                Fault.To($"text of {LongText} letters", () => text + new string('ی', LongText)),
                Fault.To($"a line of {LongText} words", () => string.Concat(Enumerable.Repeat("کلمه ", LongText / 5))),
                Fault.To($"{LongText} marks on one letter", () => "ب" + new string('\u064b', LongText)))));
    }

    /// <summary>
    /// Characters that show nothing are named by their code, so a failure stays readable: a
    /// zero-width space reads "U+200B inside". In the middle of "abcd" it lands after "ab"; with an
    /// empty text all three places give the character alone.
    /// </summary>
    private static Fault Sprinkle(string text, string character, int where)
    {
        var escaped = string.Concat(character.Select(letter => $"U+{(int)letter:X4}"));
        var said = $"{escaped} {(where switch { 0 => "before", 1 => "inside", _ => "after" })}";
        return Fault.To(said, where switch
        {
            0 => character + text,
            1 => text.Insert(text.Length / 2, character),
            _ => text + character,
        });
    }

    private static Gen<Fault> Lists(JArray array)
    {
        // An empty array has no first element, so "x" takes its place and the long list can still
        // be filled.
        var first = array.FirstOrDefault() ?? "x";
        // Json.NET copies a token that already has a parent when it is added elsewhere, so the
        // original array keeps its elements. From [1,2] come [1,2,null] and [1,1,2], among others.
        return Gen.OneOf(
            Fault.To("empty", new JArray()),
            Fault.To("a null inside", new JArray(array.Append(JValue.CreateNull()))),
            Fault.To("the first twice", new JArray(array.Prepend(first.DeepClone()))),
            Fault.To($"{LongList} long", () => new JArray(Enumerable.Range(0, LongList).Select(_ => first.DeepClone()))),
            Fault.To("of mixed kinds", new JArray(array.Concat([7, "متن", new JObject(), new JArray(), true]))));
    }

    /// <summary>
    /// The cast holds because For offers this blow for objects alone. "$type" is the key from which
    /// Json.NET takes a type name when type name handling is on.
    /// </summary>
    private static JToken? Extra(JToken victim)
    {
        var copy = (JObject)victim.DeepClone();
        copy["$type"] = "System.IO.FileInfo, System.IO.FileSystem";
        copy[new string('k', 1_000)] = 1;
        return copy;
    }

    /// <summary>
    /// The damaged JSON is written back as compact text, so the member remains a string: if {"a":1}
    /// loses its a, the text becomes {}. Parentheses in the description mark damage inside the
    /// text.
    /// </summary>
    private static Gen<Fault> Inside(JToken inner) =>
        Garbler.Member(inner).Select(damaged =>
            new Fault($"({damaged.Said})", _ => damaged.Value.ToString(Formatting.None)));

    /// <summary>
    /// Shortens the description, not the value. The address of 5,017 letters is named by its first
    /// 40 and its length, and a text of exactly 40 is shown whole.
    /// </summary>
    private static string Cut(string text) =>
        text.Length <= 40 ? text : string.Create(CultureInfo.InvariantCulture, $"{text[..40]}… ({text.Length} letters)");
}
