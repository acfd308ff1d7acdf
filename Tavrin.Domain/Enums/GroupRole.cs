using Tavrin.Core.Attributes;

namespace Tavrin.Domain.Enums;

/// <summary>A member's role in a group.</summary>
public enum GroupRole
{
    [DisplayName("مدیر")]
    Leader = 0,

    [DisplayName("معاون")]
    CoLeader = 1,

    [DisplayName("عضو")]
    Member = 2,
}
