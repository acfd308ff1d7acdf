using Tavrin.Services.Models.GroupGames.Users;

namespace Tavrin.Presentation.Groups;

/// <summary>A participant of the running game, with a mark for each turn that they have played.</summary>
public sealed partial class ActiveGamePlayerView : UserInfoView
{
    public ActiveGamePlayerView() => InitializeComponent();

    public void Set(ActiveGameUserModel user)
    {
        Set(user.id, user.displayName, user.avatarPartIds, 0, user.level, 0);
        firstGameDoneMark.Classes.Set("done", user.playedTime > 0);
        secondGameDoneMark.Classes.Set("done", user.playedTime > 1);
    }
}
