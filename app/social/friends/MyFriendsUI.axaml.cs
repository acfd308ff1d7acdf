/*
 * Loads the player's friends, removes them on request and changes who may ask for a friendly game.
 * A removal is followed by a fresh load of the list, while a changed setting is only sent. For
 * both, an unsure outcome is settled by reading the game data again and comparing it with what was
 * asked. InjectServices has to run before OnCreate, which already reads the account data.
 */
using Tavrin.Services.Models.Startup.GameData;

namespace Tavrin.Presentation.Social;

/// <summary>The player's friends, and the setting of who may ask them for a friendly game.</summary>
public sealed partial class MyFriendsUI : Component
{
    private IAccountService _accountService = null!;
    private ServiceRunner _serviceRunner = null!;
    private GameDataReader _gameDataReader = null!;

    public MyFriendsUI()
    {
        InitializeComponent();
        leagueScrollController = new MyFriendsScrollController(friendList) { onClick = OpenUserCard, onDelete = DeleteUser };
        friendlyGameStateSliderDropDown.Options = ["همه", "فقط دوستان", "هیچ‌کس"];
        // The option's position is cast to FriendlyGameRequest, so the options have to stay in the
        // order of the enum's values.
        friendlyGameStateSliderDropDown.ValueChanged += value => ChangeFriendlyGameState((FriendlyGameRequest)value);
    }

    public MyFriendsScrollController leagueScrollController { get; }

    public void InjectServices(IAccountService accountService, ServiceRunner serviceRunner, GameDataReader gameDataReader)
    {
        _gameDataReader = gameDataReader;
        _accountService = accountService;
        _serviceRunner = serviceRunner;
    }

    public void GetFriends() => _serviceRunner.Request<UserServiceModel[]>(_accountService.GetFriends)
        .OnSuccess(leagueScrollController.SetData, fallback: [])
        .OtherwiseRestartOrQuit(GetFriends);

    /// <summary>After a failure, retrying only reloads the list, from which the friend can be removed again.</summary>
    public void DeleteUser(UserServiceModel friend) => _serviceRunner.Request(done => _accountService.RemoveFriend(friend.id, done))
        .OnSuccess(GetFriends)
        .ReReadIfUnsure(_gameDataReader.ReRead, () => !_accountService.RequireData().friendIds.Contains(friend.id), GetFriends)
        .OtherwiseRestartOrQuit(GetFriends);

    /// <summary>
    /// Sets the stored choice without notifying, as ValueChanged would play the sound and send the
    /// setting back to the server.
    /// </summary>
    protected override void OnCreate() =>
        friendlyGameStateSliderDropDown.SetValueWithoutNotify((int)_accountService.RequireData().friendlyGameRequest);

    /// <summary>
    /// Kept apart from the request so that a retry, which calls SetFriendlyGameState, does not play
    /// the sound again. Only Close sounds like switching off.
    /// </summary>
    private void ChangeFriendlyGameState(FriendlyGameRequest state)
    {
        Sounds.Switch(isOn: state != FriendlyGameRequest.Close);
        SetFriendlyGameState(state);
    }

    /// <summary>
    /// After an unsure outcome, the setting counts as saved when the game data read again holds the
    /// state that was sent.
    /// </summary>
    private void SetFriendlyGameState(FriendlyGameRequest state) =>
        _serviceRunner.Request(done => _accountService.SetFriendlyGameState(state, done))
            .ReReadIfUnsure(_gameDataReader.ReRead, () => _accountService.RequireData().friendlyGameRequest == state, () => { })
            .OtherwiseRestartOrQuit(() => SetFriendlyGameState(state));

    private void OpenUserCard(UserServiceModel user) =>
        UserCard.OpenUnlessPlayer(_accountService, user.id, user.displayName, user.avatar, user.level, user.score);
}
