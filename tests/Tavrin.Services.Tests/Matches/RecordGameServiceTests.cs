/*
 * Checks how the replies about recorded games become the service's models, where keys vary in
 * letter case or differ in name from the model's members. Each test scripts its replies, calls the
 * service and compares the output.
 */
using Tavrin.Services.Models.RecordGame;

namespace Tavrin.Services.Tests.Matches;

public sealed class RecordGameServiceTests : ServiceTest<IRecordGameService>
{
    [Theory]
    [InlineData("""{"CanContinue":true,"ContinueCoin":40,"StepCount":7}""", true, 40)]
    [InlineData("""{"canContinue":true,"continueCoin":40,"stepCount":7}""", true, 40)]
    [InlineData("""{"CanContinue":false,"ContinueCoin":null,"StepCount":7}""", false, null)]
    public void TheStateOfAStoppedRunIsReadInEitherLetterCase(string model, bool canContinue, int? continueCoin)
    {
        Server.Succeeds(model);

        var state = Call<GetLastGameStateServiceOutput>(done => Service.GetLastGameState(12, done)).output!;

        Assert.Equal((canContinue, continueCoin, 7), (state.canContinue, state.continueCoin, state.stepCount));
    }

    /// <summary>
    /// The step's reply carries both an id of 1 and a triviaQuestionId of 88, and the model's id
    /// must be the latter. The replies are queued in the order of the two calls.
    /// </summary>
    [Fact]
    public void TheServersOddKeysReachTheModels()
    {
        Server.Succeeds("""[{"id":4,"title":"Sport","uniqName":"sport"}]""")
            .Succeeds("""{"id":1,"triviaQuestionId":88,"index":5,"gameId":12,"time":20,"choiceA":"a","choiceB":"b","choiceC":"c","choiceD":"d"}""");

        var categories = Call<GetCategoriesServiceOutput[]>(Service.GetCagetories).output!;
        var step = Call<GetStepServiceOutput>(done => Service.GetStep(12, 5, done)).output!;

        Assert.Equivalent(new { id = 4, title = "Sport", uniqName = "sport" }, Assert.Single(categories));
        Assert.Equal((88, 5, 12L, 20), (step.id, step.index, step.gameId, step.time));
    }

    /// <summary>
    /// A null model still counts as success but leaves the output null, so the length is null and
    /// not 0. Callers therefore have to expect a null output.
    /// </summary>
    [Theory]
    [InlineData("null", null)]
    [InlineData("[]", 0)]
    [InlineData("""[{"userId":3,"score":41}]""", 1)]
    public void AMissingListOfTopUsersIsNotAnEmptyOne(string model, int? count)
    {
        Server.Succeeds(model);

        var response = Call<TopUserServiceOutput[]>(Service.GetTopUsers);

        Assert.True(response.isSucceeded);
        Assert.Equal(count, response.output?.Length);
    }
}
