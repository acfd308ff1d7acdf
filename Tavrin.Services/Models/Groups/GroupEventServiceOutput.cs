using Tavrin.Domain.Enums;
using Tavrin.Services.Models.Groups.Events;

namespace Tavrin.Services.Models.Groups;

/// <summary>One line of a group's chat. Its type tells which kind of event its data is.</summary>
public sealed class GroupEventServiceOutput
{
    public DateTime createdDate { get; set; }
    public required GroupEvent data { get; set; }
    public long id { get; set; }
    public GroupEventType type { get; set; }
}
