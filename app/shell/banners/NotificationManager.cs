namespace Tavrin.Presentation.Shell;

/// <summary>Shows the home scene's banners one at a time, and holds them back while a question is being played.</summary>
public sealed class NotificationManager : Component
{
    private readonly Panel _canvas = new();
    private readonly Queue<QueuedNotification> _queue = new();
    private Func<bool>? _isQuestionPlaying;

    public NotificationManager()
    {
        Content = _canvas;
        ZIndex = Layer.Banners;
        IsHitTestVisible = false;
    }

    public static NotificationManager? current { get; private set; }

    public IReadOnlyList<NotificationDescriptor> notifications { get; init; } = [];

    private static NotificationManager Required => current ?? throw new InvalidOperationException("The scene has no banner manager.");

    /// <summary>Queues a banner. Outside the home scene it is dropped, and the entry comes back disposed.</summary>
    public static QueuedNotification Enqueue(NotificationColor notificationColor, string? text) =>
        Enqueue(() => Get(notificationColor).Set(text));

    /// <inheritdoc cref="Enqueue(NotificationColor, string)"/>
    public static QueuedNotification Enqueue(string name, string? text) => Enqueue(() => Get(name).Set(text));

    /// <summary>A new banner, not shown yet, which is destroyed when it has hidden.</summary>
    public static Notification Get(NotificationColor notificationColor) => Instantiate(new Notification { Color = notificationColor });

    /// <inheritdoc cref="Get(NotificationColor)"/>
    public static Notification Get(string name)
    {
        var template = Required.notifications.FirstOrDefault(entry => string.Equals(entry.name, name, StringComparison.OrdinalIgnoreCase));
        return Instantiate(template?.notification() ?? throw new ArgumentException($"There is no banner named \"{name}\"."));
    }

    /// <summary>Registers the home page, by the one thing that banners ask of it.</summary>
    public static void SetHomePageUI(Func<bool>? isQuestionPlaying)
    {
        if (isQuestionPlaying is not null)
        {
            current?._isQuestionPlaying = isQuestionPlaying;
        }
    }

    protected override void OnCreate() => current = this;

    protected override void OnFirstFrame() => this.StartJob(ShowQueue());

    protected override void OnDestroy()
    {
        if (current == this)
        {
            current = null;
        }
    }

    private static QueuedNotification Enqueue(Func<Notification> create)
    {
        var entry = new QueuedNotification(create);
        if (current is null)
        {
            entry.Dispose();
        }
        else
        {
            current._queue.Enqueue(entry);
        }

        return entry;
    }

    private static Notification Instantiate(Notification banner)
    {
        Required._canvas.Children.Add(banner);
        banner.onHide += static hidden => hidden.Destroy();
        return banner;
    }

    private IEnumerator ShowQueue()
    {
        while (true)
        {
            if (MustWait())
            {
                yield return Wait.While(MustWait);
            }

            var entry = _queue.Dequeue();
            entry.Show();
            yield return Wait.Until(() => entry.disposed);
        }

        bool MustWait() => _queue.Count == 0 || _isQuestionPlaying?.Invoke() == true;
    }
}
