/*
 * Builds a card for each news item and then opens the dialog, setting the account's local count of
 * new messages to zero first. Cards are added to those already in the column.
 */
using Tavrin.Services.Models.Inbox;

namespace Tavrin.Presentation.Pages;

/// <summary>The news as a column of cards. Opening it counts the inbox as read.</summary>
public sealed partial class NewsDialogBox : DialogBox
{
    private IAccountService _accountService = null!;

    public NewsDialogBox()
    {
        InitializeComponent();
        ClosesOnEscape = true;
        form.CloseClicked += () =>
        {
            Close();
            Sounds.Click();
        };
    }

    [Inject]
    public void InjectService(IAccountService accountService) => _accountService = accountService;

    public NewsDialogBox Open(IEnumerable<NewsServiceOutput> news)
    {
        _accountService.RequireData().newInboxMessageCount = 0;
        foreach (var item in news)
        {
            var view = new NewsItemView();
            items.Children.Add(view);
            // A card with a picture needs its injected server settings by now, since ShowDetails
            // reads the host address.
            view.ShowDetails(item);
        }

        // Counting the cards avoids going through the news sequence a second time.
        empty.IsVisible = items.Children.Count == 0;
        Open();
        return this;
    }
}
