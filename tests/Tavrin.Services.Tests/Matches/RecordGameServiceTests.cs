using Tavrin.Services.Infrastructure;
using Tavrin.Services.Models.RecordGame;
using Tavrin.Testing;

namespace Tavrin.Services.Tests.Matches;

public sealed class RecordGameServiceTests : IDisposable
{
    private readonly ScriptedClient _client = new();

    private IRecordGameService Records => _client.Get<IRecordGameService>();

    public void Dispose() => _client.Dispose();

    [Theory]
    [InlineData("""{"CanContinue":true,"ContinueCoin":40,"StepCount":7}""", true, 40)]
    [InlineData("""{"canContinue":true,"continueCoin":40,"stepCount":7}""", true, 40)]
    [InlineData("""{"CanContinue":false,"ContinueCoin":null,"StepCount":7}""", false, null)]
    public void TheStateOfAStoppedRunIsReadInEitherLetterCase(string model, bool canContinue, int? continueCoin)
    {
        _client.Server.Succeeds(model);

        var state = _client.Call<ServiceResponse<GetLastGameStateServiceOutput>>(done => Records.GetLastGameState(12, done)).output!;

        Assert.Equal((canContinue, continueCoin, 7), (state.canContinue, state.continueCoin, state.stepCount));
    }

    [Fact]
    public void TheServersOddKeysReachTheModels()
    {
        _client.Server
            .Succeeds("""[{"id":4,"title":"Sport","uniqName":"sport"}]""")
            .Succeeds("""{"id":1,"triviaQuestionId":88,"index":5,"gameId":12,"time":20}""");

        var categories = _client.Call<ServiceResponse<GetCategoriesServiceOutput[]>>(Records.GetCagetories).output!;
        var step = _client.Call<ServiceResponse<GetStepServiceOutput>>(done => Records.GetStep(12, 5, done)).output!;

        Assert.Equivalent(new { id = 4, title = "Sport", uniqName = "sport" }, Assert.Single(categories));
        Assert.Equal((88, 5, 12L, 20), (step.id, step.index, step.gameId, step.time));
    }

    [Theory]
    [InlineData("null", null)]
    [InlineData("[]", 0)]
    [InlineData("""[{"userId":3,"score":41}]""", 1)]
    public void AMissingListOfTopUsersIsNotAnEmptyOne(string model, int? count)
    {
        _client.Server.Succeeds(model);

        var response = _client.Call<ServiceResponse<TopUserServiceOutput[]>>(Records.GetTopUsers);

        Assert.True(response.isSucceeded);
        Assert.Equal(count, response.output?.Length);
    }
}
