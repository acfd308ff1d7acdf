/*
 * Carries a group's settings as plain mutable properties, the payload that the hub's group-edited
 * event hands to its subscribers.
 */
namespace Tavrin.Presentation.WebSocket.Models;

/// <summary>A group's settings after an edit.</summary>
public sealed class GroupEditModel
{
    public int badge { get; set; }

    public string? description { get; set; }

    public GroupJoiningState joiningState { get; set; }

    /// <summary>
    /// Stays 1 when nothing sets it.
    /// </summary>
    public int minLevelToJoin { get; set; } = 1;

    public int minScoreToJoin { get; set; }

    public Province? province { get; set; }

    public string? title { get; set; }
}
