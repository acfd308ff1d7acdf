namespace Tavrin.Services.Models.Messaging;

/// <summary>What a chat message holds.</summary>
public enum MessageType
{
    Text = 0,
    Sticker = 1,
}
