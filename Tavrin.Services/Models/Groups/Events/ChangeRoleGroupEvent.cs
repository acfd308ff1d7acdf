using Tavrin.Domain.Enums;

namespace Tavrin.Services.Models.Groups.Events;

/// <summary>A member was promoted or demoted.</summary>
public sealed class ChangeRoleGroupEvent : GroupEvent
{
    public GroupRole newGroupRole { get; set; }
    public GroupRole oldGroupRole { get; set; }
}
