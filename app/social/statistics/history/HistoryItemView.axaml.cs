/*
 * Draws one match in a row that is reused for others, so Set turns parts off as well as on. It
 * fills in the opponent, the gains and the match type, then picks the outcome by state: points
 * decide a finished game, the clock one that ran out of time. InjectServices must run before Set,
 * which reads the placeholder opponent and the player's account.
 */
using Avalonia.Automation;
using Tavrin.Core.Utils;
using Tavrin.Services.Models.Games;

namespace Tavrin.Presentation.Social;

/// <summary>A finished match: the opponent, how it ended and what the player got for it.</summary>
public sealed partial class HistoryItemView : Component, IItemView
{
    private UnspecifiedCompetitor _unspecifiedCompetitor = null!;
    private IAccountService _accountService = null!;
    private Action? _onClick;

    public HistoryItemView()
    {
        InitializeComponent();
        button.Clicked += () => _onClick?.Invoke();
    }

    public void InjectServices(UnspecifiedCompetitor unspecifiedCompetitor, IAccountService accountService) =>
        (_unspecifiedCompetitor, _accountService) = (unspecifiedCompetitor, accountService);

    public void RegisterOnClick(Action onClick) => _onClick = onClick;

    public void Set(GameHistoryServiceOuput output)
    {
        // The local opponent is never null from here on, while output.opponent still tells whether
        // there was a real one.
        var opponent = output.opponent ?? new GameHistoryServiceOuput.OpponentModel
        {
            id = _unspecifiedCompetitor.id,
            displayName = _unspecifiedCompetitor.displayName,
            avatar = _unspecifiedCompetitor.avatarPartIds,
        };
        userInfoView.Set(opponent.id, opponent.displayName, opponent.avatar, 0, opponent.level, output.receivedScore);
        AutomationProperties.SetName(button, userInfoView.displayNameView?.text);

        // Only a real opponent has a card to open.
        button.Classes.Set("inert", output.opponent is null || output.opponent.id == _accountService.data?.id);
        scoreText.Value = output.receivedScore;
        CoinsText.Value = output.receivedCoins;
        EndDate.Text = DateTimeUtils.ToPersianElapsedTimeString(output.endDate, ServerTime.now);
        GoldObject.IsVisible = ScoreObject.IsVisible = output.type == GameType.RankedMatch;
        FriendlyObject.IsVisible = output.type == GameType.FriendlyMatch;

        // A match still being played has no outcome to show, so its case below only logs.
        outcome.IsVisible = output.state != GameState.Playing;
        switch (output.state)
        {
            case GameState.Playing:
                Log.Error("Game Is Playing");
                break;
            case GameState.Finished:
                UserPoint.Text = output.points.ToText();
                OtherUserPoint.Text = opponent.points.ToText();
                ShowOutcome(lead: output.points - opponent.points, isTimeUp: false);
                break;
            default:
                // True when both sides agree: the player started and the first player's time is
                // up, or the player did not start and the state is another one. The lead is then
                // -1, a loss. A starter in another time-up state gives true == false, so the lead
                // is 1, a win.
                var wasPlayersTime = output.isGameStarter == (output.state == GameState.FirstPlayerTimeIsUp);
                ShowOutcome(lead: wasPlayersTime ? -1 : 1, isTimeUp: true);
                break;
        }
    }

    /// <summary>
    /// Only the sign of the lead counts: 7 points against 4 give 3, a win, and 4 against 4 give 0,
    /// a tie with neither class set. A time-up passes 1 or -1, so it is never a tie.
    /// </summary>
    private void ShowOutcome(int lead, bool isTimeUp)
    {
        Result.Text = lead switch
        {
            > 0 => Strings.Won,
            < 0 => Strings.Lost,
            0 => Strings.Tied,
        };
        outcome.Classes.Set("won", lead > 0);
        outcome.Classes.Set("lost", lead < 0);
        points.IsVisible = !isTimeUp;
        TimeIsUp.IsVisible = isTimeUp;
    }
}
