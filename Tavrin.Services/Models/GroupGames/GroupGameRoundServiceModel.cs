using Tavrin.Domain.Enums;
using Tavrin.Services.Models.GroupGames.Users;

namespace Tavrin.Services.Models.GroupGames;

/// <summary>One category of the board, with the turn that each side has played in it so far.</summary>
public sealed class GroupGameRoundServiceModel
{
    public Category? category { get; set; }
    public UserRoundModel? competitorRound { get; set; }
    public long id { get; set; }
    public int index { get; set; }
    public UserRoundModel? teammateRound { get; set; }
}
