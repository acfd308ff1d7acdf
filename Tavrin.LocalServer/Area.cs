using Tavrin.LocalServer.Hubs;
using Tavrin.LocalServer.Matches;
using Tavrin.WebApi.Models.Startup;
using Tavrin.WebApi.Models.Users;

namespace Tavrin.LocalServer;

/// <summary>One area of the server: its operations, its share of a new world, and what it does on news from the others.</summary>
public abstract class Area
{
    public abstract void Map(Routes routes);

    /// <summary>Fills a new world, after the areas that come before this one in <see cref="AllAreas"/>.</summary>
    public virtual void Seed(World world)
    {
    }

    /// <summary>Adds what the area knows to the game data that a player loads.</summary>
    public virtual void AddToGameData(Request request, GameDataApiOutput gameData)
    {
    }

    /// <summary>Adds what the area knows to a player's statistics.</summary>
    public virtual void AddToUserStats(World world, Player player, UserStatsApiOutput stats)
    {
    }

    /// <summary>The questions put to a player in the area's running games.</summary>
    public virtual IEnumerable<Step> StepsOf(World world, Player player) => [];

    /// <summary>A person has a new account.</summary>
    public virtual void OnPlayerCreated(World world, Player player)
    {
    }

    /// <summary>A match is over, and its players have their rewards.</summary>
    public virtual void OnMatchEnded(World world, Match match)
    {
    }

    /// <summary>A player has connected to a hub or left it.</summary>
    public virtual void OnConnectionChanged(World world, Player player, HubKind hub)
    {
    }
}
