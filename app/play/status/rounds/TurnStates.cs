namespace Tavrin.Presentation.Play;

/// <summary>What one player's cell of a round shows.</summary>
public abstract class TurnState
{
    public abstract Control CreateView(bool isLeft, RoundListView roundListView);
}

/// <summary>A label that says whose turn it is. The left user is the player.</summary>
public class UserTurnState(bool leftUser) : TurnState
{
    public bool leftUser { get; } = leftUser;

    public override Control CreateView(bool isLeft, RoundListView roundListView)
    {
        var label = roundListView.Instantiate<Border>("userTurnStateView");
        label.Classes.Set("yours", leftUser);
        ((TextBlock)label.Child!).Text = leftUser ? Strings.CurrentUserTurn : Strings.CompetitorTurn;
        return label;
    }
}

/// <summary>
/// A light for each answer given. The player's read from the right, like the turn's lights on the question page; the
/// competitor's run the other way, so that the two cells mirror each other about the row's middle.
/// </summary>
public sealed class AnswerResultTurnState(bool leftUser, bool[]? answerResult, Action<bool, int>? onClickCircle)
    : UserTurnState(leftUser)
{
    public override Control CreateView(bool isLeft, RoundListView roundListView)
    {
        var frame = roundListView.Instantiate<Panel>("answerResultTurnStateView");
        var sockets = frame.Children.Cast<Border>();
        foreach (var (index, (socket, correct)) in (leftUser ? sockets : sockets.Reverse()).Zip(answerResult ?? []).Index())
        {
            var light = new AnswerResultIndicator { onClick = () => onClickCircle?.Invoke(leftUser, index) };
            light.DisplayAs(correct);
            socket.Child = light;
        }

        return frame;
    }
}

/// <summary>Hides the competitor's answers until the player has played the round.</summary>
public sealed class CoverTurnState(bool leftUser) : UserTurnState(leftUser)
{
    public override Control CreateView(bool isLeft, RoundListView roundListView) =>
        roundListView.Instantiate<Control>("coverTurnStateView");
}
