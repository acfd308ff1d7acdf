using Tavrin.Services.Models.Inbox;

namespace Tavrin.Presentation.Pages;

/// <summary>The announcements and personal messages that it was opened with. A linked one opens in the web view.</summary>
public sealed partial class InboxUI : Page
{
    public InboxUI()
    {
        InitializeComponent();
        scroller = new InboxScrollController(messageList);
        scroller.onViewClick += Scroller_OnViewClick;
    }

    public InboxScrollController scroller { get; }

    public void Open(IPage parent, IEnumerable<InboxServiceOutput> messages)
    {
        Open(parent);
        scroller.ReloadData(messages);
    }

    private void Scroller_OnViewClick(InboxScrollMessageModel message)
    {
        if (!string.IsNullOrWhiteSpace(message.pageUrl))
        {
            Sibling<WebViewUI>().Open(this, message.pageUrl.Trim(), Strings.NewsNotFound);
        }
    }
}
