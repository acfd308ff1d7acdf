namespace Tavrin.Services.Models.Support;

/// <summary>A report as the support pages list it.</summary>
public sealed class ReportServiceOutput
{
    public DateTime createdDate { get; set; }
    public string? description { get; set; }
    public long id { get; set; }

    /// <summary>None until support has answered.</summary>
    public string? reply { get; set; }
}
