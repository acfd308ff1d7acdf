/*
 * Copies group data in both directions: service inputs become API inputs, and API replies become
 * service outputs. Mapperly generates the partial methods by matching property names, and
 * attributes name the pairs that differ, such as joiningState and joiningStatus. Private methods
 * convert single elements for the array and list mappings.
 */
using Riok.Mapperly.Abstractions;
using Tavrin.WebApi.Models.Groups;

namespace Tavrin.Services.Models.Groups;

/// <summary>The field-by-field copies between the wire and the service models of groups.</summary>
[Mapper]
internal static partial class GroupMapper
{
    [MapProperty(nameof(input.joiningState), nameof(CreateGroupApiInput.joiningStatus))]
    public static partial CreateGroupApiInput ToApiInput(CreateGroupServiceInput input);

    [MapProperty(nameof(input.joiningState), nameof(EditGroupApiInput.joiningStatus))]
    public static partial EditGroupApiInput ToApiInput(EditGroupServiceInput input);

    public static partial SearchGroupApiInput ToApiInput(SearchGroupServiceInput input);

    public static partial CreateGroupServiceOutput ToCreatedGroup(CreateGroupApiOutput created);

    public static partial DonateServiceOutput ToDonation(DonateApiOutput donation);

    /// <summary>
    /// The reply's groupEventId becomes the plain id of the service model.
    /// </summary>
    [MapProperty(nameof(request.groupEventId), nameof(RequestDonationServiceOutput.id))]
    public static partial RequestDonationServiceOutput ToDonationRequest(RequestDonationApiOutput request);

    [MapProperty(nameof(sent.groupEventId), nameof(SendMessageServiceOutput.id))]
    public static partial SendMessageServiceOutput ToSentMessage(SendMessageApiOutput sent);

    /// <summary>
    /// Draws and losses have no counterpart in the service model, so they are explicitly left out.
    /// </summary>
    [MapperIgnoreSource(nameof(details.draws))]
    [MapperIgnoreSource(nameof(details.losses))]
    [MapProperty(nameof(details.joiningStatus), nameof(GroupDetailsServiceOutput.joiningState))]
    public static partial GroupDetailsServiceOutput ToDetails(GroupDetailsApiOutput details);

    /// <summary>
    /// Each element goes through ToGroup, which supplies the renamed joining state.
    /// </summary>
    public static partial GroupServiceOutput[] ToGroups(GroupApiOutput[] groups);

    public static partial GroupsByScoreServiceOutput[] ToRanking(GroupsByScoreApiOutput[] rows);

    /// <summary>
    /// Null gives an empty list, so callers can enumerate the result without a check.
    /// </summary>
    public static List<GroupDetailsMemberServiceOutput> ToMembers(GroupDetailsMemberApiOutput[]? members) =>
        [.. (members ?? []).Select(ToMember)];

    [MapProperty(nameof(member.avatar), nameof(GroupDetailsMemberServiceOutput.avatarPartIds))]
    private static partial GroupDetailsMemberServiceOutput ToMember(GroupDetailsMemberApiOutput member);

    [MapProperty(nameof(group.joiningStatus), nameof(GroupServiceOutput.joiningState))]
    private static partial GroupServiceOutput ToGroup(GroupApiOutput group);
}
