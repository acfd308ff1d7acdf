/*
 * Checks which answers count as a playable question or a readable match, and that a refused one
 * leaves nothing behind. Steps and Matches pair JSON with the expected verdict, and the theories
 * queue it as a successful answer, so a failure can come only from how the client reads it. The
 * last test applies the limit on rounds to a match that is already stored.
 */
using Tavrin.Services.Infrastructure;
using Tavrin.Services.Models.GroupGames;
using RecordStep = Tavrin.Services.Models.RecordGame.GetStepServiceOutput;

namespace Tavrin.Services.Tests.Matches;

public sealed class PlayableAnswerTests : MatchTest
{
    /// <summary>
    /// Without splits this text at its commas, so no choice text may contain one.
    /// </summary>
    private const string Choices = """ "choiceA":"a","choiceB":"b","choiceC":"c","choiceD":"d" """;

    /// <summary>
    /// Gives ten cases for each of the three kinds of game, thirty in all, and only the first of
    /// each ten is playable.
    /// </summary>
    public static TheoryData<string, string, bool> Steps()
    {
        var data = new TheoryData<string, string, bool>();
        foreach (var game in (string[])["match", "record", "group"])
        {
            data.Add(game, $$"""{"triviaQuestionId":5,{{Choices}},"time":20}""", true);
            data.Add(game, """{"triviaQuestionId":5,"time":20}""", false);
            // Leaves out one choice at a time, so a check that overlooks any one of the four would
            // show.
            foreach (var missing in (string[])["choiceA", "choiceB", "choiceC", "choiceD"])
            {
                data.Add(game, $$"""{"triviaQuestionId":5,{{Without(missing)}},"time":20}""", false);
            }

            // A null choice and one of a single space count as missing, just like an absent key.
            data.Add(game, """{"triviaQuestionId":5,"choiceA":"a","choiceB":null,"choiceC":"c","choiceD":"d","time":20}""", false);
            data.Add(game, """{"triviaQuestionId":5,"choiceA":"a","choiceB":"b","choiceC":" ","choiceD":"d","time":20}""", false);
            // The time must be above zero; zero and negative values fail and are not replaced by a
            // default.
            data.Add(game, $$"""{"triviaQuestionId":5,{{Choices}},"time":0}""", false);
            data.Add(game, $$"""{"triviaQuestionId":5,{{Choices}},"time":-12}""", false);
        }

        return data;
    }

    /// <summary>
    /// Unless a case changes it, the match has id 42, player 1 as first user, and state, type and
    /// turn 0. Topics need positive ids without repeats. Steps may come in any order, but their
    /// indexes must run from 0 without gaps or repeats: 1 then 0 passes, 1 alone fails, and three
    /// empty steps fail. A turn in round 1 passes once round 0 has both its turns. The Replace
    /// cases rely on the exact text that Match writes; if its spacing changed, they would test an
    /// unaltered match.
    /// </summary>
    public static TheoryData<string, bool> Matches => new()
    {
        { Match(FirstRound, state: 3), true },
        { Match("""{"index":0,"selectedCategory":{"id":2}}""", state: 3), true },
        { Match("", state: 3), false },
        { Match("", state: 1), false },
        { Match("", state: 0), false },
        { Match("""{"index":0,"categories":[]}"""), false },
        { Match(FirstRound + """,{"index":1,"categories":[]}""", state: 3), false },
        { Match("""{"index":0,"categories":[{"id":1},{"id":-1},{"id":3}]}"""), false },
        { Match("""{"index":0,"categories":[{"id":12},{"id":12},{"id":12},{"id":12}]}"""), false },
        { Match("""{"index":0,"categories":[{"id":12},{"id":9},{"id":12}]}"""), false },
        { Match("""{"index":0,"selectedCategory":{"id":0}}""", state: 3), false },
        { Match(id: 0), false },
        { Match("""{"index":0,"categories":[{"id":1}],"secondUserTurn":{"steps":[{"index":1},{"index":0}]}}"""), true },
        { Match("""{"index":0,"categories":[{"id":1}],"secondUserTurn":{"steps":[{},{},{}]}}"""), false },
        { Match("""{"index":0,"categories":[{"id":1}],"firstUserTurn":{"steps":[{"index":1}]}}"""), false },

        // A turn is finished once its player has answered every question of it.
        { Match("""{"index":0,"selectedCategory":{"id":2},"secondUserTurn":{"finished":true,"steps":null}}"""), false },
        { Match("""{"index":0,"selectedCategory":{"id":2},"firstUserTurn":{"finished":true,"steps":[{"index":0},{"index":1}]}}"""), false },
        {
            Match("""{"index":0,"selectedCategory":{"id":2},"secondUserTurn":{"finished":true,"steps":[{"index":0},{"index":1},{"index":2}]}}"""),
            true
        },

        // A choice is right or wrong by the server's word alone; a step without a choice needs none.
        { Match(PlayerTurn("""{"index":0,"answer":2}""")), false },
        { Match(PlayerTurn("""{"index":0,"answer":0,"answeredCorrectly":true},{"index":1,"answer":1,"answeredCorrectly":null}""")), false },
        { Match(PlayerTurn("""{"index":0,"answer":2,"answeredCorrectly":false},{"index":1,"endDate":"2025-01-15T12:00:09"}""")), true },
        {
            Match("""{"index":0,"selectedCategory":{"id":2},"firstUserTurn":{"steps":[]},"secondUserTurn":{"steps":[{"index":0,"answer":3}]}}"""),
            false
        },

        // Questions are drawn from the topic chosen, so a round that has some, or a turn begun in it, has its topic.
        { Match("""{"index":0,"categories":[{"id":3},{"id":11},{"id":5}],"firstUserTurn":{"steps":[{"index":0}]}}"""), false },
        { Match("""{"index":0,"categories":[{"id":3},{"id":11},{"id":5}],"secondUserTurn":{"steps":[{"index":0}]}}"""), false },
        { Match("""{"index":0,"categories":[{"id":3},{"id":11},{"id":5}],"questions":[{"id":11001}]}"""), false },
        { Match("""{"index":0,"categories":[{"id":3},{"id":11}],"selectedCategory":{"id":11},"questions":[{"id":11001}]}"""), true },
        {
            Match("""{"index":0,"selectedCategory":{"id":2}},{"index":1,"selectedCategory":{"id":2},"firstUserTurn":{"steps":[]}}""", state: 3),
            false
        },
        { Match("""{"index":1,"selectedCategory":{"id":2},"secondUserTurn":{"steps":[]}},""" + FirstRound, state: 3), false },
        {
            Match(
                """{"index":0,"selectedCategory":{"id":2},"firstUserTurn":{"steps":[]},"secondUserTurn":{"steps":[]}},"""
                + """{"index":1,"selectedCategory":{"id":2},"firstUserTurn":{"steps":[]}}""", state: 3),
            true
        },
        { Match(Rounds(Domain.Games.Game.RoundCount), state: 3), true },
        { Match(Rounds(Domain.Games.Game.RoundCount + 1), state: 3), false },
        { Match(Rounds(1000), state: 2), false },

        // A state, kind or turn that the game does not know, or none; a match under way that does not say whose turn it is.
        { Match().Replace("\"type\":0,", "", StringComparison.Ordinal), false },
        { Match().Replace("\"type\":0", "\"type\":null", StringComparison.Ordinal), false },
        { Match(FirstRound, state: 3).Replace("\"state\":3,", "", StringComparison.Ordinal), false },
        { Match().Replace("\"state\":0", "\"state\":null", StringComparison.Ordinal), false },
        { Match(FirstRound, state: -987654321), false },
        { Match(FirstRound, state: 4), false },
        { Match().Replace("\"type\":0", "\"type\":7", StringComparison.Ordinal), false },
        { Match().Replace("\"turn\":0", "\"turn\":9", StringComparison.Ordinal), false },
        { Match().Replace("\"turn\":0,", "", StringComparison.Ordinal), false },
        { Match(FirstRound, state: 3).Replace("\"turn\":0,", "", StringComparison.Ordinal), true },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void AQuestionLackingAChoiceOrItsTimeIsAFailureAndIsNotKept(string game, string step, bool isPlayable)
    {
        // The match has to be in place before the step is queued, since Fetch uses up an answer of
        // its own and GetStep needs a round and a turn to work on.
        var match = Fetch(Match());
        Server.Succeeds(step);

        // The three services return different outputs, so the result is held as their common base,
        // which is enough to read isSucceeded.
        ServiceResponse response = game switch
        {
            "match" => Call<Domain.Games.Questions.Question>(done => Cache.GetStep(match, match.rounds[0], match.turns[0], done)),
            "record" => Call<RecordStep>(done => Client.Get<IRecordGameService>().GetStep(1, 0, done)),
            _ => Call<GroupGetStepServiceOutput>(done => Client.Get<IGroupGameService>().GetStep(1, 0, done)),
        };

        Assert.Equal(isPlayable, response.isSucceeded);
        // Only a match keeps its question in a round. For record and group games the fetched match
        // is a bystander and must stay at zero questions even when the step is playable.
        Assert.Equal(isPlayable && game == "match" ? 1 : 0, match.rounds[0].GetQuestions().Length);
    }

    [Theory]
    [MemberData(nameof(Matches))]
    public void AMatchWithoutRoundsOrWithARoundOrTurnThatCannotBeReadIsAFailureAndIsNotKept(string match, bool isPlayable)
    {
        Server.Succeeds(match);

        var response = Call<Domain.Games.Game>(done => Cache.GetGame(42, done));

        Assert.Equal(isPlayable, response.isSucceeded);
        // Nothing was cached before, so the count is exactly one for an accepted match and zero
        // for a refused one.
        Assert.Equal(isPlayable ? 1 : 0, StoredGames.Count);
        // The list may still be null when nothing was accepted, which counts as zero here.
        Assert.Equal(isPlayable ? 1 : 0, Cache.games?.Length ?? 0);
    }

    /// <summary>
    /// The two cases sit on either side of the limit: RoundCount rounds are kept, and one more
    /// drops the match.
    /// </summary>
    [Theory]
    [InlineData(Domain.Games.Game.RoundCount, 1)]
    [InlineData(Domain.Games.Game.RoundCount + 1, 0)]
    public void AStoredMatchWithMoreRoundsThanAMatchHasIsDroppedAsItIsRead(int rounds, int kept)
    {
        var match = Fetch(Match());
        // The rounds are set on the object directly, because an answer with too many would be
        // refused before it reached the store, as Matches shows.
        match.rounds = [.. Enumerable.Range(0, rounds).Select(index => new Domain.Games.GameRound { roundNumber = index })];
        Cache.Save(match);

        // Save wrote the match as it was; reading it back is where the limit is applied.
        Cache.LoadAllGames();

        Assert.Equal(kept, Cache.games!.Length);
        // The store is counted as well, since a match dropped only from the list would be read
        // again at the next load.
        Assert.Equal(kept, StoredGames.Count);
    }

    // The four choices but one.
    private static string Without(string missing) =>
        string.Join(',', Choices.Split(',').Where(choice => !choice.Contains($"\"{missing}\"", StringComparison.Ordinal)));

    // The player's turn in the first round, its topic chosen.
    private static string PlayerTurn(string steps) =>
        $$$"""{"index":0,"selectedCategory":{"id":2},"firstUserTurn":{"steps":[{{{steps}}}]}}""";

    // Rounds from the first, each with its topic chosen and both turns played.
    private static string Rounds(int count) => string.Join(',', Enumerable.Range(0, count).Select(index =>
        $$$"""{"index":{{{index}}},"selectedCategory":{"id":2},"firstUserTurn":{"steps":[]},"secondUserTurn":{"steps":[]}}"""));
}
