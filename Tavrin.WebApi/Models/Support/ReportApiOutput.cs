namespace Tavrin.WebApi.Models.Support;

/// <summary>One of the player's reports.</summary>
public sealed class ReportApiOutput
{
    public DateTime createdDate { get; set; }
    public string? description { get; set; }
    public long id { get; set; }

    /// <summary>Absent until support has answered.</summary>
    public string? reply { get; set; }
}
