/*
 * Shows an icon and a caption that a derived view supplies through Describe. Set stores the event
 * first, because Describe and UserName read it.
 */
using Tavrin.Services.Models.Groups;

namespace Tavrin.Presentation.Groups;

/// <summary>A line of the chat that only says what happened.</summary>
public abstract partial class NoticeGroupEventView : GroupEventView
{
    public NoticeGroupEventView()
    {
        InitializeComponent();
        // Read in the base constructor, before a derived constructor body runs, so an override
        // must not depend on state set there.
        button.IsHitTestVisible = button.Focusable = OpensUserCard;
        button.Clicked += OpenUserDialogBox;
    }

    protected override TextBlock DateText => dateText;

    protected virtual bool OpensUserCard => true;

    protected string UserName => ResolveDisplayName(groupEvent.data.user);

    public override void Set(GroupEventServiceOutput groupEvent)
    {
        base.Set(groupEvent);
        var notice = Describe();
        icon.Kind = notice.Icon;
        captionText.Text = notice.Caption;
        // Null sets neither class, and both are written each time so that a recycled view keeps no
        // old colour.
        button.Classes.Set("good", notice.IsGoodNews == true);
        button.Classes.Set("bad", notice.IsGoodNews == false);
    }

    protected abstract Notice Describe();

    protected readonly record struct Notice(string Icon, string Caption, bool? IsGoodNews = null);
}
