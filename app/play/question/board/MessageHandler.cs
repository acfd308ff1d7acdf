/*
 * Stacks a new banner for each message, and removes those still showing when the next question is
 * dealt.
 */
namespace Tavrin.MiniGames;

/// <summary>The place where a question's banners pop up.</summary>
public sealed class MessageHandler : Panel
{
    public MessageHandler() => IsHitTestVisible = false;

    public enum MessageType
    {
        TimeIsOver = 0,
        Win = 1,
        Lose = 2,
    }

    public void Get(MessageType type, string? message)
    {
        // A number cast to the enum without a named member, such as 3, shows no banner.
        if (Enum.IsDefined(type))
        {
            var banner = new Message { Type = type };
            Children.Add(banner);
            banner.SetMessage(message);
        }
    }

    /// <summary>
    /// Works on a copy of the list, since destroying a banner may change Children during the loop.
    /// </summary>
    public void Clear() => Children.OfType<Message>().ToList().ForEach(banner => banner.Destroy());
}
