namespace Tavrin.Presentation.Home;

/// <summary>A dialog's place in the <see cref="DialogBoxQueue"/>.</summary>
/// <param name="onOpening">Opens the dialog and returns it.</param>
public sealed class QueuedDialog(Func<DialogBox> onOpening)
{
    /// <summary>With a handler, the queue goes on waiting after the dialog has closed, until <see cref="Dispose"/>.</summary>
    public Action<QueuedDialog>? onClose { get; set; }

    /// <summary>For the caller's use; the queue does not fill it.</summary>
    public DialogBox? dialogBox { get; set; }

    public bool disposed { get; private set; }

    public void Open() => onOpening().onClose += _ =>
    {
        if (onClose is null)
        {
            Dispose();
        }
        else
        {
            onClose(this);
        }
    };

    public void Dispose() => disposed = true;
}
