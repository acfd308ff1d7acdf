/*
 * Checks how JsonService turns records into JSON and back: what it leaves out on writing, what it
 * tolerates on reading, and which text must throw a JsonException. The tests over many numeric
 * types share ReadsAs, which puts the type into a Box<T> so that the value is read as a record's
 * property. Their rows pair the written text with the expected value, and a null expectation there
 * stands for a refusal.
 */
using Newtonsoft.Json;
using Tavrin.Core.Json;
using Tavrin.Domain.Enums;
using Tavrin.Domain.Games;

namespace Tavrin.Core.Tests.Formats;

public sealed class JsonServiceTests
{
    private readonly JsonService _json = new();

    [Fact]
    public void WritesDeclaredNamesAndIntegerEnumerationsWithoutNullsOrComputedProperties()
    {
        var answer = new GameAnswer { answer = MultipleChoice.C, startDate = new DateTime(2025, 1, 2, 3, 4, 5, 60, DateTimeKind.Utc) };

        // The null endDate is absent while index and rightAnswered keep their 0 and false, and 60
        // milliseconds come out as .06 with the trailing zero trimmed. The literal is split for
        // reading only, so its line ending is removed before comparing.
        Assert.Equal(
            """
            {"answers":[{"index":0,"rightAnswered":false,"answer":2,"startDate":"2025-01-02T03:04:05.06Z"}],
            "finished":false,"roundNumber":0,"userId":9}
            """.ReplaceLineEndings(""),
            _json.Serialize(new GameTurn { answers = [answer], userId = 9 }));
    }

    [Fact]
    public void ReadingIgnoresNullsUnknownKeysAndLetterCase()
    {
        var round = _json.Deserialize<GameRound>("""{"categories":null,"surprise":[1],"RoundNumber":3}""")!;

        // Assert.Empty fails on null, so a null in the text must still leave categories as an
        // empty list.
        Assert.Empty(round.categories);
        Assert.Equal(3, round.roundNumber);
        Assert.Equal((ApiResultCode)28, _json.Deserialize("28", typeof(ApiResultCode)));
        Assert.Null(_json.Deserialize<GameRound>("null"));
    }

    [Fact]
    public void ANullAmongAListsEntriesLeavesNoHole()
    {
        var rounds = _json.Deserialize<GameRound[]>("""[null,{"categories":[{"title":null,"id":1},null,null,{"id":2}]},null]""")!;

        // Nulls go at both levels: one round is left of three outer entries, and its four
        // categories come down to ids 1 and 2. A category's own null title does not remove it.
        Assert.Equal([1, 2], Assert.Single(rounds).categories.Select(category => category.id));
    }

    [Theory]
    [InlineData("\"2025-01-02T03:04:05Z\"", DateTimeKind.Utc)]
    [InlineData("\"2025-01-02T03:04:05\"", DateTimeKind.Unspecified)]
    public void DatesKeepTheirKind(string text, DateTimeKind kind)
    {
        var date = _json.Deserialize<DateTime>(text);

        // The hour is compared beside the kind because a conversion to local time would move it on
        // a machine outside UTC; writing the date back must then give the very same text.
        Assert.Equal((3, kind), (date.Hour, date.Kind));
        Assert.Equal(text, _json.Serialize(date));
    }

    /// <summary>
    /// Covers a wrong shape, a second value after a complete one, and numbers that an int cannot
    /// hold: 2147483648 is one past the largest, and 5E-324 is a fraction so small that rounding
    /// would turn it into 0.
    /// </summary>
    [Theory]
    [InlineData("<html>")]
    [InlineData("[]")]
    [InlineData("{}{}")]
    [InlineData("""{"roundNumber":"three"}""")]
    [InlineData("""{"roundNumber":2.5}""")]
    [InlineData("""{"roundNumber":5E-324}""")]
    [InlineData("""{"roundNumber":2147483648}""")]
    [InlineData("""{"roundNumber":-2147483649}""")]
    [InlineData("""{"roundNumber":1e400}""")]
    [InlineData("""{"roundNumber":true}""")]
    public void TextThatDoesNotFitThrows(string text) => Assert.ThrowsAny<JsonException>(() => _json.Deserialize<GameRound>(text));

    [Theory]
    [InlineData("""{"roundNumber":3}""", 3)]
    [InlineData("""{"roundNumber":3.0}""", 3)]
    [InlineData("""{"roundNumber":"3"}""", 3)]
    [InlineData("""{"roundNumber":-2147483648}""", int.MinValue)]
    public void WholeNumbersReadAsTheyAreWritten(string text, int roundNumber) =>
        Assert.Equal(roundNumber, _json.Deserialize<GameRound>(text)!.roundNumber);

    // Newtonsoft reads an int strictly but rounds a fraction into a long, so an id of 5e-324 used to become match 0.
    [Theory]
    [InlineData("7", 7L)]
    [InlineData("7.0", 7L)]
    [InlineData("\"7\"", 7L)]
    [InlineData("9223372036854775807", long.MaxValue)]
    [InlineData("7.5", null)]
    [InlineData("5E-324", null)]
    [InlineData("-0.5", null)]
    [InlineData("9223372036854775808", null)]
    [InlineData("1e19", null)]
    [InlineData("\"7.5\"", null)]
    public void AnIdIsReadOnlyWhenItIsWhole(string id, long? read)
    {
        // With two dollar signs the single braces are literal and {{id}} is the hole, so the id
        // goes in bare unless the row brings its own quotes.
        var text = $$"""{"id":{{id}}}""";
        if (read is { } expected)
        {
            Assert.Equal(expected, _json.Deserialize<Game>(text)!.id);
        }
        else
        {
            Assert.ThrowsAny<JsonException>(() => _json.Deserialize<Game>(text));
        }
    }

    /// <summary>
    /// Builds 15 rows for each of 16 shapes, eight integer types and their nullables, 240 in all.
    /// The last column is the value as invariant text, or null where reading must throw.
    /// </summary>
    public static TheoryData<Type, string, string?> WholeNumbersOfEveryType()
    {
        var rows = new TheoryData<Type, string, string?>();
        // Below and Above are the nearest whole numbers outside each range. The limits are text
        // because no one integer type holds them all: 18446744073709551616 is already one past
        // ulong.
        var limits = new (Type Type, string Least, string Most, string Below, string Above)[]
        {
            (typeof(byte), "0", "255", "-1", "256"),
            (typeof(sbyte), "-128", "127", "-129", "128"),
            (typeof(short), "-32768", "32767", "-32769", "32768"),
            (typeof(ushort), "0", "65535", "-1", "65536"),
            (typeof(int), "-2147483648", "2147483647", "-2147483649", "2147483648"),
            (typeof(uint), "0", "4294967295", "-1", "4294967296"),
            (typeof(long), "-9223372036854775808", "9223372036854775807", "-9223372036854775809", "9223372036854775808"),
            (typeof(ulong), "0", "18446744073709551615", "-1", "18446744073709551616"),
        };
        foreach (var (type, least, most, below, above) in limits)
        {
            // A nullable gets the same rows as its plain type, so a rule applied only to the plain
            // one would fail here.
            foreach (var shape in new[] { type, typeof(Nullable<>).MakeGenericType(type) })
            {
                rows.Add(shape, "7", "7");
                rows.Add(shape, "7.0", "7");
                rows.Add(shape, "\"7\"", "7");
                rows.Add(shape, least, least);
                rows.Add(shape, most, most);
                rows.Add(shape, below, null);
                rows.Add(shape, above, null);
                rows.Add(shape, "7.5", null);
                rows.Add(shape, "\"7.5\"", null);
                rows.Add(shape, "5E-324", null);
                rows.Add(shape, "1e30", null);
                // This is 2^96, one more than decimal.MaxValue, so a range check that goes through
                // decimal would itself overflow on it.
                rows.Add(shape, "79228162514264337593543950336", null);
                rows.Add(shape, "-79228162514264337593543950336", null);
                // Standard JSON has no NaN, but Newtonsoft's text reader can take the bare word as
                // a number, so it needs a row of its own.
                rows.Add(shape, "NaN", null);
                rows.Add(shape, "true", null);
            }
        }

        return rows;
    }

    // Each shape of every integer type follows one rule; a number past even a decimal's range is unreadable, not an overflow.
    [Theory]
    [MemberData(nameof(WholeNumbersOfEveryType))]
    public void EveryIntegerTypeTakesOnlyAWholeNumberWithinItsRange(Type type, string written, string? read) =>
        ReadsAs(type, written, read);

    // A fraction past its type's range, or none at all, is unreadable rather than an infinity.
    [Theory]
    [InlineData(typeof(float), "1.5", "1.5")]
    [InlineData(typeof(float), "\"1.5\"", "1.5")]
    [InlineData(typeof(float), "20", "20")]
    [InlineData(typeof(float?), "-3.4E+38", "-3.4E+38")]
    [InlineData(typeof(float), "1E+308", null)]
    [InlineData(typeof(float?), "-1E+39", null)]
    [InlineData(typeof(float), "\"NaN\"", null)]
    [InlineData(typeof(float), "\"Infinity\"", null)]
    [InlineData(typeof(float), "true", null)]
    [InlineData(typeof(double), "1E+308", "1E+308")]
    [InlineData(typeof(double?), "1e400", null)]
    [InlineData(typeof(double), "\"-Infinity\"", null)]
    public void AFractionIsReadOnlyWhenItIsFinite(Type type, string written, string? read) => ReadsAs(type, written, read);

    // A value of the type, written so, reads as the text given, or with none is unreadable.
    private void ReadsAs(Type type, string written, string? read)
    {
        // The type is known only at run time, so the generic is closed by reflection and its
        // property fetched by name.
        var box = typeof(Box<>).MakeGenericType(type);
        var text = $$"""{"value":{{written}}}""";
        if (read is null)
        {
            Assert.ThrowsAny<JsonException>(() => _json.Deserialize(text, box));
        }
        else
        {
            // A nullable with a value is boxed as the plain value, which is why int and int? can
            // share one expected text.
            var value = box.GetProperty("value")!.GetValue(_json.Deserialize(text, box));
            // The invariant culture keeps 1.5 from becoming 1,5 on a machine with other number
            // settings.
            Assert.Equal(read, Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    [Fact]
    public void ANullableWholeNumberTakesNull() => Assert.Null(_json.Deserialize<Box<long?>>("""{"value":null}""")!.value);

    // A question has four choices, and the board has a place for each; a fifth, or one wrapped round from -2^31-1, has none.
    [Theory]
    [InlineData("""{"answer":3}""", MultipleChoice.D)]
    [InlineData("""{"answer":"B"}""", MultipleChoice.B)]
    [InlineData("""{"answer":null}""", null)]
    [InlineData("""{"answer":4}""", (MultipleChoice)(-1))]
    [InlineData("""{"answer":-2147483649}""", (MultipleChoice)(-1))]
    [InlineData("""{"answer":"E"}""", (MultipleChoice)(-1))]
    [InlineData("""{"answer":1.5}""", (MultipleChoice)(-1))]
    public void AChoiceIsReadOnlyWhenTheQuestionHasIt(string text, MultipleChoice? answer)
    {
        // Null is a proper reading of a null answer here, so -1 marks the rows that must throw
        // instead.
        if (answer == (MultipleChoice)(-1))
        {
            Assert.ThrowsAny<JsonException>(() => _json.Deserialize<GameAnswer>(text));
        }
        else
        {
            Assert.Equal(answer, _json.Deserialize<GameAnswer>(text)!.answer);
        }
    }

    /// <summary>
    /// Unlike a choice, a state of 99 is kept although no member is called that, so code that
    /// switches on a state must expect unnamed values.
    /// </summary>
    [Theory]
    [InlineData("""{"state":3}""", GameState.Finished)]
    [InlineData("""{"state":99}""", (GameState)99)]
    public void OtherEnumerationsKeepValuesTheyDoNotName(string text, GameState state) =>
        Assert.Equal(state, _json.Deserialize<Game>(text)!.state);

    /// <summary>
    /// 4294967299 is 2^32 + 3; cut down to 32 bits it would be 3, the number of GameState.Finished,
    /// and pass for a real state.
    /// </summary>
    [Fact]
    public void AnEnumerationNeverWrapsANumberBeyondItsRange() =>
        Assert.ThrowsAny<JsonException>(() => _json.Deserialize<Game>("""{"state":4294967299}"""));

    /// <summary>
    /// Gives a lone value a property to sit in. T has no constraint, so for value types the T? is
    /// just T: Box&lt;int&gt; holds an int, and only Box&lt;int?&gt; can hold null.
    /// </summary>
    private sealed class Box<T>
    {
        public T? value { get; set; }
    }
}
