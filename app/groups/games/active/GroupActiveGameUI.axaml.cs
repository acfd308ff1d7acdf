/*
 * Shows both line-ups of a running game side by side, with a timer, and reports back through two
 * callbacks. Initialize fills the page and keeps the callbacks and the end time; a click on the
 * start button then runs the first, and the frame check runs the second once the server's clock
 * has passed the end.
 */
using Tavrin.Core.Utils;
using Tavrin.Services.Models.GroupGames;

namespace Tavrin.Presentation.Groups;

/// <summary>The line-ups of the game that is on, and the way to its board.</summary>
public sealed partial class GroupActiveGameUI : Component
{
    private readonly ListView<ActiveGameUsers, GroupActiveGameMemberItemView> _listView;
    private DateTime? _endDate;
    private Action? _onStart;
    private Action? _onTimeIsUp;

    public GroupActiveGameUI()
    {
        InitializeComponent();
        _listView = ListView.Over<ActiveGameUsers, GroupActiveGameMemberItemView>(
            listViewContainer, static (row, pair) => row.Set(pair));
        startButton.OnClickWithSound(() => _onStart?.Invoke());
    }

    public void Initialize(GroupStateServiceOutput groupState, Action onStart, Action onTimeIsUp)
    {
        var game = groupState.activeGameDetails ?? throw new ArgumentException("The state holds no running game.", nameof(groupState));
        (_onStart, _onTimeIsUp) = (onStart, onTimeIsUp);
        totalStatus.SetWithoutPoints(game.currentGroup, game.opponentGroup);
        totalStatus.EnableTimer(game.startDate, groupState.gameDurationHours);
        // Zip stops at the shorter side: 5 teammates against 4 opponents give 4 rows.
        _listView.SetItems(game.users.Zip(game.opponents, static (teammate, opponent) => new ActiveGameUsers(teammate, opponent)));
        _endDate = game.startDate.AddHoursWithin(groupState.gameDurationHours);
    }

    protected override void OnFrame()
    {
        if (ServerTime.now > _endDate)
        {
            // Cleared before the callback, so it runs once for each Initialize; a comparison with
            // null is false.
            _endDate = null;
            _onTimeIsUp?.Invoke();
        }
    }
}
