using Tavrin.Domain.Games.Questions;
using Tavrin.Domain.MultiChoice;

namespace Tavrin.MiniGames;

/// <summary>
/// Plays one question at a time on a board: sends the picks, shows the verdicts and reveals the answer when the time is over.
/// What the server says about a question that has been stopped meanwhile is ignored.
/// </summary>
public abstract class Controller
{
    private readonly ServiceRunner _serviceRunner;
    private IQuestionJudge? _judge;
    private Job? _timeOut;
    private bool _canSelectAnyOption;

    /// <summary>A pick is on its way, or waits for the player to retry it.</summary>
    private bool _clicked;

    /// <summary>The server judged the last pick.</summary>
    private bool _succssed;

    protected Controller(QuestionBoard board, ServiceRunner serviceRunner)
    {
        (Board, _serviceRunner) = (board, serviceRunner);
        board.choices.Picked += OnClick_Select;
    }

    public bool IsGameRun => _judge is not null;

    protected QuestionBoard Board { get; }

    /// <summary>The result codes by which the server refuses a pick as too late.</summary>
    protected virtual ApiResultCode[] TooLateCodes => [ApiResultCode.AnswerTimeIsUp];

    public void StartGame(Question question, IQuestionJudge judge)
    {
        Stop();
        _judge = judge;
        (_canSelectAnyOption, _clicked, _succssed) = (true, false, false);
        Board.Deal(question);
        Board.hints.SetDefaultValues(judge);
        Board.timer.SetAction(() => _timeOut = Board.StartJob(TimeIsOver(judge)));
        Board.timer.Beginning(question.time);
    }

    /// <summary>Ends the question where it stands, without an outcome.</summary>
    public void Stop()
    {
        _judge = null;
        _timeOut?.Stop();
        _timeOut = null;
        Board.timer.SetAction(null);
        Board.timer.Stop();
        Board.hints.Disable();
        Board.choices.IsHitTestVisible = false;
    }

    public void OnClick_Select(Option option)
    {
        if (_judge is { } judge && _canSelectAnyOption && !option.Selected)
        {
            (_canSelectAnyOption, _clicked) = (false, true);
            option.Look = OptionLook.Pending;
            Answer(judge, option);
        }
    }

    /// <summary>The question has been stopped with a verdict; no answer means that the time ran out.</summary>
    protected abstract void OnFinish(bool rightAnswered, MultipleChoice? answer);

    /// <summary>The question has been stopped: its time ran out and the server could not be told.</summary>
    protected abstract void OnRevealFailed();

    /// <summary>A pick came too late, and the server may have named the right one all the same.</summary>
    protected virtual void OnTooLate(MultipleChoice? correctAnswer)
    {
    }

    private void Answer(IQuestionJudge judge, Option option)
    {
        var request = _serviceRunner.Request<MultiChoiceAnswerOutput>(done => judge.Answer(option.key, done))
            .While(() => _judge == judge)
            .OnFailure(() => _succssed = false)
            .OnHandled(TakeBack)
            .OnSuccess(output => ShowVerdict(judge, option, output.correctAnswer));
        foreach (var code in TooLateCodes)
        {
            request.On(code, response =>
            {
                option.Look = OptionLook.Default;
                Board.messageHandler.Get(MessageHandler.MessageType.TimeIsOver, response.errorMessage);
                OnTooLate(response.output?.correctAnswer);
                Finish(rightAnswered: false, answer: null);
            });
        }

        request.OtherwisePrompt(RetryMode.RetryOrQuit, retry: () => Answer(judge, option), dismiss: TakeBack);

        void TakeBack()
        {
            option.Look = OptionLook.Default;
            (_canSelectAnyOption, _clicked) = (true, false);

            // A second chance outlasts the time-out; if the server will take no more picks, nothing else would end the question.
            if (_timeOut is { IsDone: true })
            {
                _timeOut = Board.StartJob(TimeIsOver(judge));
            }
        }
    }

    private void ShowVerdict(IQuestionJudge judge, Option option, MultipleChoice? correctAnswer)
    {
        (_succssed, _clicked) = (true, false);
        var isRight = correctAnswer == option.key;
        option.ShowVerdict(isRight);
        if (correctAnswer is not { } correct)
        {
            // The answer-again hint was bought, so the question goes on without this option.
            option.Selected = true;
            _canSelectAnyOption = true;

            // Only a verdict that lost its answer on the way rules out the last option, and then no time-out would come either.
            if (Board.choices.options.All(other => other.Selected))
            {
                GetCorrectAnswer(judge);
            }

            return;
        }

        Board.choices[correct].Look = OptionLook.Correct;
        Sounds.Play(isRight ? Strings.AudioTrue : Strings.AudioFalse);
        Finish(isRight, option.key);
    }

    private IEnumerator TimeIsOver(IQuestionJudge judge)
    {
        while (_clicked)
        {
            yield return Wait.NextFrame;
        }

        if (!_succssed)
        {
            _canSelectAnyOption = false;
            Board.messageHandler.Get(MessageHandler.MessageType.TimeIsOver, Strings.TimeIsOver);
            GetCorrectAnswer(judge);
        }
    }

    private void GetCorrectAnswer(IQuestionJudge judge)
    {
        _serviceRunner.Request<MultiChoiceCorrectAnswerOutput>(judge.GetCorrectAnswer)
            .While(() => _judge == judge)
            .OnHandled(GiveUp)
            .OnSuccess(output =>
            {
                Board.choices.Reveal(output.correctAnswer);
                Finish(rightAnswered: false, answer: null);
            })
            .OtherwisePrompt(RetryMode.RetryOrQuit, retry: () => GetCorrectAnswer(judge), dismiss: GiveUp);

        void GiveUp()
        {
            Stop();
            OnRevealFailed();
        }
    }

    private void Finish(bool rightAnswered, MultipleChoice? answer)
    {
        Stop();
        OnFinish(rightAnswered, answer);
    }
}
