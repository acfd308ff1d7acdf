/*
 * Shows one banner for a fixed time. MessageHandler creates it with its type, adds it to the panel
 * and then calls SetMessage, which starts the entrance and schedules the fade.
 */
using Tavrin.Core.Utils;
namespace Tavrin.MiniGames;

/// <summary>A banner over a question, which pops up and destroys itself a moment later.</summary>
public sealed partial class Message : Component
{
    public const double LifeSeconds = 1.5;

    private const double FadeSeconds = 0.15;

    public Message() => InitializeComponent();

    public MessageHandler.MessageType Type
    {
        get;
        init
        {
            field = value;
            plate.Classes.Set("right", value == MessageHandler.MessageType.Win);
            picture.Asset = value switch
            {
                MessageHandler.MessageType.TimeIsOver => "alarm-clock",
                MessageHandler.MessageType.Win => "party-popper",
                _ => "warning",
            };
        }
    }

    public void SetMessage(string? message)
    {
        text.Text = OutsideText.ForDisplay(message, OutsideText.Message);
        this.Animate().PopIn(plate, from: 0.6);
        // The fade is part of the lifetime: it starts after 1.5 - 0.15 = 1.35 seconds and ends at
        // about 1.5.
        this.CallAfter(LifeSeconds - FadeSeconds, PlayDestoryAnimation);
    }

    /// <summary>
    /// Destroys the banner only when the fade completes, or it would vanish at once.
    /// </summary>
    public void PlayDestoryAnimation() => this.Animate().FadeOut(plate, FadeSeconds).OnComplete(Destroy);
}
