/*
 * Turns the stored lines of a group's history into typed events. DeserializeGroupEvents sorts the
 * records and converts them one by one through DeserializeGroupEvent, where the event type decides
 * which internal shape the JSON is read as and which ToEvent overload builds the result. A record
 * that can't be read is left out of the list, while a direct call to DeserializeGroupEvent lets
 * the exception through. Message texts take a further step through the messaging service.
 */
using Newtonsoft.Json;
using Tavrin.Core.Json;
using Tavrin.Domain.Enums;
using Tavrin.Engine;
using Tavrin.Services.Infrastructure;
using Tavrin.Services.Models.Groups;
using Tavrin.Services.Models.Groups.Events;
using Tavrin.Services.Models.Groups.Events.Internals;
using Tavrin.Services.Models.Messaging;
using Tavrin.WebApi.Models.Groups;

namespace Tavrin.Services;

/// <inheritdoc/>
public sealed class GroupEventsService(IJsonService jsonService, IMessagingService messagingService) : IGroupEventsService
{
    /// <summary>
    /// Throws on unreadable content or an undefined type, so a caller that handles a single event
    /// must be ready for it.
    /// </summary>
    public GroupEventServiceOutput DeserializeGroupEvent(GroupEventApiOutput @event) => new()
    {
        createdDate = @event.createdDate,
        data = DeserializeData(@event.@event, @event.eventType),
        id = @event.id,
        type = @event.eventType,
    };

    /// <summary>
    /// Null gives an empty list. The result is in rising order of id whatever the order received:
    /// ids 7, 3 and 5 come out as 3, 5, 7, and if 5 can't be read, as 3, 7.
    /// </summary>
    public List<GroupEventServiceOutput> DeserializeGroupEvents(IEnumerable<GroupEventApiOutput>? events)
    {
        var converted = new List<GroupEventServiceOutput>();
        foreach (var record in (events ?? []).OrderBy(record => record.id))
        {
            try
            {
                converted.Add(DeserializeGroupEvent(record));
            }
            catch (Exception error) when (error is JsonException or ArgumentException)
            {
                // One bad line must not lock every member out of the group.
                Log.Warning($"Skipped unreadable group event {record.id} of type {record.eventType}");
            }
        }

        return converted;
    }

    /// <summary>
    /// A defined type without a case of its own still gives a plain GroupEvent that names its user.
    /// A number outside the enum throws ArgumentException, which DeserializeGroupEvents catches.
    /// The order matters: the IsDefined case must stay below the specific ones, or it would take
    /// their types.
    /// </summary>
    private GroupEvent DeserializeData(string? content, GroupEventType type) => type switch
    {
        GroupEventType.RequestJoining => ToEvent(Read<InternalRequestJoiningGroupEvent>(content)),
        GroupEventType.JoiningResult => ToEvent(Read<InternalJoiningResultGroupEvent>(content)),
        GroupEventType.Message => ToEvent(Read<InternalMessageGroupEvent>(content)),
        GroupEventType.ChangedRole => ToEvent(Read<InternalChangeRoleGroupEvent>(content)),
        GroupEventType.Kicked => ToEvent(Read<InternalKickGroupEvent>(content)),
        GroupEventType.RequestDonation => ToEvent(Read<InternalRequestDonationGroupEvent>(content)),
        _ when Enum.IsDefined(type) => new GroupEvent { user = Read<InternalGroupEvent>(content).ToUser() },
        _ => throw new ArgumentException(FormattableString.Invariant($"Invalid group event type {(int)type}")),
    };

    private T Read<T>(string? content) where T : class => jsonService.DeserializeRequired<T>(content);

    private static RequestJoiningGroupEvent ToEvent(InternalRequestJoiningGroupEvent data) =>
        new() { user = data.ToUser(), message = data.message };

    private static JoiningResultGroupEvent ToEvent(InternalJoiningResultGroupEvent data) =>
        new() { user = data.ToUser(), status = data.status };

    private MessageGroupEvent ToEvent(InternalMessageGroupEvent data) => new()
    {
        message = DecodeMessage(data.message),
        user = new MessageGroupUser
        {
            id = data.userId,
            displayName = data.userDisplayName,
            avatarPartIds = data.userAvatarPartIds,
            level = data.userLevel,
            role = data.userRole,
        },
    };

    // Another member's client wrote the text. If it is garbled the line is still theirs, as a sticker that no one has.
    private MessageModel DecodeMessage(string? text)
    {
        // Garbled text costs the message its content but not its place or sender. With a null text
        // the filter does not match, so a JsonException goes on and the whole event is skipped by
        // the list reading.
        try
        {
            return messagingService.Decode(text);
        }
        catch (JsonException) when (text is not null)
        {
            return messagingService.CreateStickerModel(MessagingService.UnsupportedStickerId);
        }
    }

    private static ChangeRoleGroupEvent ToEvent(InternalChangeRoleGroupEvent data) =>
        new() { user = data.ToUser(), newGroupRole = data.newGroupRole, oldGroupRole = data.oldGroupRole };

    /// <summary>
    /// Two people take part, so both are built from their own id and name, and the common user is
    /// not set.
    /// </summary>
    private static KickGroupEvent ToEvent(InternalKickGroupEvent data) => new()
    {
        kickedUser = new GroupUser { id = data.kickedUserId, displayName = data.kickedUserDisplayName },
        kickerUser = new GroupUser { id = data.kickerUserId, displayName = data.kickerUserDisplayName },
    };

    /// <summary>
    /// Missing donors stay null and are not turned into an empty array. A donor without a user
    /// keeps the donated amount.
    /// </summary>
    private static RequestDonationGroupEvent ToEvent(InternalRequestDonationGroupEvent data) => new()
    {
        user = new RequestDonationGroupUser { id = data.userId, displayName = data.userDisplayName, role = data.userRole },
        donationCapacity = data.donationCapacity,
        donationType = data.donationType,
        donors = data.donors?.Select(donor => new GroupDonor { donate = donor.donate, user = donor.user?.ToUser() }).ToArray(),
    };
}
