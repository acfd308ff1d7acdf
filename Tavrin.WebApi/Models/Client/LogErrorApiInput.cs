namespace Tavrin.WebApi.Models.Client;

/// <summary>The report of an unexpected error.</summary>
public sealed class LogErrorApiInput
{
    public string? message { get; set; }

    public string? stackTrace { get; set; }

    /// <summary>The kind of the log entry, by name.</summary>
    public string? type { get; set; }
}
