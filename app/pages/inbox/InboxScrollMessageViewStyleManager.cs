using Tavrin.Core.Persistent.Dictionary;

namespace Tavrin.Presentation.Pages;

/// <summary>The picture and the theme colour that mark a kind of message.</summary>
public sealed record InboxScrollMessageViewStyle(bool isPublic, string messageTypeImageColor, string messageTypeImageSprite) : IValue<bool>
{
    public bool id => isPublic;
}

/// <summary>Tells announcements from personal messages.</summary>
public sealed class InboxScrollMessageViewStyleManager : PersistentDictionary<bool, InboxScrollMessageViewStyle>
{
    protected override InboxScrollMessageViewStyle[] values { get; } =
    [
        new(isPublic: true, "PrimarySoft", "loudspeaker"),
        new(isPublic: false, "OwnRow", "envelope"),
    ];
}
