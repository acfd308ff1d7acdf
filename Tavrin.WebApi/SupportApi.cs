/*
 * Sends, lists and deletes the player's reports and posts ratings, all through the shared
 * WebApiClient, whose enumerator the caller runs. Changes go through PostStored, the listing
 * through Get.
 */
using System.Collections;
using Tavrin.Domain.Enums;
using Tavrin.WebApi.Infrastructure;
using Tavrin.WebApi.Models.Support;

namespace Tavrin.WebApi;

/// <inheritdoc/>
public sealed class SupportApi(WebApiClient client) : ISupportApi
{
    public IEnumerator DeleteReport(long reportId, Action<HttpResponse> callback) =>
        client.PostStored("Supports/DeleteReport", callback, new DeleteReportApiInput { reportId = reportId });

    public IEnumerator GetReports(ReportType reportType, Action<HttpResponse<ReportApiOutput[]>> callback) =>
        client.Get("Supports/GetReports", callback, "ReportType", reportType);

    /// <summary>
    /// The input is passed on as the caller built it; stars defaults to 0 although ratings count
    /// from 1, so it must be set beforehand.
    /// </summary>
    public IEnumerator Rate(RateApiInput input, Action<HttpResponse> callback) =>
        client.PostStored("Supports/Rate", callback, input);

    public IEnumerator SendReport(SendReportApiInput input, Action<HttpResponse> callback) =>
        client.PostStored("Supports/SendReport", callback, input);
}
