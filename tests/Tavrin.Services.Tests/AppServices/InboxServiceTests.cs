/*
 * Checks that loading the inbox resets the account's count of unread messages, while loading the
 * news does not touch it.
 */
using Tavrin.Services.Models.Inbox;

namespace Tavrin.Services.Tests.AppServices;

public sealed class InboxServiceTests : LoadedServiceTest<IInboxService>
{
    [Theory]
    [InlineData("[]", 0)]
    [InlineData("null", 3)]
    public void ReceivingTheInboxCountsAsReadingIt(string model, int unread)
    {
        Account.newInboxMessageCount = 3;
        Server.Succeeds(model);

        // The count is read inside the service's callback, so it must already be reset when the
        // caller hears of the answer. An answer without a model leaves it at 3.
        Assert.Equal(unread, Client.Call<int>(done => Service.GetAll(_ => done(Account.newInboxMessageCount))));
    }

    [Fact]
    public void NewsAreDatedHaveNoPictureAndLeaveTheUnreadCount()
    {
        Account.newInboxMessageCount = 3;
        Server.Succeeds("""[{"title":"Hello","description":"Welcome","createdDate":"2025-01-02T00:00:00","pageUrl":"http://a/b"}]""");

        var news = Assert.Single(Call<NewsServiceOutput[]>(Service.GetNews).output!);

        Assert.Equal(
            ("Hello", "Welcome", new DateTime(2025, 1, 2), null), (news.title, news.description, news.modifiedDate, news.imageUrl));
        Assert.Equal(3, Account.newInboxMessageCount);
    }
}
