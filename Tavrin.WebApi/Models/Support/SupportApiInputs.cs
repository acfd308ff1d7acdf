using Tavrin.Domain.Enums;

namespace Tavrin.WebApi.Models.Support;

/// <summary>A new report to support.</summary>
public sealed class SendReportApiInput
{
    public string? description { get; set; }
    public ReportType reportType { get; set; }
}

/// <summary>A filter of reports by their kind.</summary>
public sealed class ReportApiInput
{
    public ReportType reportType { get; set; }
}

/// <summary>The report to delete.</summary>
public sealed class DeleteReportApiInput
{
    public long reportId { get; set; }
}

/// <summary>The player's rating of the game.</summary>
public sealed class RateApiInput
{
    public string? description { get; set; }

    /// <summary>Counted from 1.</summary>
    public int stars { get; set; }
}
