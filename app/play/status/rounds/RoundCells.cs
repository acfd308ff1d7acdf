/*
 * Decides from the match's state what a round's two cells show and which mode the status button
 * takes. The cases are tested in order, each relying on those before it: ended match, earlier
 * round, round the player starts, competitor's turn, and last the player's turn to reply. A null
 * Mode leaves the button as it was, since the caller sets only a mode that is given.
 */
using Tavrin.Domain.Games;

namespace Tavrin.Presentation.Play;

/// <summary>What a round's two cells show, and the mode that the round gives the status button, if any.</summary>
public sealed record RoundCells(TurnState? Left, TurnState? Right, StatusButton.Mode? Mode = null)
{
    /// <summary>Applies the rules for a round as one player sees it. A turn that the match lacks counts as empty.</summary>
    public static RoundCells Of(Game game, GameRound round, long userId, Action<bool, int> onClickCircle)
    {
        var ownTurn = game.GetTurnByRound(round, userId);
        var competitorTurn = game.GetCompetitor(userId) is { } competitor ? game.GetTurnByRound(round, competitor.id) : null;
        var ownLights = new AnswerResultTurnState(leftUser: true, RoundListUI.ResultsOf(ownTurn), onClickCircle);
        var bothLights = new RoundCells(
            ownLights, new AnswerResultTurnState(leftUser: false, RoundListUI.ResultsOf(competitorTurn), onClickCircle));
        // One answer of three shows one light; no turn, or a turn without answers, shows the label
        // instead.
        var ownTurnSoFar = ownTurn is { answers.Count: > 0 } ? ownLights : new UserTurnState(leftUser: true);

        if (game.state != GameState.Playing)
        {
            return bothLights with { Mode = ModeOf(game.GetResult(userId).state) };
        }

        if (round.roundNumber != game.GetLatestRound()?.roundNumber)
        {
            return bothLights;
        }

        // The starter plays before the competitor, so the right cell stays empty until the own
        // turn is finished, then says that the competitor is awaited.
        if (game.UserStartsRound(userId, round.roundNumber))
        {
            return ownTurn is { finished: true } ? WaitingWith(ownLights) : new(ownTurnSoFar, null, StatusButton.Mode.Play);
        }

        if (!game.IsUserTurn(userId))
        {
            // Here the competitor started the round. Once their turn is finished both cells stay
            // empty; until then the player's cell has no lights and the competitor's has the
            // label.
            return competitorTurn is { finished: true }
                ? new(null, null)
                : WaitingWith(new AnswerResultTurnState(leftUser: true, answerResult: null, onClickCircle));
        }

        if (ownTurn is { finished: true })
        {
            Log.Error($"Match {game.id} waits for a turn that is already finished");
            return bothLights;
        }

        // The competitor has already played here, so a cover stands in for their lights, which
        // would give away how they did.
        return new(ownTurnSoFar, new CoverTurnState(leftUser: false), StatusButton.Mode.Play);
    }

    private static RoundCells WaitingWith(TurnState ownCell) =>
        new(ownCell, new UserTurnState(leftUser: false), StatusButton.Mode.CompetitorTurn);

    /// <summary>
    /// Any other result gives null, so an ended match without one of these three does not change
    /// the button.
    /// </summary>
    private static StatusButton.Mode? ModeOf(ResultState result) => result switch
    {
        ResultState.Won => StatusButton.Mode.Won,
        ResultState.Lost => StatusButton.Mode.Lost,
        ResultState.Tied => StatusButton.Mode.Tied,
        _ => null,
    };
}
