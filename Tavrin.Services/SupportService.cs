/*
 * Sends the player's reports and ratings to the server and remembers how the player dealt with the
 * request for a review. That memory is one ReviewStatus object, read from the repository at
 * construction and written back by StoreStatus after a cancel or a successful rating. Reports are
 * not kept here.
 */
using System.Collections;
using Tavrin.DataAccess;
using Tavrin.Domain.Enums;
using Tavrin.Domain.Reviews;
using Tavrin.Services.Infrastructure;
using Tavrin.Services.Models.Support;
using Tavrin.WebApi;
using Tavrin.WebApi.Models.Support;

namespace Tavrin.Services;

/// <inheritdoc/>
public sealed class SupportService(
    ISupportApi supportApi, IAccountService accountService, IRepository repository, ServiceOperations operations) : ISupportService
{
    /// <summary>
    /// With nothing stored, a blank status is used, which reaches the repository only at the first
    /// StoreStatus.
    /// </summary>
    public ReviewStatus reviewStatus { get; private set; } = repository.GetFirst<ReviewStatus>() ?? new();

    public void CancelReview()
    {
        // Set before StoreStatus, which writes the whole object and so saves the level along with
        // the flag.
        reviewStatus.reviewCanceledAtLevel = accountService.RequireData().level;
        StoreStatus(reviewed: false);
    }

    public void ClearCache()
    {
        repository.DeleteAll<ReviewStatus>();
        // The held object must go too, or the next StoreStatus would write the old values back.
        reviewStatus = new ReviewStatus();
    }

    public IEnumerator DeleteReport(long reportId, Action<ServiceResponse> callback) =>
        operations.Call(done => supportApi.DeleteReport(reportId, done)).Reply(callback);

    public IEnumerator GetReports(ReportType reportType, Action<ServiceResponse<ReportServiceOutput[]>> callback) =>
        operations.Call<ReportApiOutput[]>(done => supportApi.GetReports(reportType, done))
            .Map(SupportMapper.ToReports)
            .Reply(callback);

    /// <summary>
    /// The status is marked as reviewed only on success, so a failed rating leaves it untouched.
    /// </summary>
    public IEnumerator Rate(string? description, int stars, Action<ServiceResponse> callback) =>
        operations.Call(done => supportApi.Rate(new RateApiInput { description = description, stars = stars }, done))
            .EvenWithoutNetwork()
            .OnSuccess(() => StoreStatus(reviewed: true))
            .Reply(callback);

    public IEnumerator SendReport(string description, ReportType reportType, Action<ServiceResponse> callback) =>
        operations.Call(done => supportApi.SendReport(new() { description = description, reportType = reportType }, done))
            .Reply(callback);

    private void StoreStatus(bool reviewed)
    {
        reviewStatus.reviewed = reviewed;
        // The status may have no record yet, so a plain update would not do.
        repository.InsertOrUpdate(reviewStatus);
    }
}
