/*
 * Gives each kind of notice its icon and caption by overriding Describe, which the base view calls
 * from Set once the event is stored. Most captions name the event's user through UserName; the
 * views with a payload of their own cast the event data, so each must be bound only to its
 * matching event type.
 */
using Tavrin.Core.Attributes;
using Tavrin.Services.Models.Groups.Events;

namespace Tavrin.Presentation.Groups;

/// <summary>Someone joined.</summary>
public sealed class JoinGroupEventView : NoticeGroupEventView
{
    protected override Notice Describe() => new("sign-in-bold", Strings.JoinGroupEvent.With(UserName));
}

/// <summary>Someone left.</summary>
public sealed class LeftGroupEventView : NoticeGroupEventView
{
    protected override Notice Describe() => new("sign-out-bold", Strings.LeaveGroupEvent.With(UserName));
}

/// <summary>Someone edited the group.</summary>
public sealed class EditGroupEventView : NoticeGroupEventView
{
    protected override Notice Describe() => new("pencil-simple-bold", Strings.EditGroupEvent.With(UserName));
}

/// <summary>Someone began the search for an opponent.</summary>
public sealed class GameSearchStartedGroupEventView : NoticeGroupEventView
{
    protected override Notice Describe() => new("magnifying-glass-bold", Strings.GameSearchStartedGroupEvent.With(UserName));
}

/// <summary>Someone stopped the search for an opponent.</summary>
public sealed class GameSearchStoppedGroupEventView : NoticeGroupEventView
{
    protected override Notice Describe() => new("x-bold", Strings.GameSearchStoppedGroupEvent.With(UserName));
}

/// <summary>A group game began.</summary>
public sealed class GameStartedGroupEventView : NoticeGroupEventView
{
    /// <summary>
    /// The caption names nobody, so the line does not react to clicks.
    /// </summary>
    protected override bool OpensUserCard => false;

    protected override Notice Describe() => new("sword-fill", Strings.GameStartedGroupEvent, IsGoodNews: true);
}

/// <summary>A member got another role.</summary>
public sealed class ChangeRoleGroupEventView : NoticeGroupEventView
{
    /// <summary>
    /// The new role comes from the event, not from the member list, so an older line still tells
    /// what happened then even if the role has changed again.
    /// </summary>
    protected override Notice Describe() => new(
        "crown-simple-fill",
        Strings.ChangeRole.With(UserName, ((ChangeRoleGroupEvent)groupEvent.data).newGroupRole.GetDisplayName()));
}

/// <summary>A member was kicked.</summary>
public sealed class KickGroupEventView : NoticeGroupEventView
{
    /// <summary>
    /// The caption names two people, while a click could open only the card of the event's one
    /// user.
    /// </summary>
    protected override bool OpensUserCard => false;

    protected override Notice Describe()
    {
        // Both names are resolved separately from the kick's own data. Someone no longer in the
        // group is shown by the name stored in the event.
        var kick = (KickGroupEvent)groupEvent.data;
        var caption = Strings.KickGroupEvent.With(ResolveDisplayName(kick.kickerUser), ResolveDisplayName(kick.kickedUser));
        return new("user-minus-bold", caption);
    }
}

/// <summary>A join request was answered.</summary>
public sealed class JoinResultGroupEventView : NoticeGroupEventView
{
    protected override Notice Describe()
    {
        var status = ((JoiningResultGroupEvent)groupEvent.data).status;
        // Any status not listed, including ones added later, reads as a rejection.
        var caption = status switch
        {
            GroupJoiningStatus.Accepted => Strings.AcceptedJoinGroupEvent,
            GroupJoiningStatus.UserIsInGroup => Strings.JoineeIsInGroupAlready,
            GroupJoiningStatus.UserIsInAnotherGroup => Strings.JoineeIsInAnotherGroup,
            _ => Strings.RejectedJoinGroupEvent,
        };
        var isAccepted = status == GroupJoiningStatus.Accepted;
        // Passes true or false and never null, so every answer is marked good or bad; the two
        // cases of a user already in a group count as bad.
        return new(isAccepted ? "check-bold" : "x-bold", caption.With(UserName), isAccepted);
    }
}
