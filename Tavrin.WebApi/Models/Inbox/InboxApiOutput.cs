/*
 * Holds one inbox entry as plain data; its texts and pageUrl may be null, so check them first.
 */
namespace Tavrin.WebApi.Models.Inbox;

/// <summary>An announcement or a personal message.</summary>
public sealed class InboxApiOutput
{
    public DateTime createdDate { get; set; }
    public string? description { get; set; }
    public bool isPublic { get; set; }
    public string? pageUrl { get; set; }
    public string? title { get; set; }
}
