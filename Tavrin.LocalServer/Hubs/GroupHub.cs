namespace Tavrin.LocalServer.Hubs;

/// <summary>The news of a player's group. A connection belongs to no group: each push goes to the members of the moment.</summary>
internal sealed class GroupHub(Task<WorldKeeper> keeper) : PlayerHub(HubKind.Group, keeper);
