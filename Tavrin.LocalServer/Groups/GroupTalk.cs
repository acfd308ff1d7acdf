/*
 * Supplies the bots' chat lines by drawing from fixed lists of Persian phrases with the caller's
 * random source, and holds no state of its own. Greetings, replies and remarks come back encoded
 * by ChatText, ready to be stored as a message. The note of a join request is the exception and
 * stays plain.
 */
namespace Tavrin.LocalServer.Groups;

/// <summary>What bots write in a group's chat.</summary>
internal static class GroupTalk
{
    // The stickers that every player has are numbered from 1.
    private const int FreeStickers = 24;

    private static readonly string[] Greetings =
    [
        "خوش اومدی!", "سلام، به جمع ما خوش اومدی", "چه خوب که اومدی، یه هم‌تیمی تازه!", "خوش اومدی، سکه لازم داشتی بگو",
    ];

    private static readonly string[] Replies = ["سلام!", "چه خوب که هستی", "من هم هستم", "موفق باشی", "دمت گرم", "بریم یه دست بازی کنیم؟"];

    private static readonly string[] Remarks =
    [
        "سلام به همه", "کی برای رقابت گروهی پایه‌ست؟", "امروز سه تا بازی رو پشت هم بردم", "سوال‌های تاریخ واقعا سخته",
        "یه سوال تا برد فاصله داشتم", "ورزش رو بسپرید به من", "جایزه روزانه یادتون نره", "این هفته باید بریم بالای جدول",
        "رکوردم رو همین الان شکستم", "هر کی سکه لازم داره درخواست بده", "ادبیات رو کی خوب بلده؟", "بازی قبلی خیلی نزدیک بود",
    ];

    private static readonly string[] Applications = ["سلام، هر روز بازی می‌کنم", "دنبال یه گروه فعالم", "می‌شه من هم عضو بشم؟"];

    /// <summary>
    /// A greeting is text each time, unlike replies and remarks, which may turn into a sticker.
    /// </summary>
    public static string Greeting(Random random) => ChatText.Encode(random.Pick(Greetings));

    public static string Reply(Random random) => TextOrSticker(random, Replies);

    public static string Remark(Random random) => TextOrSticker(random, Remarks);

    /// <summary>Several remarks, no two alike.</summary>
    public static IEnumerable<string> Chatter(Random random, int count) => random.Pick(Remarks, count).Select(ChatText.Encode);

    /// <summary>The note of a join request, which is plain text.</summary>
    public static string Application(Random random) => random.Pick(Applications);

    /// <summary>
    /// About one line in five is a sticker. Next(24) gives 0 to 23, so adding 1 gives the sticker
    /// numbers 1 to 24.
    /// </summary>
    private static string TextOrSticker(Random random, string[] texts) =>
        random.Chance(0.2) ? ChatText.EncodeSticker(1 + random.Next(FreeStickers)) : ChatText.Encode(random.Pick(texts));
}
