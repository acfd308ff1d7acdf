namespace Tavrin.Services.Models.Groups.Events;

/// <summary>A player asks to be taken in.</summary>
public sealed class RequestJoiningGroupEvent : GroupEvent
{
    public string? message { get; set; }
}
