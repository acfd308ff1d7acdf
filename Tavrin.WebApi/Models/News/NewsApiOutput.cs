/*
 * Holds one news item as plain data, whose texts and imageUrl may be null.
 */
namespace Tavrin.WebApi.Models.News;

/// <summary>A news item.</summary>
public sealed class NewsApiOutput
{
    public string? description { get; set; }
    public int id { get; set; }
    public string? imageUrl { get; set; }
    public string? title { get; set; }
    public DateTime modifiedDate { get; set; }
}
