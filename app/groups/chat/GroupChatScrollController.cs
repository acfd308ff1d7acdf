/*
 * Feeds the group's events to a recycling list, which asks the registered tests which view type
 * takes a line and then has Bind fill that view. InjectServices has to run before lines are
 * loaded, because the test for text messages uses the messaging service. Reload keeps the list it
 * was given, so that JumpToButtom can load it again. Actions inside a row come out as events that
 * carry the id of the row's line.
 */
using Tavrin.Services.Models.Groups;
using Tavrin.Services.Models.Groups.Events;

namespace Tavrin.Presentation.Groups;

/// <summary>The chat's list: it picks a view for each kind of event and keeps the elapsed times fresh.</summary>
public sealed class GroupChatScrollController : Component
{
    private const double DateRefreshSeconds = 60;

    private readonly RecyclingList _scroller = new()
    {
        Inset = new Thickness(32, 12),
        Empty = new EmptyState { Picture = "speech-balloon", Text = "هنوز پیامی نیست؛ اولین پیام رو تو بفرست" },
    };

    private IMessagingService _messagingService = null!;
    private List<GroupEventServiceOutput> _data = [];
    private Control? _lastView;

    public GroupChatScrollController()
    {
        Content = _scroller;
        // A readable text also passes the sticker test below, which takes every message, so the
        // order of these two registrations matters. Unreadable messages and unknown kinds fall to
        // the sticker view.
        AddTemplate<TextMessageGroupEventView>(
            line => line.data is MessageGroupEvent { message: var message } && _messagingService.IsReadableText(message));
        AddTemplate<StickerMessageGroupEventView>(GroupEventType.Message);
        AddTemplate<RequestDonationGroupEventView>(GroupEventType.RequestDonation);
        AddTemplate<RequestJoinGroupEventView>(GroupEventType.RequestJoining);
        AddTemplate<JoinResultGroupEventView>(GroupEventType.JoiningResult);
        AddTemplate<JoinGroupEventView>(GroupEventType.Join);
        AddTemplate<LeftGroupEventView>(GroupEventType.Left);
        AddTemplate<ChangeRoleGroupEventView>(GroupEventType.ChangedRole);
        AddTemplate<KickGroupEventView>(GroupEventType.Kicked);
        AddTemplate<GameSearchStartedGroupEventView>(GroupEventType.GroupGameSearching);
        AddTemplate<GameSearchStoppedGroupEventView>(GroupEventType.GroupGameStopSearching);
        AddTemplate<GameStartedGroupEventView>(GroupEventType.GroupGameStarted);
        AddTemplate<EditGroupEventView>(GroupEventType.Edited);
    }

    /// <summary>Raised with the id of an event that one of its own actions removed or changed.</summary>
    public event Action<long>? onDismiss;

    public event Action<long>? onPermissionNotAllowed;

    public double scrollPosition
    {
        get => _scroller.Offset;
        set => _scroller.ScrollTo(value);
    }

    public double scrollSize => _scroller.MaxOffset;

    public void InjectServices(IMessagingService messagingService) => _messagingService = messagingService;

    /// <summary>A reader whose place is the very end stays at the end, and so sees what arrives.</summary>
    public void Reload(List<GroupEventServiceOutput>? data, bool keepScrollPosition)
    {
        // Null leaves the reader's place alone and 1 asks for the end. A reader already at the end
        // gets 1 even when keepScrollPosition is true.
        var keepsPlace = keepScrollPosition && !_scroller.IsAtEnd;
        _scroller.Reload(_data = data ?? [], keepsPlace ? null : 1);
    }

    /// <summary>
    /// The end counts as reached once part of the last row is in view. With a scroll size of 1000,
    /// a last row 80 high and the bottom inset of 12, any position above 908 will do.
    /// </summary>
    public bool IsReachedLastView() =>
        _scroller.Count == 0 || scrollSize - scrollPosition < (_lastView?.Bounds.Height ?? 0) + _scroller.Inset.Bottom;

    /// <summary>Glides over the last stretch only: the heights of rows further up may still be estimates.</summary>
    public void JumpToButtom()
    {
        // Measured before the reload moves the list. With a height of 600 and 1500 left to go the
        // glide covers 300; with 100 left it covers 100.
        var stretch = Math.Min(scrollSize - scrollPosition, Bounds.Height / 2);
        Reload(_data, keepScrollPosition: false);
        // The new scroll size is only known after layout, and the next line reads it.
        UpdateLayout();
        scrollPosition = scrollSize - stretch;
        UpdateLayout();
        _scroller.ScrollTo(scrollSize, glides: true);
    }

    public void UpdateViewDateTimes()
    {
        foreach (var view in _scroller.Views.OfType<GroupEventView>())
        {
            view.RefreshCellView();
        }
    }

    protected override void OnFirstFrame() => this.CallRepeating(DateRefreshSeconds, DateRefreshSeconds, UpdateViewDateTimes);

    private void AddTemplate<TView>(GroupEventType type)
        where TView : GroupEventView, new() => AddTemplate<TView>(line => line.type == type);

    private void AddTemplate<TView>(Func<GroupEventServiceOutput, bool> takes)
        where TView : GroupEventView, new() => _scroller.AddTemplate<GroupEventServiceOutput, TView>(Bind, when: takes);

    private void Bind(GroupEventView view, GroupEventServiceOutput line, int index)
    {
        // Assigned rather than added, so a recycled view drops the handlers of the line it showed
        // before.
        view.onDismiss = () => onDismiss?.Invoke(line.id);
        view.onPermissionNotAllowed = () => onPermissionNotAllowed?.Invoke(line.id);
        view.Set(line);
        if (index == _scroller.Count - 1)
        {
            // IsReachedLastView needs the height of this row.
            _lastView = view;
        }
    }
}
