using Tavrin.Domain.Enums;

namespace Tavrin.Services.Models.Startup.GameData;

/// <summary>Unseen support replies per report category.</summary>
public sealed class NotSeenReportCountServiceModel
{
    public int bug { get; set; }

    public int content { get; set; }

    public int contactUs { get; set; }

    public int payment { get; set; }

    public int suggestions { get; set; }

    public int totalValue => bug + content + contactUs + payment + suggestions;

    /// <summary>One category's count. A category that this build does not know has none, and writing it does nothing.</summary>
    public int this[ReportType category]
    {
        get => category switch
        {
            ReportType.Content => content,
            ReportType.Bug => bug,
            ReportType.SuggestionCriticism => suggestions,
            ReportType.ContactUs => contactUs,
            ReportType.Payment => payment,
            _ => 0,
        };
        set => _ = category switch
        {
            ReportType.Content => content = value,
            ReportType.Bug => bug = value,
            ReportType.SuggestionCriticism => suggestions = value,
            ReportType.ContactUs => contactUs = value,
            ReportType.Payment => payment = value,
            _ => 0,
        };
    }
}
