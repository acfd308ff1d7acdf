/*
 * Fills one row of a recycling list, so the same view is given one message after another. SetModel
 * therefore sets every part that depends on the message, including the click action.
 */
using Avalonia.Automation;
using Tavrin.Core.Utils;

namespace Tavrin.Presentation.Pages;

/// <summary>One message of the inbox, as high as its text needs.</summary>
public sealed partial class InboxScrollMessageView : Component
{
    private static readonly InboxScrollMessageViewStyleManager styleManager = new();

    private Action? _onClick;

    public InboxScrollMessageView()
    {
        InitializeComponent();
        // Subscribed once, through the field; subscribing in SetModel would leave a reused row
        // calling the handlers of earlier messages too.
        button.Clicked += () => _onClick?.Invoke();
    }

    public void SetModel(InboxScrollMessageModel model, Action onClick)
    {
        var style = styleManager[model.isPublic]!;
        messageTypeImage.Asset = style.messageTypeImageSprite;
        messageTypeDisc.Background = Palette.Brush(style.messageTypeImageColor);
        // Without a link there is nothing to open, so both the click and its hint are turned off.
        button.IsEnabled = seeMoreText.IsVisible = !string.IsNullOrWhiteSpace(model.pageUrl);
        titleText.Text = OutsideText.ForDisplay(model.title, OutsideText.Title);
        descriptionText.Text = OutsideText.ForDisplay(model.description, OutsideText.Message);
        createDateText.Text = DateTimeUtils.ToPersianElapsedTimeString(model.createdDate, ServerTime.now);
        AutomationProperties.SetName(button, model.title);
        _onClick = onClick;
    }
}
