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

        Assert.Empty(round.categories);
        Assert.Equal(3, round.roundNumber);
        Assert.Equal((ApiResultCode)28, _json.Deserialize("28", typeof(ApiResultCode)));
        Assert.Null(_json.Deserialize<GameRound>("null"));
    }

    [Fact]
    public void ANullAmongAListsEntriesLeavesNoHole()
    {
        var rounds = _json.Deserialize<GameRound[]>("""[null,{"categories":[{"title":null,"id":1},null,null,{"id":2}]},null]""")!;

        Assert.Equal([1, 2], Assert.Single(rounds).categories.Select(category => category.id));
    }

    [Theory]
    [InlineData("\"2025-01-02T03:04:05Z\"", DateTimeKind.Utc)]
    [InlineData("\"2025-01-02T03:04:05\"", DateTimeKind.Unspecified)]
    public void DatesKeepTheirKind(string text, DateTimeKind kind)
    {
        var date = _json.Deserialize<DateTime>(text);

        Assert.Equal((3, kind), (date.Hour, date.Kind));
        Assert.Equal(text, _json.Serialize(date));
    }

    [Theory]
    [InlineData("<html>")]
    [InlineData("[]")]
    [InlineData("{}{}")]
    [InlineData("""{"roundNumber":"three"}""")]
    public void TextThatDoesNotFitThrows(string text) => Assert.ThrowsAny<JsonException>(() => _json.Deserialize<GameRound>(text));
}
