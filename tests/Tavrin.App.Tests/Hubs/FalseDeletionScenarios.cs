using Tavrin.App.Tests.Groups;
using Tavrin.Presentation.Groups;
using Tavrin.Presentation.WebSocket;

namespace Tavrin.App.Tests.Hubs;

/// <summary>
/// Word that the group was deleted, while the server still counts the player in it: once the group is read and shown again,
/// the word is forgotten, and the player's own leave afterwards says nothing of a deletion.
/// </summary>
public sealed class FalseDeletionScenarios
{
    private const string Deleted = "گروهت منحل شد";

    [AvaloniaTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALeaveAfterAFalseDeletionIsToldAsALeave(bool isAnswerLost)
    {
        using var player = GroupSteps.InGroup();
        var hub = player.Get<IGroupHub>();
        var reads = player.Network.Sent("Groups/GetGroupData").Count;
        player.HearsGroupDeleted(isSo: false);
        player.Until(
            () => player.Network.Sent("Groups/GetGroupData").Count > reads && hub.IsConnected
                && player.Get<ServiceRunner>().queue.count == 0,
            what: "the group to be read and its hub to connect again");
        player.Sees<GroupUI>();
        Assert.Empty(player.Shown<MessageBox>());
        if (isAnswerLost)
        {
            player.Network.BreakNextAnswer("Groups/Leave", Breakage.Lost);
        }

        player.Click("groupProfileButton");
        player.Click("leaveButton");
        player.Click("بله");

        player.Sees<BrowseGroupUI>(seconds: 30);
        player.Until(() => player.Get<ServiceRunner>().queue.count == 0);
        player.Wait(1);
        Assert.Null(player.OnServer.GroupId);
        Assert.False(player.Shows(Deleted), "The leave was told as the group's deletion.");
        Assert.Empty(player.Shown<MessageBox>());
        Assert.Single(player.Network.Sent("Groups/Leave"));
    }
}
