namespace Tavrin.Presentation.Shell;

/// <summary>A banner's place in the queue. The banner itself is made when its turn comes.</summary>
public sealed class QueuedNotification(Func<Notification> notificationFunc)
{
    public event Action<QueuedNotification>? onHide;

    /// <summary>Whether the queue has stopped waiting for this entry.</summary>
    public bool disposed { get; private set; }

    public void Show() => notificationFunc().Show().onHide += _ =>
    {
        onHide?.Invoke(this);
        Dispose();
    };

    /// <summary>Lets the next banner follow. This one is shown all the same.</summary>
    public void Dispose() => disposed = true;
}
