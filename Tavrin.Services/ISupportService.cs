using System.Collections;
using Tavrin.Domain.Enums;
using Tavrin.Domain.Reviews;
using Tavrin.Services.Infrastructure;
using Tavrin.Services.Models.Support;

namespace Tavrin.Services;

/// <summary>The player's reports to support and their rating of the game.</summary>
public interface ISupportService
{
    ReviewStatus reviewStatus { get; }

    /// <summary>Records that the player declined to rate, and at which level.</summary>
    void CancelReview();

    /// <summary>Forgets whether the player has rated.</summary>
    void ClearCache();

    IEnumerator DeleteReport(long reportId, Action<ServiceResponse> callback);

    IEnumerator GetReports(ReportType reportType, Action<ServiceResponse<ReportServiceOutput[]>> callback);

    /// <summary>Sent even without a network, so that the rating waits as the pending request.</summary>
    IEnumerator Rate(string? description, int stars, Action<ServiceResponse> callback);

    IEnumerator SendReport(string description, ReportType reportType, Action<ServiceResponse> callback);
}
