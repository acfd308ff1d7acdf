/*
 * Turns the group server's pushes into typed events, which the base class queues for the main
 * thread; RegisterEvents runs once for each connection that Initialize builds, and a message whose
 * argument cannot be read is dropped with a warning.
 */
using Tavrin.Presentation.WebSocket.Models;
using Tavrin.WebApi.Infrastructure;
using Tavrin.WebApi.Models.Groups;

namespace Tavrin.Presentation.WebSocket;

/// <inheritdoc cref="IGroupHub"/>
public sealed class GroupHub(
    ServerSettings serverSettings, MainThreadDispatcher mainThreadDispatcher, IUserTokenService userTokenService)
    : Hub("group", serverSettings, mainThreadDispatcher, userTokenService), IGroupHub
{
    public event Action<GroupEventApiOutput>? onDonate;

    public event Action? onUnreadableDonation;

    public event Action<string>? onGroupDeleted;

    public event Action<GroupEditModel>? onGroupEdited;

    public event Action? onGroupGameUpdated;

    public event Action<int>? onMemberCountChanges;

    public event Action<long>? onMessageDeleted;

    public event Action<GroupEventApiOutput>? onNewMessage;

    public event Action<int>? onOnlineMemberCountChanges;

    protected override void RegisterEvents()
    {
        // A donation that cannot be read still raises an event, without an argument, since coins
        // may have been given: GroupHubBinder answers it by reading the game data from the server
        // again.
        Forward("Donated", () => onDonate, unreadable: () => onUnreadableDonation);
        Forward("GroupDeleted", () => onGroupDeleted);
        Forward("GroupEdited", () => onGroupEdited);
        Forward("GroupGameUpdated", () => onGroupGameUpdated);
        Forward("MessageDeleted", () => onMessageDeleted);
        Forward("MemberCountChanged", () => onMemberCountChanges);
        Forward("OnlineMemberCountChanged", () => onOnlineMemberCountChanges);
        Forward("MessageReceived", () => onNewMessage);
    }
}
