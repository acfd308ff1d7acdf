using System.Collections;
using Tavrin.Domain.Enums;
using Tavrin.WebApi.Infrastructure;
using Tavrin.WebApi.Models.Support;

namespace Tavrin.WebApi;

/// <summary>The server's operations for support reports and the rating of the game.</summary>
public interface ISupportApi
{
    IEnumerator DeleteReport(long reportId, Action<HttpResponse> callback);

    IEnumerator GetReports(ReportType reportType, Action<HttpResponse<ReportApiOutput[]>> callback);

    IEnumerator Rate(RateApiInput input, Action<HttpResponse> callback);

    IEnumerator SendReport(SendReportApiInput input, Action<HttpResponse> callback);
}
