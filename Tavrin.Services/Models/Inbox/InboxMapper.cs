using Riok.Mapperly.Abstractions;
using Tavrin.WebApi.Models.Inbox;

namespace Tavrin.Services.Models.Inbox;

/// <summary>Gives the server's inbox its two shapes: messages and news items.</summary>
[Mapper]
internal static partial class InboxMapper
{
    public static partial InboxServiceOutput[] ToMessages(InboxApiOutput[] messages);

    // The inbox carries no picture, and a message is never modified after it was sent.
    public static NewsServiceOutput[] ToNews(InboxApiOutput[] messages) =>
    [
        .. messages.Select(message => new NewsServiceOutput
        {
            title = message.title,
            description = message.description,
            modifiedDate = message.createdDate,
        }),
    ];
}
