using Tavrin.Services.Models.Inbox;

namespace Tavrin.Presentation.Pages;

/// <summary>One row of the inbox.</summary>
public sealed record InboxScrollMessageModel(string? title, string? description, DateTime createdDate, bool isPublic, string? pageUrl);

/// <summary>Shows messages in a recycling list and passes on the clicks on them.</summary>
public sealed class InboxScrollController
{
    private readonly RecyclingList _list;

    public InboxScrollController(RecyclingList list) => _list = list.AddTemplate<InboxScrollMessageModel, InboxScrollMessageView>(
        (view, message, _) => view.SetModel(message, () => onViewClick?.Invoke(message)));

    public event Action<InboxScrollMessageModel>? onViewClick;

    public InboxScrollMessageModel[] data { get; private set; } = [];

    /// <summary>Shows these messages from the start of the list.</summary>
    public void ReloadData(IEnumerable<InboxServiceOutput> messages)
    {
        data = [.. messages.Select(ToModel)];
        _list.Reload(data);
    }

    private static InboxScrollMessageModel ToModel(InboxServiceOutput message) =>
        new(message.title, message.description, message.createdDate, message.isPublic, message.pageUrl);
}
