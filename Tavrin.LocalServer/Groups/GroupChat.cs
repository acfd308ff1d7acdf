namespace Tavrin.LocalServer.Groups;

/// <summary>A group's chat: the lines that the other rules write, and the members' own messages.</summary>
public static class GroupChat
{
    private const int KeptLines = 100;

    /// <summary>The group's lines, oldest first.</summary>
    public static List<GroupEvent> Lines(World world, Group group) => world.Table<GroupEvent>().Where(line => line.GroupId == group.Id);

    /// <summary>A line of the group's own chat; refused when there is none of that id and type.</summary>
    public static GroupEvent Line(World world, Group group, long id, GroupEventType type) =>
        world.Table<GroupEvent>().Find(id) is { } line && line.GroupId == group.Id && line.Type == type
            ? line
            : throw new Refusal(ApiResultCode.NotFound, "این پیام پیدا نشد");

    /// <summary>Writes a line that only names a player.</summary>
    public static GroupEvent Post(World world, Group group, GroupEventType type, Player subject) =>
        Post(world, group, new GroupEvent { Type = type, Subject = Mention.Of(subject, group) });

    /// <summary>Writes a line and sends it to every member, its author included.</summary>
    public static GroupEvent Post(World world, Group group, GroupEvent line)
    {
        var lines = world.Table<GroupEvent>();
        line.GroupId = group.Id;
        line.CreatedAt = world.Now;
        lines.Add(line);
        if (lines.Count(other => other.GroupId == group.Id) > KeptLines)
        {
            Remove(world, group, lines.FirstOrDefault(other => other.GroupId == group.Id)!);
        }

        world.Tell(group, "MessageReceived", line.ToModel());
        GroupBots.React(world, group, line);
        return line;
    }

    public static void Remove(World world, Group group, GroupEvent line)
    {
        world.Table<GroupEvent>().Remove(line);
        world.Tell(group, "MessageDeleted", line.Id);
    }

    public static GroupEvent Send(World world, Player author, string? message)
    {
        var group = world.GroupToActIn(author);
        return Post(world, group, new GroupEvent
        {
            Type = GroupEventType.Message,
            Subject = Mention.Of(author, group),
            Message = ChatText.Accept(message),
        });
    }

    public static void Delete(World world, Player player, long lineId)
    {
        var group = world.GroupToActIn(player);
        var line = Line(world, group, lineId, GroupEventType.Message);
        if (line.Subject.id != player.Id)
        {
            group.RequireAbove(player, group.Member(line.Subject.id)?.Role ?? line.Subject.groupRole);
        }

        Remove(world, group, line);
    }

    public static void Report(World world, Player player, long lineId)
    {
        var line = Line(world, world.GroupToActIn(player), lineId, GroupEventType.Message);
        Refusal.If(line.ReporterIds.Contains(player.Id), ApiResultCode.ChatAlreadyReported, "قبلا گزارش شده");
        line.ReporterIds.Add(player.Id);
    }
}
