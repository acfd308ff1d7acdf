/*
 * Shows a text line: Set prepares the message for display, strips surrogate pairs, which encode
 * many emoji, fills in the date and returns the view.
 */
using Tavrin.Core.Utils;

namespace Tavrin.Presentation.Play;

/// <summary>A text in a bubble.</summary>
public sealed partial class GameTextMessageView : GameEventItemView
{
    public GameTextMessageView() => InitializeComponent();

    public GameTextMessageView Set(long userId, string? text, DateTime createdDate)
    {
        Set(userId);
        messageText.Text = StringUtils.StripSurrogatePairs(OutsideText.ForDisplay(text, OutsideText.Message));
        SetCreatedDate(createdDate, dateText);
        return this;
    }
}
