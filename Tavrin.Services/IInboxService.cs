using System.Collections;
using Tavrin.Services.Infrastructure;
using Tavrin.Services.Models.Inbox;

namespace Tavrin.Services;

/// <summary>The player's announcements and personal messages.</summary>
public interface IInboxService
{
    /// <summary>The inbox as messages. This counts as reading it: the unread count drops to 0.</summary>
    IEnumerator GetAll(Action<ServiceResponse<InboxServiceOutput[]>> callback);

    /// <summary>The inbox as news items. The unread count stays.</summary>
    IEnumerator GetNews(Action<ServiceResponse<NewsServiceOutput[]>> callback);
}
