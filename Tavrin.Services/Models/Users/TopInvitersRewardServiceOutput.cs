/*
 * Holds a contest's dates, its listed inviters and one separate entry, all inviters in the same
 * row type. It sits in the Tavrin.WebApi.Models.Users namespace, so service code needs a using for
 * it.
 */
namespace Tavrin.WebApi.Models.Users;

/// <summary>The standing of an inviters' contest.</summary>
public sealed class TopInvitersRewardServiceOutput
{
    public DateTime startDate { get; set; }
    public DateTime endDate { get; set; }
    public TopInviterRewardModel[]? topInviters { get; set; }
    /// <summary>
    /// May be null independently of topInviters, so check each on its own.
    /// </summary>
    public TopInviterRewardModel? user { get; set; }

    /// <summary>One inviter's place in the contest.</summary>
    public sealed class TopInviterRewardModel
    {
        public long userId { get; set; }
        public string? avatarPartIds { get; set; }
        public string? displayName { get; set; }
        public int totalPayment { get; set; }
        public int rank { get; set; }
        public int level { get; set; }
        public int score { get; set; }
    }
}
