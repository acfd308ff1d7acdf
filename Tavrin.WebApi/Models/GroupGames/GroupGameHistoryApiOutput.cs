/*
 * Adds an id and a non-null end date to the inherited sides.
 */
namespace Tavrin.WebApi.Models.GroupGames;

/// <summary>A finished group game.</summary>
public sealed class GroupGameHistoryApiOutput : GroupGameSidesApiModel
{
    public DateTime endDate { get; set; }
    public long id { get; set; }
}
