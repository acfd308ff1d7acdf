using Tavrin.Presentation.WebSocket.Models;
using Tavrin.WebApi.Models.Groups;

namespace Tavrin.Presentation.WebSocket;

/// <summary>The life of the player's group: its chat, donations, edits, member counts and games.</summary>
public interface IGroupHub : IHub
{
    event Action<GroupEventApiOutput>? onDonate;

    /// <summary>Raised for a donation whose message cannot be read, which may have given the player coins.</summary>
    event Action? onUnreadableDonation;

    /// <summary>Raised with a message for the player.</summary>
    event Action<string>? onGroupDeleted;

    event Action<GroupEditModel>? onGroupEdited;

    event Action? onGroupGameUpdated;

    event Action<int>? onMemberCountChanges;

    /// <summary>Raised with the event's id.</summary>
    event Action<long>? onMessageDeleted;

    event Action<GroupEventApiOutput>? onNewMessage;

    event Action<int>? onOnlineMemberCountChanges;
}
