namespace Tavrin.Services.Models.Messaging;

/// <summary>A small picture that a player may send instead of text.</summary>
public sealed class StickerDescriptor
{
    public int id { get; set; }
    public int packId { get; set; }

    /// <summary>The picture's path among the packaged files.</summary>
    public required string sprite { get; set; }
}
