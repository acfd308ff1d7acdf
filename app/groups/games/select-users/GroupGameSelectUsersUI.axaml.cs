/*
 * Lets the player pick who takes part in a group game and start it once the number fits.
 * Initialize stores the allowed numbers and callbacks, shows the last finished game if there is
 * one, and lists the members. The selection lives in the row views, not in the models, so
 * GetSelectedUsers reads it from there. Every click on a row updates the counter and tells the
 * opener, which supplies the start action and can ask for the selected members. InjectServices has
 * to come before Initialize.
 */
using Tavrin.Services.Models.GroupGames;
using Tavrin.Services.Models.GroupGames.Users;

namespace Tavrin.Presentation.Groups;

/// <summary>Picks the members who will play. Anyone may pick and press start; it is the server that refuses.</summary>
public sealed partial class GroupGameSelectUsersUI : Component, IVolunteerList
{
    private readonly ListView<GroupStateUserModel, GroupGameSelectMemberItemView> _listView;
    private ServiceRunner _serviceRunner = null!;
    private IAccountService _accountService = null!;
    private IGroupGameService _groupGameService = null!;
    private int[] _participantNumbers = [];
    /// <summary>
    /// Null means that readiness decides who starts selected. An empty array is a selection of its
    /// own and leaves everyone unselected.
    /// </summary>
    private long[]? _defaultSelection;
    private Action? _onStart;
    private Action? _onSelectUser;

    public GroupGameSelectUsersUI()
    {
        InitializeComponent();
        _listView = ListView.Over<GroupStateUserModel, GroupGameSelectMemberItemView>(listViewContainer, Bind, _ => OnMemberClick());
        startButton.OnClickWithSound(OnStartClick);
    }

    private string AllowedNumbers =>
        string.Join(Strings.AlternativesSeparator, _participantNumbers.Select(static number => number.ToText()));

    public void InjectServices(ServiceRunner serviceRunner, IAccountService accountService, IGroupGameService groupGameService)
    {
        _serviceRunner = serviceRunner;
        _accountService = accountService;
        _groupGameService = groupGameService;
    }

    /// <summary>Lists the members. Without a default selection, the volunteers start selected.</summary>
    public void Initialize(
        GroupStateServiceOutput data,
        int[] participantNumbers,
        long[]? defaultSelection,
        Action onStart,
        Action<GroupGameServiceOutput> onViewHistory,
        Action onSelectUser)
    {
        (_participantNumbers, _defaultSelection) = (participantNumbers, defaultSelection);
        (_onStart, _onSelectUser) = (onStart, onSelectUser);
        latestGame.IsVisible = data.lastFinishedGame is not null;
        if (data.lastFinishedGame is { } game)
        {
            latestGameStatus.Set(game.currentGroup, game.opponentGroup);
            latestGameStatus.SetOnClickListener(() =>
            {
                Sounds.Click();
                _serviceRunner.GetGameHistory(_groupGameService, game.id, onViewHistory);
            });
        }

        teamSizeText.Text = "{0} نفر رو برای رقابت انتخاب کن".With(AllowedNumbers);
        // Volunteers come first, then higher scores, and the id settles ties so that the order is
        // the same each time. A volunteer with 50 points stands above a non-volunteer with 900.
        // Bind reads _defaultSelection, so that field is assigned before this call.
        _listView.SetItems((data.users ?? [])
            .OrderByDescending(static member => member.readyForGroupGame)
            .ThenByDescending(static member => member.score)
            .ThenBy(static member => member.id));
        UpdateSelectedUserCounter();
    }

    /// <summary>
    /// Item and view are matched by index, so this relies on the list keeping one view per item in
    /// the same order.
    /// </summary>
    public GroupStateUserModel[] GetSelectedUsers() => [.. _listView.items.Where((_, index) => _listView.views[index].selected)];

    public void SetCurrentUserVolunteerState(bool value)
    {
        _listView.SetVolunteer(_accountService.userId, value);
        // Binding the row again sets its mark anew through Bind, which can change how many are
        // selected.
        UpdateSelectedUserCounter();
    }

    private void Bind(GroupGameSelectMemberItemView row, GroupStateUserModel member)
    {
        row.Set(member, _listView.GetItemIndex(member) + 1, isCurrentUser: member.id == _accountService.userId);
        // With a default selection of 4 and 9, member 9 starts selected and member 5 does not,
        // even as a volunteer.
        row.selected = _defaultSelection?.Contains(member.id) ?? member.readyForGroupGame;
    }

    private void OnMemberClick()
    {
        Sounds.Click();
        UpdateSelectedUserCounter();
        _onSelectUser?.Invoke();
    }

    private void UpdateSelectedUserCounter() =>
        selectedUserCounterText.Text = Strings.SelectedUserCount.With(GetSelectedUsers().Length);

    private void OnStartClick()
    {
        // The count has to equal one of the allowed numbers; they are not a range. If 5 and 10 are
        // allowed, 7 selected members bring up the error, which names both numbers. With no
        // numbers given, no count passes.
        if (_participantNumbers.Contains(GetSelectedUsers().Length))
        {
            _onStart?.Invoke();
        }
        else
        {
            Messages.Error(
                Strings.InvalidNumberOfParticipants.With(AllowedNumbers), MessageBox.BTN_OK_CANCEL);
        }
    }
}
