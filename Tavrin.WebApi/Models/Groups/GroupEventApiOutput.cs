using Tavrin.Domain.Enums;

namespace Tavrin.WebApi.Models.Groups;

/// <summary>One line of a group's chat, as the web API and the group hub both deliver it.</summary>
public sealed class GroupEventApiOutput
{
    /// <summary>The event's data: JSON text whose shape depends on <see cref="eventType"/>.</summary>
    public string? @event { get; set; }

    public DateTime createdDate { get; set; }
    public GroupEventType eventType { get; set; }
    public long id { get; set; }
}
