using System.Collections;
using Tavrin.WebApi.Infrastructure;
using Tavrin.WebApi.Models.Inbox;

namespace Tavrin.WebApi;

/// <summary>The server's operation for the inbox.</summary>
public interface IInboxApi
{
    IEnumerator GetAll(Action<HttpResponse<InboxApiOutput[]>> callback);
}
