/*
 * Wires a friend list to two actions: a click on a row opens the user card, and the remove button
 * asks for confirmation before the service is called. It requests no friends itself and starts
 * with an empty list.
 */
using Tavrin.Services.Models.Startup.GameData;

namespace Tavrin.Presentation.Social;

/// <summary>A list of friends that its owner fills through <see cref="scrollController"/>. Removing one is confirmed first.</summary>
public sealed partial class FriendListUI : Component
{
    private ServiceRunner _serviceRunner = null!;
    private IAccountService _accountService = null!;
    private GameDataReader _gameDataReader = null!;

    public FriendListUI()
    {
        InitializeComponent();
        scrollController = new FriendListScrollController(friendList) { onClick = OpenUserCard, onRemoveClick = ConfirmRemoval };
        scrollController.SetData([]);
    }

    public FriendListScrollController scrollController { get; }

    public void InjectServices(ServiceRunner serviceRunner, IAccountService accountService, GameDataReader gameDataReader)
    {
        _gameDataReader = gameDataReader;
        _serviceRunner = serviceRunner;
        _accountService = accountService;
    }

    private static void OpenUserCard(FriendServiceModel friend)
    {
        // Clears the one add-friend bit from the full set, as the users listed here are friends
        // already.
        const int buttons = UserDialogBox.BTN_ALL_BUTTONS & ~UserDialogBox.BTN_ADD_FRIEND;
        UserCard.Open(friend.id, friend.displayName, friend.avatarPartIds, friend.level, friend.score, buttons).LogOutcome();
    }

    private void ConfirmRemoval(FriendServiceModel friend)
    {
        Sounds.Click();
        // The request is sent only from the Yes handler; any other answer leaves the friend in
        // place.
        Messages.Warning(Strings.AreYouSure, MessageBox.BTN_YES_NO).On(MessageBox.BTN_YES, () => RemoveFriend(friend.id));
    }

    /// <summary>
    /// When the outcome is unsure, the game data is read again, and the removal counts as done if
    /// the id is no longer among friendIds. A retry repeats the request with the same id, without
    /// asking for confirmation again.
    /// </summary>
    private void RemoveFriend(long id) =>
        _serviceRunner.Request(done => _accountService.RemoveFriend(id, done))
            .ReReadIfUnsure(_gameDataReader.ReRead, () => !_accountService.RequireData().friendIds.Contains(id), () => { })
            .OtherwiseRestartOrQuit(() => RemoveFriend(id));
}
