namespace Tavrin.Domain.Enums;

/// <summary>The subject of a support report.</summary>
public enum ReportType
{
    Content = 0,
    Bug = 1,
    SuggestionCriticism = 2,
    ContactUs = 3,
    Payment = 4,
}
