/*
 * Shows a report's text, reply and age, and asks for confirmation before it runs the delete action
 * that the last call of Set supplied.
 */
using Tavrin.Core.Utils;

namespace Tavrin.Presentation.Pages;

/// <summary>One report to support, with its reply once there is one.</summary>
public sealed partial class ReportItemView : Component, IItemView
{
    private Action? _onDelete;

    public ReportItemView()
    {
        InitializeComponent();
        // Subscribed once, in the constructor. The handler reads _onDelete only after a yes, so a
        // row filled again deletes its current report.
        deleteButton.Clicked += () =>
            Messages.Warning(Strings.DeleteMessageConfirmation, MessageBox.BTN_YES_NO_CANCEL)
                .On(MessageBox.BTN_YES, () => _onDelete?.Invoke());
    }

    public void Set(string? report, string? reply, DateTime createdDate, Action onDelete)
    {
        reportText.Text = StringUtils.StripSurrogatePairs(OutsideText.ForDisplay(report, OutsideText.Message));
        replyText.Text = StringUtils.StripSurrogatePairs(OutsideText.ForDisplay(reply, OutsideText.Message));
        replyPanel.IsVisible = !string.IsNullOrEmpty(reply);
        createdDateText.Text = DateTimeUtils.ToPersianElapsedTimeString(createdDate, ServerTime.now);
        _onDelete = onDelete;
    }
}
