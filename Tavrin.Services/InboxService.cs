/*
 * Offers one server inbox in two shapes: both methods send the same request and differ in the
 * mapper and in resetting the unread count.
 */
using System.Collections;
using Tavrin.Services.Infrastructure;
using Tavrin.Services.Models.Inbox;
using Tavrin.WebApi;
using Tavrin.WebApi.Models.Inbox;

namespace Tavrin.Services;

/// <inheritdoc/>
public sealed class InboxService(IInboxApi inboxApi, IAccountService accountService, ServiceOperations operations) : IInboxService
{
    /// <summary>
    /// OnModel, unlike OnSuccess, also resets the count when a refusal carries a model. The patch
    /// runs before the callback, which therefore already sees 0.
    /// </summary>
    public IEnumerator GetAll(Action<ServiceResponse<InboxServiceOutput[]>> callback) =>
        operations.Call<InboxApiOutput[]>(inboxApi.GetAll)
            .Map(InboxMapper.ToMessages)
            .OnModel(_ => accountService.RequireData().newInboxMessageCount = 0)
            .Reply(callback);

    public IEnumerator GetNews(Action<ServiceResponse<NewsServiceOutput[]>> callback) =>
        operations.Call<InboxApiOutput[]>(inboxApi.GetAll).Map(InboxMapper.ToNews).Reply(callback);
}
