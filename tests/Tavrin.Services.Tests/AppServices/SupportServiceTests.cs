/*
 * Checks ratings and reports sent to support, and the one stored review status that decides
 * whether the player has already rated. An accepted rating or a call to CancelReview overwrites
 * that status, while a refused rating leaves it alone.
 */
using Tavrin.Domain.Enums;
using Tavrin.Domain.PendingRequests;
using Tavrin.Domain.Reviews;
using Tavrin.Services.Models.Support;

namespace Tavrin.Services.Tests.AppServices;

public sealed class SupportServiceTests : LoadedServiceTest<ISupportService>
{
    [Fact]
    public void TheReviewStatusIsOneRecordThatFollowsAcceptedRatingsAndRefusalsToRate()
    {
        // One answer for each of the three calls to Rate below. CancelReview needs none.
        Server.Refuses(ApiResultCode.Error).Succeeds().Succeeds();
        Rate();
        Assert.Empty(Stored<ReviewStatus>());

        Rate();
        Relaunch();
        Assert.True(Service.reviewStatus.reviewed);

        Account.level = 7;
        Service.CancelReview();
        // Cancelling also takes back the earlier reviewed mark and notes the account's current
        // level. A later rating sets that level to 0 again.
        Assert.Equivalent(new { reviewed = false, reviewCanceledAtLevel = 7 }, Assert.Single(Stored<ReviewStatus>()));

        Service.ClearCache();
        Assert.Empty(Stored<ReviewStatus>());

        Rate();
        Assert.Equivalent(new { reviewed = true, reviewCanceledAtLevel = 0 }, Assert.Single(Stored<ReviewStatus>()));
    }

    /// <summary>
    /// A report is given up at once when there is no network, without a request. A rating is
    /// attempted all the same and kept as a pending request when it gets no answer.
    /// </summary>
    [Fact]
    public void WithoutANetworkOnlyTheRatingGoesOutAndWaitsAsPending()
    {
        Client.Device.IsNetworkReachable = false;

        Assert.True(Call(done => Service.SendReport("broken", ReportType.Bug, done)).isInternetNotReachable);
        Rate();

        Assert.Equal("Supports/Rate", Assert.Single(Server.Requests).Path);
        Assert.Single(Stored<PendingRequest>());
    }

    [Fact]
    public void ReportsComeWithTheirReplies()
    {
        Server.Succeeds("""[{"id":5,"description":"broken","reply":"mended","createdDate":"2025-01-02T03:04:05"}]""");

        var reports = Call<ReportServiceOutput[]>(done => Service.GetReports(ReportType.Bug, done)).output!;

        Assert.Equivalent(
            new { id = 5L, description = "broken", reply = "mended", createdDate = new DateTime(2025, 1, 2, 3, 4, 5) },
            Assert.Single(reports));
    }

    /// <summary>
    /// The response is dropped, since the tests judge a rating by what it leaves in storage.
    /// </summary>
    private void Rate() => Call(done => Service.Rate("fine", 4, done));
}
