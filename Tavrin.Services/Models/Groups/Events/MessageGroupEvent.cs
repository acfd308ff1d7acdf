using Tavrin.Domain.Enums;
using Tavrin.Services.Models.Messaging;

namespace Tavrin.Services.Models.Groups.Events;

/// <summary>A member's chat message.</summary>
public sealed class MessageGroupEvent : GroupEvent
{
    public required MessageModel message { get; set; }

    public new required MessageGroupUser user
    {
        get;
        set => base.user = field = value;
    }
}

/// <summary>The author of a message, as they were when they wrote it.</summary>
public sealed class MessageGroupUser : GroupUser
{
    public string? avatarPartIds { get; set; }
    public int level { get; set; }
    public GroupRole role { get; set; }
}
