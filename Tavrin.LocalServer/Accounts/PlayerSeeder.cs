/*
 * Fills a new world with 440 bots and one account for a person, all with a made-up past. Seed
 * draws a seniority for each bot and derives skill, registration date and number of matches from
 * it, so that the figures agree with each other. Name then picks the names, and GiveHistory turns
 * matches and skill into results, rewards, coins and answer tallies. GiveHistory reads
 * player.Skill, so the skill must be set before it is called.
 */
using System.Globalization;
using Tavrin.LocalServer.Matches;

namespace Tavrin.LocalServer.Accounts;

/// <summary>The players of a new world. Each one's figures follow from a number of matches played at some skill.</summary>
internal static class PlayerSeeder
{
    /// <summary>
    /// The bots take the ids 1001 to 1440. The name lists allow nearly 4,000 display names; a count
    /// close to that would make the search for an unused name in Seed very long, and one above it
    /// endless.
    /// </summary>
    private const int BotCount = 440;
    private const long FirstId = 1001;
    private const int MostMatches = 900;

    private static readonly string[] Women =
    [
        "سارا", "مریم", "زهرا", "نگار", "فاطمه", "نازنین", "الهام", "مهسا", "پریسا", "شیرین", "نرگس", "ترانه", "هستی", "یاسمن", "بهار",
        "ریحانه", "آیدا", "لیلا", "سحر", "نیلوفر", "غزل", "مینا", "رویا", "ستاره", "کیمیا", "پگاه", "شبنم", "آوا", "هانیه", "درسا",
    ];

    private static readonly string[] Men =
    [
        "علی", "رضا", "محمد", "امیر", "حسین", "مهدی", "آرش", "کیان", "پارسا", "سینا", "بهرام", "نیما", "سامان", "بابک", "کاوه",
        "فرهاد", "پویا", "میلاد", "احسان", "سهراب", "داریوش", "حامد", "یاسین", "شایان", "مانی", "کوروش", "سعید", "نوید", "آرمان",
    ];

    private static readonly string[] FamilyNames =
    [
        "احمدی", "رضایی", "کریمی", "موسوی", "حسینی", "جعفری", "صادقی", "رحیمی", "کاظمی", "نوری", "شریفی", "بهرامی", "مرادی", "اکبری",
        "تهرانی", "شیرازی", "کرمانی", "یزدانی", "نجفی", "سلطانی", "امینی", "فراهانی", "پارسایی", "نیکنام", "رستمی", "توکلی", "زمانی",
    ];

    private static readonly string[] Epithets = ["دانا", "تیزهوش", "کنجکاو", "قهرمان", "زرنگ", "کتاب‌خوان", "نابغه", "پرتلاش"];

    public static void Seed(World world)
    {
        var names = new HashSet<string>();
        for (var id = FirstId; id < FirstId + BotCount; id++)
        {
            // Many beginners and few veterans; the veterans know more.
            var seniority = Math.Pow(world.RandomFor("seeding").NextDouble(), 3);
            // A draw of 0.5 gives a seniority of 0.125, hence 113 matches, a skill between 0.43
            // and 0.58 and a registration 78 to 108 days ago. Skill stays from 0.4 to below 0.8,
            // which GiveHistory relies on.
            var bot = world.Players.Add(new Player
            {
                Id = id,
                IsBot = true,
                Skill = 0.4 + (0.15 * world.RandomFor("seeding").NextDouble()) + (0.25 * seniority),
                RegisteredAt = world.Now.AddDays(-3 - (600 * seniority) - (30 * world.RandomFor("seeding").NextDouble())),
            });
            // Add returns false for a name already in the set, and then all parts of the name are
            // drawn again.
            do
            {
                Name(bot, world.RandomFor("seeding"));
            }
            while (!names.Add(bot.DisplayName));
            GiveHistory(bot, 1 + (int)(MostMatches * seniority), world.RandomFor("seeding"));
        }

        SeedPerson(world);
    }

    /// <summary>
    /// The account carries the mobile number from the options, so LoginByMobile with that number
    /// opens it instead of creating a new one.
    /// </summary>
    private static void SeedPerson(World world)
    {
        var person = world.Players.Add(new Player
        {
            Mobile = world.Options.SeededMobile,
            Skill = 0.65,
            RegisteredAt = world.Now.AddDays(-90),
            RenamesLeft = 1,
        });
        Name(person, world.RandomFor("seeding"));
        GiveHistory(person, matches: 60, world.RandomFor("seeding"));
        // Must follow GiveHistory, which sets the coins itself.
        person.Coins = 5000;
    }

    private static void Name(Player player, Random random)
    {
        player.FirstName = random.Pick(random.Chance(0.5) ? Women : Men);
        player.LastName = random.Pick(FamilyNames);
        // The switch applies to the drawn number alone: one name in five ends in an epithet, one
        // in a number from 60 to 91, and three in the family name.
        player.DisplayName = player.FirstName + " " + random.Next(5) switch
        {
            0 => random.Pick(Epithets),
            1 => random.Next(60, 92).ToString(CultureInfo.InvariantCulture),
            _ => player.LastName,
        };
    }

    private static void GiveHistory(Player player, int matches, Random random)
    {
        // The upper bound of Next is exclusive, so the 1 is added to let Grade.J be drawn.
        player.Grade = (Grade)random.Next((int)Grade.A, (int)Grade.J + 1);
        player.HasCompletedTutorial = player.HasPlayedFirstGame = true;
        player.WornAvatarParts = [Avatars.First + random.Next(Avatars.Count)];
        player.OwnedAvatarParts = [.. player.WornAvatarParts];

        // Draws are 6 to 12 percent, wins are the skill's share of the rest, and losses are what
        // remains, so the three add up to matches. With 60 matches, skill 0.65 and 5 draws, that
        // is 36 wins and 19 losses.
        player.Draws = (int)(matches * (0.06 + (0.06 * random.NextDouble())));
        player.Wins = (int)Math.Round((matches - player.Draws) * player.Skill);
        player.Losses = matches - player.Draws - player.Wins;

        var points = (int)Math.Round(Match.QuestionsPerPlayer * player.Skill);
        (Outcome, int)[] results = [(Outcome.Won, player.Wins), (Outcome.Tied, player.Draws), (Outcome.Lost, player.Losses)];
        foreach (var (outcome, count) in results)
        {
            var reward = MatchReward.For(outcome, points);
            player.Earn(score: reward.Score * count, experience: reward.Experience * count);
        }

        player.Coins = random.Next(300, 1500) + (5 * matches);

        var answersPerCategory = (double)matches * Match.QuestionsPerPlayer / QuestionBank.Categories.Count;
        foreach (var category in QuestionBank.Categories)
        {
            var answers = (int)Math.Round(answersPerCategory * (0.5 + random.NextDouble()));
            // The share of correct answers is the skill give or take 0.15. For skills from 0.15 to
            // 0.85 it stays between 0 and 1, so neither count of the tally can go negative.
            var correct = (int)Math.Round(answers * (player.Skill + (0.3 * (random.NextDouble() - 0.5))));
            player.Answers[category.Id] = new AnswerTally(correct, answers - correct);
        }
    }
}
