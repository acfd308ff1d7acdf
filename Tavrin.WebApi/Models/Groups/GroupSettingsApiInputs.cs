using Tavrin.Domain.Enums;

namespace Tavrin.WebApi.Models.Groups;

/// <summary>What a group's leaders choose about it.</summary>
public abstract class GroupSettingsApiInput
{
    public int badge { get; set; }
    public string? description { get; set; }
    public GroupJoiningState joiningStatus { get; set; }
    public int minLevelToJoin { get; set; } = 1;
    public int minScoreToJoin { get; set; }
    public Province? province { get; set; }
    public string? title { get; set; }
}

/// <summary>The settings of a group to found.</summary>
public sealed class CreateGroupApiInput : GroupSettingsApiInput;

/// <summary>The new settings of the player's group.</summary>
public sealed class EditGroupApiInput : GroupSettingsApiInput;
