/*
 * Drives one record game through the client's service: the constructor starts it, Ask fetches the
 * next question, and Pick or the answering methods reply to it. The step last fetched is kept and
 * says which index is answered, finished or asked next. Most methods return the object itself, so
 * a test can chain them.
 */
using Tavrin.Domain.Enums;
using Tavrin.LocalServer.Questions;
using Tavrin.Services;
using Tavrin.Services.Models.RecordGame;
using Tavrin.Testing.Server;

namespace Tavrin.LocalServer.Tests.RecordGames;

/// <summary>A record game as the play screen drives it, by a player who can look the answers up.</summary>
internal sealed class RecordPlay
{
    private readonly OnlinePlayer _player;
    private readonly IRecordGameService _records;
    /// <summary>
    /// An index of -1 makes the first Ask fetch step 0.
    /// </summary>
    private GetStepServiceOutput _step = new() { index = -1 };

    public RecordPlay(OnlinePlayer player, int? categoryId = null)
    {
        _player = player;
        _records = player.Get<IRecordGameService>();
        Id = player.Succeeds<NewGameServiceOutput>(done => _records.NewRecordGame(categoryId, done)).gameId;
    }

    public long Id { get; }

    /// <summary>
    /// Has a meaning just after Ask, as the id comes from the step last fetched.
    /// </summary>
    public BankQuestion Question => QuestionBank.Question(_step.id);

    public MultipleChoice[] WrongChoices => [.. Enum.GetValues<MultipleChoice>().Except([Question.Answer])];

    public RecordPlay Ask()
    {
        // Moves on by one each time, so it succeeds just when the run allows a next question.
        _step = _player.Succeeds<GetStepServiceOutput>(done => _records.GetStep(Id, _step.index + 1, done));
        Assert.Equal(Question.Choices, [_step.choiceA, _step.choiceB, _step.choiceC, _step.choiceD]);
        return this;
    }

    /// <summary>
    /// Gives the right choice as the server reveals it, or null when it does not.
    /// </summary>
    public MultipleChoice? Pick(MultipleChoice choice) =>
        _player.Succeeds<AnswerServiceOutput>(done => _records.Answer(_step.gameId, _step.index, choice, done)).correctAnswer;

    public RecordPlay AnswerRightly(int questions)
    {
        for (var count = 0; count < questions; count++)
        {
            Ask().Pick(Question.Answer);
        }

        return this;
    }

    public RecordPlay AnswerWrongly()
    {
        Ask().Pick(WrongChoices[0]);
        return this;
    }

    public GetLastGameStateServiceOutput State() =>
        _player.Succeeds<GetLastGameStateServiceOutput>(done => _records.GetLastGameState(Id, done));

    /// <summary>
    /// Leaves the current step as it is; the next Ask goes on from there.
    /// </summary>
    public RecordPlay Continue()
    {
        _player.Succeeds(done => _records.Continue(Id, done));
        return this;
    }

    public RecordPlay Finish()
    {
        _player.Succeeds(done => _records.Finish(Id, _step.index, done));
        return this;
    }
}
