/*
 * Shows a request to join the group and sends the player's answer to it. Set fills the caption and
 * message from the event and hides the answer buttons from a plain Member. Either button goes
 * through Answer, which hands the service call to RequestRemoval.
 */
using Tavrin.Core.Utils;
using Tavrin.Services.Models.Groups;
using Tavrin.Services.Models.Groups.Events;

namespace Tavrin.Presentation.Groups;

/// <summary>A request to join, which the leader and the deputies can answer.</summary>
public sealed partial class RequestJoinGroupEventView : GroupEventView
{
    public RequestJoinGroupEventView()
    {
        InitializeComponent();
        button.Clicked += OpenUserDialogBox;
        // groupEvent is read at the click, since no event has been set during construction.
        acceptButton.OnClickWithSound(() => Answer(groupEvent.id, accepted: true));
        declineButton.OnClickWithSound(() => Answer(groupEvent.id, accepted: false));
    }

    protected override TextBlock DateText => dateText;

    public override void Set(GroupEventServiceOutput groupEvent)
    {
        base.Set(groupEvent);
        var request = (RequestJoiningGroupEvent)groupEvent.data;
        captionText.Text = Strings.RequestJoinGroupEvent.With(ResolveDisplayName(request.user));
        requestMessageText.Text = StringUtils.StripSurrogatePairs(OutsideText.ForDisplay(request.message, OutsideText.Message));
        answerButtons.IsVisible = GroupService.currentGroupUserRole != GroupRole.Member;
    }

    /// <summary>
    /// Taking id as a parameter keeps a retry on the same request.
    /// </summary>
    private void Answer(long id, bool accepted) =>
        RequestRemoval(id, done => GroupService.SetJoiningResult(accepted, id, done))
            .On(ApiResultCode.Full, Strings.GroupIsFull)
            .OtherwiseRestartOrQuit(() => Answer(id, accepted));
}
