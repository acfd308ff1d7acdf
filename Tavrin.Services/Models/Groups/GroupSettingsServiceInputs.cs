using Tavrin.Domain.Enums;

namespace Tavrin.Services.Models.Groups;

/// <summary>What a group's leaders choose about it.</summary>
public abstract class GroupSettingsServiceInput
{
    public int badge { get; set; }
    public string? description { get; set; }
    public GroupJoiningState joiningState { get; set; }
    public int minLevelToJoin { get; set; } = 1;
    public int minScoreToJoin { get; set; }
    public Province? province { get; set; }
    public string? title { get; set; }
}

/// <summary>The settings of a group to found.</summary>
public sealed class CreateGroupServiceInput : GroupSettingsServiceInput;

/// <summary>The new settings of the player's group.</summary>
public sealed class EditGroupServiceInput : GroupSettingsServiceInput;
