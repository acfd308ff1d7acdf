using Tavrin.Services.Models.Groups;
using Tavrin.WebApi.Models.Groups;

namespace Tavrin.Services;

/// <summary>Turns the server's event records into typed lines of a group's chat.</summary>
public interface IGroupEventsService
{
    /// <summary>Converts one record; throws when its type is unknown or its data cannot be read.</summary>
    GroupEventServiceOutput DeserializeGroupEvent(GroupEventApiOutput @event);

    /// <summary>Converts the records that can be read, in ascending order of id.</summary>
    List<GroupEventServiceOutput> DeserializeGroupEvents(IEnumerable<GroupEventApiOutput>? events);
}
