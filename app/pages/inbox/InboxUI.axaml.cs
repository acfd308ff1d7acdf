using Tavrin.Services.Models.Inbox;

namespace Tavrin.Presentation.Pages;

/// <summary>The announcements and personal messages that it was opened with. A linked one opens in the web view.</summary>
public sealed partial class InboxUI : Page
{
    public InboxUI()
    {
        InitializeComponent();
        scroller.AddTemplate<InboxServiceOutput, InboxScrollMessageView>((view, message, _) => view.SetModel(message, Scroller_OnViewClick));
    }

    public void Open(IPage parent, IEnumerable<InboxServiceOutput> messages)
    {
        Open(parent);
        scroller.Reload(messages);
    }

    private void Scroller_OnViewClick(InboxServiceOutput message)
    {
        if (!string.IsNullOrWhiteSpace(message.pageUrl))
        {
            Sibling<WebViewUI>().Open(this, message.pageUrl.Trim(), "خبر مورد نظر پیدا نشد!");
        }
    }
}
