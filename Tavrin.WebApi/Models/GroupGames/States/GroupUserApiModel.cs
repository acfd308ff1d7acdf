using Tavrin.Domain.Enums;

namespace Tavrin.WebApi.Models.GroupGames.States;

/// <summary>A member who may be picked for a group game.</summary>
public sealed class GroupUserApiModel : GroupGameUserApiModel
{
    public bool readyForGroupGame { get; set; }
    public GroupRole role { get; set; }
    public int score { get; set; }
}
