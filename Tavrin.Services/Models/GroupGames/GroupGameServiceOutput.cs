using Tavrin.Services.Models.GroupGames.Users;

namespace Tavrin.Services.Models.GroupGames;

/// <summary>A group game with its board, seen from the player's group.</summary>
public sealed class GroupGameServiceOutput
{
    public CategoryModel[] categories { get; set; } = [];
    public required GroupModel currentGroup { get; set; }

    /// <summary>Null while the game is on.</summary>
    public DateTime? endDate { get; set; }

    public List<GroupGameRoundServiceModel> groupGameRounds { get; set; } = [];

    /// <summary>The participants of both groups.</summary>
    public List<UserModel> groupGameUsers { get; set; } = [];

    public long id { get; set; }
    public required GroupModel opponentGroup { get; set; }
    public DateTime startDate { get; set; }
}
