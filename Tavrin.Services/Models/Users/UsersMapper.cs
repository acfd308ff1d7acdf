/*
 * Maps user lists, rankings, statistics and search filters with bodies that Mapperly generates.
 * The public ToRows overloads are chosen by the type of the array, and each converts its elements
 * through the private ToRow of the same types. Those row mappings exist to carry the API's avatar
 * into avatarPartIds, a pairing that names alone would miss.
 */
using Riok.Mapperly.Abstractions;
using Tavrin.WebApi.Models.Users;

namespace Tavrin.Services.Models.Users;

/// <summary>Copies what the server says about users into the services' models.</summary>
[Mapper]
internal static partial class UsersMapper
{
    public static partial InvitedUserServiceOutput[] ToRows(InvitedUserApiOutput[] rows);

    public static partial UsersByLevelServiceOutput[] ToRows(UsersByLevelApiOutput[] rows);

    public static partial UsersByScoreServiceOutput[] ToRows(UsersByScoreApiOutput[] rows);

    public static partial UserByQuestionServiceOutput[] ToRows(UserByQuestionApiOutput[] rows);

    public static partial UsersSearchServiceOutput[] ToRows(UsersSearchApiOutput[] rows);

    /// <summary>
    /// A single object has no row mapping behind it, so the avatar's rename is declared here.
    /// </summary>
    [MapProperty(nameof(UserStatsApiOutput.avatar), nameof(UserStatsServiceOutput.avatarPartIds))]
    public static partial UserStatsServiceOutput ToStats(UserStatsApiOutput stats);

    /// <summary>
    /// Runs the other way, from the service's filter to the API's input.
    /// </summary>
    public static partial UsersSearchApiInput ToApiInput(UsersSearchServiceInput filter);

    /// <summary>
    /// The reward is renamed too: coinsReward 100 becomes coins 100.
    /// </summary>
    [MapProperty(nameof(InvitedUserApiOutput.avatar), nameof(InvitedUserServiceOutput.avatarPartIds))]
    [MapProperty(nameof(InvitedUserApiOutput.coinsReward), nameof(InvitedUserServiceOutput.coins))]
    private static partial InvitedUserServiceOutput ToRow(InvitedUserApiOutput row);

    /// <summary>
    /// Attributes do not carry over between overloads, so each row type repeats the avatar pairing.
    /// </summary>
    [MapProperty(nameof(UsersByLevelApiOutput.avatar), nameof(UsersByLevelServiceOutput.avatarPartIds))]
    private static partial UsersByLevelServiceOutput ToRow(UsersByLevelApiOutput row);

    [MapProperty(nameof(UsersByScoreApiOutput.avatar), nameof(UsersByScoreServiceOutput.avatarPartIds))]
    private static partial UsersByScoreServiceOutput ToRow(UsersByScoreApiOutput row);

    [MapProperty(nameof(UserByQuestionApiOutput.avatar), nameof(UserByQuestionServiceOutput.avatarPartIds))]
    private static partial UserByQuestionServiceOutput ToRow(UserByQuestionApiOutput row);

    [MapProperty(nameof(UsersSearchApiOutput.avatar), nameof(UsersSearchServiceOutput.avatarPartIds))]
    private static partial UsersSearchServiceOutput ToRow(UsersSearchApiOutput row);
}
