namespace Tavrin.LocalServer.Groups;

/// <summary>A group of players. Its score is the sum of theirs, and it lasts as long as it has a member.</summary>
public sealed class Group : Row
{
    public const int Capacity = 50;

    /// <summary>How many badges the client has pictures for.</summary>
    public const int BadgeCount = 12;

    public string Title { get; set; } = "";

    public string Description { get; set; } = "";

    public int Badge { get; set; }

    public Province? Province { get; set; }

    public GroupJoiningState Joining { get; set; }

    public int MinLevel { get; set; } = 1;

    public int MinScore { get; set; }

    public List<GroupMember> Members { get; set; } = [];

    public int Wins { get; set; }

    public int Draws { get; set; }

    public int Losses { get; set; }

    /// <summary>The members picked for a group game, while an opponent is being looked for.</summary>
    public List<long>? SearchParty { get; set; }

    public long? RunningGameId { get; set; }

    /// <summary>When the last search was stopped or the last game ended.</summary>
    public DateTime IdleSince { get; set; }

    /// <summary>What the profile shows for others to search by.</summary>
    public string Code => FormattableString.Invariant($"G{Id + 1000}");

    public IEnumerable<long> MemberIds => Members.Select(member => member.PlayerId);

    public bool IsFull => Members.Count >= Capacity;

    public GroupGameState GameState =>
        RunningGameId is not null ? GroupGameState.HasGame : SearchParty is not null ? GroupGameState.Searching : GroupGameState.Idle;

    public GroupMember? Member(long playerId) => Members.Find(member => member.PlayerId == playerId);

    public GroupRole RoleOf(Player player) => Member(player.Id)?.Role ?? GroupRole.Member;

    /// <summary>Whether the player could get in, at once or by asking.</summary>
    public bool WouldAdmit(Player player) =>
        Joining != GroupJoiningState.Close && !IsFull && player.Level >= MinLevel && player.Score >= MinScore;

    /// <summary>Refuses a player whose role is not above the given one.</summary>
    public void RequireAbove(Player player, GroupRole role) =>
        Refusal.Unless(RoleOf(player) < role, ApiResultCode.PermissionNotAllowed, "دسترسی این کار رو نداری");

    /// <summary>Refuses anyone but the leader and the deputies.</summary>
    public void RequireOfficer(Player player) => RequireAbove(player, GroupRole.Member);
}

/// <summary>A player's place in a group.</summary>
public sealed class GroupMember
{
    public long PlayerId { get; init; }

    public GroupRole Role { get; set; } = GroupRole.Member;

    /// <summary>Whether the member volunteers for group games.</summary>
    public bool IsReady { get; set; } = true;
}
