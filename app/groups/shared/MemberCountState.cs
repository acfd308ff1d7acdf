namespace Tavrin.Presentation.Groups;

/// <summary>How a <see cref="GroupInfoView"/> writes its member count.</summary>
public enum MemberCountState
{
    /// <summary>"7"</summary>
    MemberCount = 0,

    /// <summary>"7/50"</summary>
    MemberAndMaxMemberCount = 1,

    /// <summary>"3/7", the members who are online first.</summary>
    OnlineMemberAndMemberCount = 2,
}
