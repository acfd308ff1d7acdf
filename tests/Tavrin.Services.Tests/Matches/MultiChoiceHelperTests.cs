/*
 * Checks the helper that sends a question's actions to the turn-based or the group game endpoints,
 * as isInGroup says. The private wrappers fix game 42 and index 1, so tests vary only the flag and
 * the scripted answers. Answers are used up in the order queued, so the calls must follow that
 * order.
 */
using Tavrin.Domain.Enums;
using Tavrin.Domain.MultiChoice;
using Tavrin.Services.Infrastructure;

namespace Tavrin.Services.Tests.Matches;

public sealed class MultiChoiceHelperTests : MatchTest
{
    private IMultiChoiceHelper Router => Client.Get<IMultiChoiceHelper>();

    /// <summary>
    /// Group games read the revealed choice from the key correnctAnswer, so that spelling has to
    /// stay as it is.
    /// </summary>
    [Theory]
    [InlineData(false, "TurnBasedGames/", "correctAnswer")]
    [InlineData(true, "GroupGames/", "correnctAnswer")]
    public void EveryCallGoesToTheKindOfGameBeingPlayed(bool isInGroup, string area, string revealedKey)
    {
        Server.Succeeds("{}")
            .Succeeds($$"""{"{{revealedKey}}":2}""")
            .Succeeds("""{"remainingSeconds":17}""")
            .Succeeds("[0,3]")
            .Succeeds();

        // An empty object is still a model: the output exists, and only its correct answer is
        // null.
        Assert.Null(Assert.IsType<MultiChoiceAnswerOutput>(Answer(isInGroup).output).correctAnswer);
        Assert.Equal(MultipleChoice.C, GetCorrectAnswer(isInGroup).output?.correctAnswer);
        Assert.Equal(17, UseExtraTime(isInGroup).output?.remainingSeconds);
        Assert.Equal([MultipleChoice.A, MultipleChoice.D], RemoveTwoChoices(isInGroup).output!);
        Assert.True(Call(done => Router.AllowAnsweringMultipleTime(isInGroup, 42, 1, done)).isSucceeded);

        Assert.All(Server.Requests, request =>
        {
            Assert.StartsWith(area, request.Path);
            // The pattern allows any punctuation between name and number, so it fits both a query
            // string and a JSON body; the word boundary rejects 420.
            Assert.Matches(@"gameId\W+42\b", request.Path + request.Body);
            Assert.Matches(@"index\W+1\b", request.Path + request.Body);
        });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnlyALateAnswerHandsOnTheModelOfAFailure(bool isInGroup)
    {
        // All four refusals carry a model that could be read, so a null output means it was held
        // back, not that it was missing.
        Server.Refuses(ApiResultCode.AnswerTimeIsUp, "late", """{"correctAnswer":3}""")
            .Refuses(ApiResultCode.GameTimeIsUp, model: """{"correctAnswer":3}""")
            .Refuses(ApiResultCode.GameTimeIsUp, model: """{"remainingSeconds":17}""")
            .Refuses(ApiResultCode.GeneralError, model: "[0,3]");

        var late = Answer(isInGroup);

        Assert.Equal((false, ApiResultCode.AnswerTimeIsUp, "late"), (late.isSucceeded, late.resultCode, late.errorMessage));
        Assert.Equal(MultipleChoice.D, late.output?.correctAnswer);
        Assert.Null(GetCorrectAnswer(isInGroup).output);
        Assert.Null(UseExtraTime(isInGroup).output);
        Assert.True(RemoveTwoChoices(isInGroup) is { output: null, isHandled: true });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASuccessWithoutItsModelIsAFailureForTheScreenToPrompt(bool isInGroup)
    {
        Server.Succeeds().Succeeds().Succeeds().Succeeds();

        // AllowAnsweringMultipleTime is left out because it has no model to lack; the first test
        // has it succeed on this same empty answer.
        ServiceResponse[] responses =
            [Answer(isInGroup), GetCorrectAnswer(isInGroup), UseExtraTime(isInGroup), RemoveTwoChoices(isInGroup)];

        Assert.All(responses, response => Assert.Equal((false, false), (response.isSucceeded, response.isHandled)));
    }

    private ServiceResponse<MultiChoiceAnswerOutput> Answer(bool isInGroup) =>
        Call<MultiChoiceAnswerOutput>(done => Router.Answer(isInGroup, 42, 1, MultipleChoice.B, done));

    private ServiceResponse<MultiChoiceCorrectAnswerOutput> GetCorrectAnswer(bool isInGroup) =>
        Call<MultiChoiceCorrectAnswerOutput>(done => Router.GetCorrectAnswer(isInGroup, 42, 1, done));

    private ServiceResponse<MultiChoiceUseExtraTimeOutput> UseExtraTime(bool isInGroup) =>
        Call<MultiChoiceUseExtraTimeOutput>(done => Router.UseExtraTime(isInGroup, 42, 1, done));

    private ServiceResponse<MultipleChoice[]> RemoveTwoChoices(bool isInGroup) =>
        Call<MultipleChoice[]>(done => Router.UseToWrongChoicesHint(isInGroup, 42, 1, done));
}
