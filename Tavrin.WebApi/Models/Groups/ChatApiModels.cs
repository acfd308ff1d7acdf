using Tavrin.Domain.Enums;

namespace Tavrin.WebApi.Models.Groups;

/// <summary>A chat message in its encoded form.</summary>
public sealed class SendMessageApiInput
{
    public string? message { get; set; }
}

/// <summary>The event that a sent message became.</summary>
public sealed class SendMessageApiOutput
{
    public long groupEventId { get; set; }
}

/// <summary>The chat event to delete.</summary>
public sealed class DeleteMessageApiInput
{
    public long groupEventId { get; set; }
}

/// <summary>The chat event to report.</summary>
public sealed class ReportMessageApiInput
{
    public long groupEventId { get; set; }
}

/// <summary>A chat line in a form that the server declares and the client never asks for.</summary>
public sealed class JoinGroupChatApiOutput
{
    public string? chat { get; set; }
    public GroupEventType chatType { get; set; }
    public DateTime createdDate { get; set; }
    public long id { get; set; }
}
