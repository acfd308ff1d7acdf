using Tavrin.WebApi.Models.Groups;

namespace Tavrin.LocalServer.Groups;

/// <summary>One line of a group's chat. Which of its fields are set depends on its type.</summary>
public sealed class GroupEvent : Row
{
    public long GroupId { get; set; }

    public DateTime CreatedAt { get; set; }

    public GroupEventType Type { get; init; }

    /// <summary>The player whom the line is about.</summary>
    public required Mention Subject { get; init; }

    public Mention? Kicker { get; init; }

    /// <summary>An encoded chat message, or the note of a join request.</summary>
    public string? Message { get; init; }

    public GroupRole? NewRole { get; init; }

    public JoiningOutcome? Outcome { get; init; }

    public List<Mention> Donors { get; set; } = [];

    public List<long> ReporterIds { get; set; } = [];

    public GroupEventApiOutput ToModel() => new() { id = Id, createdDate = CreatedAt, eventType = Type, @event = Wire.Write(Data()) };

    private object Data() => Type switch
    {
        GroupEventType.Kicked => new { kickedUser = Subject, kickerUser = Kicker },
        GroupEventType.RequestDonation => new
        {
            user = Subject,
            donationType = GroupDonationType.Coins,
            donationCapacity = Donors.Count,
            donors = Donors.Select(donor => new { donate = Economy.Donation, user = donor }),
        },
        _ => new { user = Subject, message = Message, newGroupRole = NewRole, status = Outcome },
    };
}

/// <summary>A player as they were when a line was written, under the keys that the client reads.</summary>
public sealed record Mention(long id, string displayName, string avatarPartIds, int level, GroupRole groupRole)
{
    public static Mention Of(Player player, Group group) =>
        new(player.Id, player.DisplayName, player.Avatar, player.Level, group.RoleOf(player));
}

/// <summary>How a join request ended, numbered as the client expects.</summary>
public enum JoiningOutcome
{
    Accepted = 0,
    Rejected = 1,
    AlreadyMember = 2,
    InAnotherGroup = 3,
}
