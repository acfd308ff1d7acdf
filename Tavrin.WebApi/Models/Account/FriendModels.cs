namespace Tavrin.WebApi.Models.Account;

/// <summary>The user to befriend, remove, block or unblock.</summary>
public sealed class FriendBlockUnblockApiInput
{
    public long userId { get; set; }
}

/// <summary>An encoded private message and its receiver.</summary>
public sealed class SendMessageRequestApiInput
{
    public string? message { get; set; }

    public long userId { get; set; }
}

/// <summary>One encoded message of a private chat.</summary>
public sealed class ChatApiOutput
{
    public DateTime createdDate { get; set; }

    public string? message { get; set; }

    public long receiverUserId { get; set; }

    public bool? seen { get; set; }

    public long senderUserId { get; set; }
}
