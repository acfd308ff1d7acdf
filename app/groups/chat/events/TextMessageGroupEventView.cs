/*
 * Shows a written message: its text goes through OutsideText.ForDisplay first, and surrogate pairs
 * are stripped from the result before it reaches the text block.
 */
using Tavrin.Core.Utils;
using Tavrin.Services.Models.Messaging;

namespace Tavrin.Presentation.Groups;

/// <summary>A written message.</summary>
public sealed class TextMessageGroupEventView : MessageGroupEventView
{
    public TextMessageGroupEventView() => messageText.IsVisible = true;

    protected override void SetMessage(MessageModel message) =>
        messageText.Text = StringUtils.StripSurrogatePairs(
            OutsideText.ForDisplay(MessagingService.GetTextFromMessage(message), OutsideText.Message));
}
