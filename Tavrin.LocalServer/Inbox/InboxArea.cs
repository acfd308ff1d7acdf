using Tavrin.WebApi.Models.Inbox;
using Tavrin.WebApi.Models.Startup;

namespace Tavrin.LocalServer.Inbox;

/// <summary>The inbox: a few announcements, a greeting, and whatever other areas send.</summary>
internal sealed class InboxArea : Area
{
    public override void Map(Routes routes) => routes.Get("Inboxes/GetMessages", request =>
        Mailroom.Read(request.World, request.Player).Select(message => new InboxApiOutput
        {
            title = message.Title,
            description = message.Text,
            createdDate = message.SentAt,
            isPublic = message.RecipientId is null,
            pageUrl = message.Page is null ? null : request.MediaUrl(message.Page),
        }));

    public override void Seed(World world)
    {
        Announce(daysAgo: 20, "news-1.html", "وقت مسابقه‌ست",
            "یک رقابت تازه شروع کن، موضوع دلخواهت رو انتخاب کن و دانسته‌هات رو به رخ حریف‌ها بکش.");
        Announce(daysAgo: 8, "news-2.html", "با هم قوی‌تریم",
            "عضو یک گروه شو، با هم‌گروهی‌هات گپ بزن و در رقابت‌های گروهی ستاره جمع کن. هر ستاره برای تو سکه میاره.");
        Announce(daysAgo: 2, "tips.html", "چهار نکته برای قهرمان شدن",
            "قهرمان‌های لیگ چه کار می‌کنن که همیشه بالای جدولن؟ چهار نکته ساده برات آماده کردیم.");

        void Announce(int daysAgo, string page, string title, string text) =>
            world.Table<InboxMessage>().Add(new() { SentAt = world.Now.AddDays(-daysAgo), Title = title, Text = text, Page = page });
    }

    public override void AddToGameData(Request request, GameDataApiOutput gameData) =>
        gameData.accountDetails.inboxUnseenMessageCount = Mailroom.UnreadCount(request.World, request.Player);

    public override void OnPlayerCreated(World world, Player player) => Mailroom.Send(
        world, player, "خوش اومدی!", "خوشحالیم که به جمع ما پیوستی. هر روز سر بزن تا جایزه روزانه‌ات رو بگیری.");
}
