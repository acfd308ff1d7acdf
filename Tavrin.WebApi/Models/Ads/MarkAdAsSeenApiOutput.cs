namespace Tavrin.WebApi.Models.Ads;

/// <summary>When an ad was seen.</summary>
public sealed class MarkAdAsSeenApiOutput
{
    public DateTime seenDate { get; set; }
}
