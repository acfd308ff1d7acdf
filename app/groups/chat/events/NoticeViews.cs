using Tavrin.Core.Attributes;
using Tavrin.Services.Models.Groups.Events;

namespace Tavrin.Presentation.Groups;

/// <summary>Someone joined.</summary>
public sealed class JoinGroupEventView : NoticeGroupEventView
{
    protected override Notice Describe() => new("sign-in-bold", "{0} به گروه پیوست".With(UserName));
}

/// <summary>Someone left.</summary>
public sealed class LeftGroupEventView : NoticeGroupEventView
{
    protected override Notice Describe() => new("sign-out-bold", "{0} از گروه خارج شد".With(UserName));
}

/// <summary>Someone edited the group.</summary>
public sealed class EditGroupEventView : NoticeGroupEventView
{
    protected override Notice Describe() => new("pencil-simple-bold", "{0} گروه را ویرایش کرد".With(UserName));
}

/// <summary>Someone began the search for an opponent.</summary>
public sealed class GameSearchStartedGroupEventView : NoticeGroupEventView
{
    protected override Notice Describe() => new("magnifying-glass-bold", "{0} جستجوی رقابت گروهی را آغاز کرد".With(UserName));
}

/// <summary>Someone stopped the search for an opponent.</summary>
public sealed class GameSearchStoppedGroupEventView : NoticeGroupEventView
{
    protected override Notice Describe() => new("x-bold", "{0} جستجوی رقابت گروهی را متوقف کرد".With(UserName));
}

/// <summary>A group game began.</summary>
public sealed class GameStartedGroupEventView : NoticeGroupEventView
{
    protected override bool OpensUserCard => false;

    protected override Notice Describe() => new("sword-fill", Strings.GameStartedGroupEvent, IsGoodNews: true);
}

/// <summary>A member got another role.</summary>
public sealed class ChangeRoleGroupEventView : NoticeGroupEventView
{
    protected override Notice Describe() =>
        new("crown-simple-fill", "{0} {1} شد".With(UserName, ((ChangeRoleGroupEvent)groupEvent.data).newGroupRole.GetDisplayName()));
}

/// <summary>A member was kicked.</summary>
public sealed class KickGroupEventView : NoticeGroupEventView
{
    protected override bool OpensUserCard => false;

    protected override Notice Describe()
    {
        var kick = (KickGroupEvent)groupEvent.data;
        var caption = "{0}، {1} را از گروه اخراج کرد".With(ResolveDisplayName(kick.kickerUser), ResolveDisplayName(kick.kickedUser));
        return new("user-minus-bold", caption);
    }
}

/// <summary>A join request was answered.</summary>
public sealed class JoinResultGroupEventView : NoticeGroupEventView
{
    protected override Notice Describe()
    {
        var status = ((JoiningResultGroupEvent)groupEvent.data).status;
        var caption = status switch
        {
            GroupJoiningStatus.Accepted => "درخواست پیوستن {0} به گروه تایید شد",
            GroupJoiningStatus.UserIsInGroup => "عضویت {0} قبلا تایید شده",
            GroupJoiningStatus.UserIsInAnotherGroup => "{0} در گروه دیگری است",
            _ => "درخواست پیوستن {0} به گروه رد شد",
        };
        var isAccepted = status == GroupJoiningStatus.Accepted;
        return new(isAccepted ? "check-bold" : "x-bold", caption.With(UserName), isAccepted);
    }
}
