using Tavrin.Domain.Enums;

namespace Tavrin.Services.Models.GroupGames.Users;

/// <summary>A member who may be picked for a group game.</summary>
public sealed class GroupStateUserModel : UserModel
{
    public bool readyForGroupGame { get; set; }
    public GroupRole role { get; set; }
    public int score { get; set; }
}
