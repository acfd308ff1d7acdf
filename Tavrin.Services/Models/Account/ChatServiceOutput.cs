namespace Tavrin.Services.Models.Account;

/// <summary>One encoded message of a private chat.</summary>
public sealed class ChatServiceOutput
{
    public DateTime createdDate { get; set; }

    public string? message { get; set; }

    public long receiverUserId { get; set; }

    public bool? seen { get; set; }

    public long senderUserId { get; set; }
}
