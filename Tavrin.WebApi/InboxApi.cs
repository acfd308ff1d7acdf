using System.Collections;
using Tavrin.WebApi.Infrastructure;
using Tavrin.WebApi.Models.Inbox;

namespace Tavrin.WebApi;

/// <inheritdoc/>
public sealed class InboxApi(WebApiClient client) : IInboxApi
{
    // Stored although it is a GET: reading the inbox clears the unread count on the server.
    public IEnumerator GetAll(Action<HttpResponse<InboxApiOutput[]>> callback) =>
        client.GetStored("Inboxes/GetMessages", callback);
}
