using Tavrin.Domain.Enums;
using Tavrin.Domain.Games;
using Tavrin.Domain.Games.Questions;
using Tavrin.Services;
using Tavrin.Services.Models.Games;

namespace Tavrin.Testing.Server;

/// <summary>One player's view of a match, played through the client's match cache in the order that its screens keep.</summary>
public sealed class MatchPlay(OnlinePlayer player, TestServer server, Game game)
{
    public Game Game => game;

    public long Id => game.id;

    public bool IsMyTurn => game.IsUserTurn(player.Id);

    public GameRound Round => game.GetLatestRound()!;

    public GameTurn Turn => game.GetTurnByRound(Round, player.Id)!;

    public MultipleChoice RightChoice => server.RightChoice(Id);

    public MultipleChoice WrongChoice => (MultipleChoice)(((int)RightChoice + 1) % 4);

    private IGameHelperService Cache => player.Get<IGameHelperService>();

    public MatchPlay Reload()
    {
        player.Succeeds<Game>(done => Cache.UpdateGame(game, done));
        return this;
    }

    /// <summary>Shows the next question, after choosing a category if the round has none.</summary>
    public Question NextQuestion()
    {
        if (Round.GetSelectedCategory() is null)
        {
            player.Succeeds(done => Cache.SelectCategory(game, Round, Round.categories![0], done));
        }

        var question = player.Succeeds<Question>(done => Cache.GetStep(game, Round, Turn, done));
        Cache.StartAnswerLatestQuestion(game);
        return question;
    }

    /// <summary>Picks a choice and returns the right one, or null when the player may pick again.</summary>
    public MultipleChoice? Pick(MultipleChoice choice)
    {
        var games = player.Get<IGameService>();
        var right = player.Succeeds<AnswerServiceOutput>(done => games.Answer(Id, Turn.stepIndex, choice, done)).correctAnswer;
        if (right is not null)
        {
            Cache.EndAnswerLatestQuestion(game, right == choice, choice);
        }

        return right;
    }

    /// <summary>Plays what is left of the turn, so many questions rightly, and re-reads the match.</summary>
    public void PlayTurn(int correct = 3)
    {
        while (Turn.answers.Count < 3)
        {
            NextQuestion();
            Pick(correct-- > 0 ? RightChoice : WrongChoice);
        }

        Cache.SubmitLatestAnswers(game, () => { });
        Reload();
    }

    /// <summary>Plays until the turn is the opponent's or the match is over.</summary>
    public void PlayMyTurns(int correct = 3)
    {
        while (IsMyTurn)
        {
            PlayTurn(correct);
        }
    }

    /// <summary>Plays against a bot to the end, moving the clock on for its turns.</summary>
    public void PlayToTheEnd(int correct = 3)
    {
        for (PlayMyTurns(correct); game.state == GameState.Playing; PlayMyTurns(correct))
        {
            player.Engine.Frame(seconds: 8);
            if (!Reload().IsMyTurn && game.state == GameState.Playing)
            {
                throw new InvalidOperationException("The opponent has not moved.");
            }
        }
    }
}
