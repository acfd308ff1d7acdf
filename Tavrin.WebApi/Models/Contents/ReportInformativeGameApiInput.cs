namespace Tavrin.WebApi.Models.Contents;

/// <summary>A report of a faulty question met in a match.</summary>
public sealed class ReportInformativeGameApiInput
{
    public int id { get; set; }
    public string? description { get; set; }
}
