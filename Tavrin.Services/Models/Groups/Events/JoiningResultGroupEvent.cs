namespace Tavrin.Services.Models.Groups.Events;

/// <summary>The outcome of a join request.</summary>
public sealed class JoiningResultGroupEvent : GroupEvent
{
    public GroupJoiningStatus status { get; set; }
}
