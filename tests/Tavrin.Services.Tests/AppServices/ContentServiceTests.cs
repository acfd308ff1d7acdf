/*
 * Checks how questions written by players are sent and listed. AddInformativeGame first checks the
 * length of the texts inside its job and only then sends them, so an overlong text ends as an
 * exception in the engine, with no request and no callback. The helper Question builds an input
 * from the three lengths under test.
 */
using Tavrin.Domain.Enums;
using Tavrin.Domain.PendingRequests;
using Tavrin.Engine;
using Tavrin.Services.Models.Content;

namespace Tavrin.Services.Tests.AppServices;

public sealed class ContentServiceTests : LoadedServiceTest<IContentService>
{
    /// <summary>
    /// The texts are checked in a fixed order, and only the first that is too long is reported:
    /// choiceA, then choiceD, then the question. The first row breaks all three limits and still
    /// names choiceA alone.
    /// </summary>
    [Theory]
    [InlineData(120, 101, 301, "choiceA max length is 100")]
    [InlineData(100, 101, 301, "choiceD max length is 100")]
    [InlineData(100, 100, 301, "question max length is 300")]
    public void TheFirstOverlongTextStopsTheJobBeforeAnythingIsSent(int choiceA, int choiceD, int question, string error)
    {
        var job = Service.AddInformativeGame(Question(choiceA, choiceD, question), _ => Assert.Fail("It called back."));

        // The job is started by hand because Call waits for a callback, which must not come here.
        Client.Engine.Owner.StartJob(job);
        Client.Engine.Frame();

        Assert.Equal("ArgumentException: " + error, Client.Engine.TakeException().Message);
        Assert.Empty(Server.Requests);
        Assert.Empty(Stored<PendingRequest>());
    }

    /// <summary>
    /// The limits are inclusive: 100 characters for a choice and 300 for the question still pass.
    /// </summary>
    [Fact]
    public void TextsOfTheFullLengthAreSentWithoutTheDate()
    {
        Server.Succeeds();

        Assert.True(Call(done => Service.AddInformativeGame(Question(100, 100, 300), done)).isSucceeded);

        Assert.Contains(new string('q', 300), Server.Requests[0].Body);
        Assert.DoesNotContain("2025", Server.Requests[0].Body);
    }

    /// <summary>
    /// The second question has only an id, so its answer falls back to A, its state to Pending, and
    /// its category stays null.
    /// </summary>
    [Fact]
    public void SentQuestionsComeWithTheirCategoryAndReview()
    {
        Server.Succeeds("""
            [{"id":1,"answerKey":3,"category":{"id":4,"title":"Sport","uniqueName":"sport"},"state":2,"rejectReason":"old"},{"id":2}]
            """);

        var questions = Call<InformativeGameServiceOutput[]>(Service.GetInformativeGames).output!;

        Assert.Equal(
            [(MultipleChoice.D, "sport", VerificationState.Rejected, "old"), (MultipleChoice.A, null, VerificationState.Pending, null)],
            questions.Select(sent => (sent.answerKey, sent.category?.uniqueName, sent.state, sent.rejectReason)));
    }

    /// <summary>
    /// Choices B and C are kept short so that they never cause the refusal. The year 2025 occurs
    /// only in insertDate, so finding it in a request body would mean that the date was sent.
    /// </summary>
    private static AddInformativeGameServiceInput Question(int choiceA, int choiceD, int question) => new()
    {
        choiceA = new string('a', choiceA),
        choiceB = "b",
        choiceC = "c",
        choiceD = new string('d', choiceD),
        question = new string('q', question),
        insertDate = new DateTime(2025, 1, 1),
    };
}
