/*
 * Creates groups and changes their settings, with both paths going through the same checks and
 * assignments in Apply. Creating also seats the founder as leader and charges them, while editing
 * requires an officer and tells the members what changed. Both end by advertising the group to the
 * bots, once its new settings are in place.
 */
using Tavrin.WebApi.Models.Groups;

namespace Tavrin.LocalServer.Groups;

/// <summary>Founding a group and editing it.</summary>
public static class GroupSettings
{
    private const int LongestTitle = 64;
    private const int LongestDescription = 512;

    public static CreateGroupApiOutput Create(World world, Player founder, GroupSettingsApiInput settings)
    {
        var group = world.Groups().Add(new Group());
        // This refuses a founder who is already in a group.
        Membership.Add(world, group, founder, GroupRole.Leader);
        Apply(group, settings);
        founder.Spend(Economy.CreateGroup, $"creation of group {group.Id}");
        GroupBots.Advertise(world, group);
        return new CreateGroupApiOutput { id = group.Id, uniqueId = group.Code };
    }

    public static void Edit(World world, Player officer, GroupSettingsApiInput settings)
    {
        var group = world.GroupToActIn(officer);
        group.RequireOfficer(officer);
        Apply(group, settings);
        world.Tell(group, "GroupEdited", new
        {
            badge = group.Badge,
            description = group.Description,
            joiningState = group.Joining,
            minLevelToJoin = group.MinLevel,
            minScoreToJoin = group.MinScore,
            province = group.Province,
            title = group.Title,
        });
        // The settings are pushed before this line, so members hold the new values when the chat
        // mentions the edit.
        GroupChat.Post(world, group, GroupEventType.Edited, officer);
        GroupBots.Advertise(world, group);
    }

    /// <summary>
    /// The checks all come before the first assignment, so refused settings leave the group's
    /// fields as they were.
    /// </summary>
    private static void Apply(Group group, GroupSettingsApiInput settings)
    {
        Refusal.Unless(
            settings is { badge: >= 0 and < Group.BadgeCount, minLevelToJoin: >= 0, minScoreToJoin: >= 0 },
            ApiResultCode.Error,
            "تنظیمات گروه درست نیست");
        // The length is taken before trimming, so 510 characters and 3 trailing spaces are
        // refused. A missing description passes, as a comparison with null is false, and is stored
        // as empty text.
        Refusal.If(settings.description?.Length > LongestDescription, ApiResultCode.Error, "توضیحات گروه بیش از حد طولانی است");
        group.Title = Refusal.UnlessText(settings.title, LongestTitle, "نام گروه");
        group.Description = settings.description?.Trim() ?? "";
        group.Badge = settings.badge;
        group.Province = settings.province;
        group.Joining = settings.joiningStatus;
        group.MinLevel = settings.minLevelToJoin;
        group.MinScore = settings.minScoreToJoin;
    }
}
