/*
 * Fills a new world with groups in a fixed order, since each step reads what the one before it
 * wrote. The groups are founded from the titles, each gets its smallest crew of bots, and the
 * remaining queued bots are spread unevenly over all but the first. Only then do the records and
 * the chat follow, because both are worked out from the members. The first player who is not a
 * bot, if there is one, is seated last.
 */
namespace Tavrin.LocalServer.Groups;

/// <summary>The groups of a new world, each with members, a record and a little chat.</summary>
internal static class GroupSeeder
{
    /// <summary>
    /// This many bots are held back from the queue and so start without a group.
    /// </summary>
    private const int BotsLeftFree = 50;
    private const int FewestMembers = 5;

    private static readonly string[] Titles =
    [
        "دانایان ایران", "شیرهای زاگرس", "عقاب‌های البرز", "نوابغ شیراز", "ستارگان کویر", "یاران حافظ", "کتاب‌خوان‌ها", "مغزهای متفکر",
        "سیمرغ", "پهلوانان شاهنامه", "نصف جهان", "موج‌های خزر", "خلیج فارس", "دماوند", "کاوشگران", "جویندگان دانش", "هوش برتر",
        "فرزندان آفتاب", "یوزهای ایرانی", "تیزهوشان", "حلقه رندان", "شاگردان بوعلی", "رصدخانه", "قله‌نشین‌ها", "سوال و جواب",
        "چای و چیستان", "شب‌زنده‌دارها", "سحرخیزها", "کمانداران آرش", "ققنوس", "باران", "جنگل‌های هیرکانی", "نخل‌های جنوب",
        "بچه‌های محل", "هم‌کلاسی‌ها", "دورهمی", "خانواده دانا", "تاریخ‌دوستان", "عاشقان سینما", "فوتبالی‌ها", "اهل موسیقی",
        "ریاضی‌دان‌ها", "جهانگردان", "آشپزباشی‌ها", "کیمیاگران", "ذهن زیبا", "رقیبان صمیمی", "تازه‌نفس‌ها", "پرسشگران", "کاروان",
        "گنج‌یاب‌ها", "فانوس", "هفت‌خوان", "راه ابریشم",
    ];

    private static readonly string[] Descriptions =
    [
        "هر روز بازی می‌کنیم و به هم سکه می‌دیم.", "گروهی دوستانه برای یاد گرفتن و خندیدن.", "هدف ما صدر جدوله؛ فقط بازیکن فعال.",
        "رقابت گروهی هر شب. احترام یادتون نره.", "تازه‌کار و حرفه‌ای، همه خوش اومدن.", "دور هم جمع شدیم تا بیشتر بدونیم.",
    ];

    public static void Seed(World world)
    {
        var bots = world.Players.Where(player => player.IsBot);
        // Each bot taken from this queue is seated once, so no bot lands in two groups. It must
        // hold enough for the first group's full capacity and five for each other group, as
        // Dequeue throws on an empty queue.
        var free = new Queue<Player>(world.RandomFor("seeding").Pick(bots, bots.Count - BotsLeftFree));
        var groups = Titles.Select((title, index) => Found(world, title, index)).ToList();

        // The first group is full, and every other can field a game of any size.
        groups.ForEach(group => Fill(group, group == groups[0] ? Group.Capacity : FewestMembers, free));
        while (free.Count > 0)
        {
            // Squaring a number from 0 up to 1 pulls it towards 0, so groups early in the list
            // grow larger. With 41 groups a draw of 0.5 gives 1 + (int)(40 * 0.25) = 11, where an
            // unsquared draw would give 21. The leading 1 skips the first group, which is already
            // full.
            var larger = groups[1 + (int)((groups.Count - 1) * Math.Pow(world.RandomFor("seeding").NextDouble(), 2))];
            Fill(larger, larger.Members.Count + 1, free);
        }

        groups.ForEach(group => GiveRecord(world, group));
        groups.ForEach(group => GiveChat(world, group));
        if (world.Players.FirstOrDefault(player => !player.IsBot) is { } person)
        {
            // This group already has its leader from the filling above, so the person comes in as
            // a deputy. Coming after the records, they keep their own donations and stars and do
            // not alter the group's results.
            Seat(groups[1], person, GroupRole.CoLeader);
        }
    }

    /// <summary>
    /// The settings follow from the index, so the variety is the same in each new world: indexes 2
    /// and 5 take requests only, 8 is closed, 3 and 10 ask for level 5, and 4 and 15 ask for a
    /// score of 500. The description and province are drawn at random.
    /// </summary>
    private static Group Found(World world, string title, int index) => world.Groups().Add(new Group
    {
        Title = title,
        Description = world.RandomFor("seeding").Pick(Descriptions),
        Badge = index % Group.BadgeCount,
        Province = world.RandomFor("seeding").Chance(0.7) ? world.RandomFor("seeding").Pick(Enum.GetValues<Province>()) : null,
        Joining = (index % 9) switch
        {
            2 or 5 => GroupJoiningState.RequestOnly,
            8 => GroupJoiningState.Close,
            _ => GroupJoiningState.Open,
        },
        MinLevel = index % 7 == 3 ? 5 : 1,
        MinScore = index % 11 == 4 ? 500 : 0,
    });

    /// <summary>
    /// The size is the total to reach, not the number to add, so a group that is already that large
    /// is left alone. The first seat makes the leader, the second the deputy.
    /// </summary>
    private static void Fill(Group group, int size, Queue<Player> free)
    {
        while (group.Members.Count < size)
        {
            var role = group.Members.Count switch
            {
                0 => GroupRole.Leader,
                1 => GroupRole.CoLeader,
                _ => GroupRole.Member,
            };
            Seat(group, free.Dequeue(), role);
        }
    }

    /// <summary>
    /// Membership is stored on both sides, the player's group id and the group's member list, and
    /// the two must agree.
    /// </summary>
    private static void Seat(Group group, Player player, GroupRole role)
    {
        player.GroupId = group.Id;
        group.Members.Add(new GroupMember { PlayerId = player.Id, Role = role });
    }

    private static void GiveRecord(World world, Group group)
    {
        var random = world.RandomFor("seeding");
        var members = world.MembersOf(group);
        // With 5 members and a draw of 7 this is 7 * 5 / 2 = 17 games, of which 1 is drawn. At an
        // average skill of 0.5, 8 of the other 16 are won and 8 lost. Losses are the remainder, so
        // the three figures add up to the games in spite of rounding.
        var games = random.Next(4, 12) * members.Count / 2;
        group.Draws = games / 10;
        group.Wins = (int)((games - group.Draws) * members.Average(member => member.Skill));
        group.Losses = games - group.Draws - group.Wins;
        foreach (var member in members)
        {
            member.Donations = random.Next(5 * member.Level);
            member.GroupGameStars = (int)(random.Next(games) * 5 * member.Skill);
            group.Member(member.Id)!.IsReady = random.Chance(0.85);
        }
    }

    /// <summary>The last few hours' talk, which ends in a request for coins that a newcomer can answer.</summary>
    private static void GiveChat(World world, Group group)
    {
        var (random, members) = (world.RandomFor("seeding"), world.MembersOf(group));
        // Six lines follow, each 20 to 29 minutes after the one before, so the last falls between
        // 60 and 6 minutes ago and none lies in the future.
        var writtenAt = world.Now.AddHours(-3);
        foreach (var (speaker, remark) in random.Pick(members, FewestMembers).Zip(GroupTalk.Chatter(random, FewestMembers)))
        {
            Write(new GroupEvent { Type = GroupEventType.Message, Subject = Mention.Of(speaker, group), Message = remark });
        }

        Write(new GroupEvent { Type = GroupEventType.RequestDonation, Subject = Mention.Of(random.Pick(members), group) });

        // Adds to the table directly, since GroupChat.Post would stamp the line with the present
        // time, push it to members and set off the bots' reactions.
        void Write(GroupEvent line)
        {
            line.GroupId = group.Id;
            line.CreatedAt = writtenAt = writtenAt.AddMinutes(random.Next(20, 30));
            world.Table<GroupEvent>().Add(line);
        }
    }
}
