namespace Tavrin.Services.Models.Inbox;

/// <summary>A message of the inbox as the news dialog shows it.</summary>
public sealed class NewsServiceOutput
{
    public string? description { get; set; }
    public int id { get; set; }

    /// <summary>A path on the game server. Without one there is no picture to download.</summary>
    public string? imageUrl { get; set; }

    public DateTime modifiedDate { get; set; }
    public string? title { get; set; }
}
