/*
 * Replays one answered question and offers its explanation and a report form. Set fills the view
 * from the stored answer and remembers the question's id, which both buttons later send on. The
 * services must be injected before Set, which reads the coin setting, and IsInGroup must be
 * assigned before it too, because only Set applies it to the report button.
 */
using Tavrin.Core.Utils;
using Tavrin.Domain.Games.Questions;
using Tavrin.Services.Models.Games;

namespace Tavrin.MiniGames;

/// <summary>An answered question with the right choice and the wrong pick marked, which can be explained or reported.</summary>
public sealed partial class MultichoiceView : GameView
{
    private IGameService _gameService = null!;
    private ServiceRunner _serviceRunner = null!;
    private IStartupService _startupService = null!;
    private int _questionId;

    public MultichoiceView()
    {
        InitializeComponent();
        DescriptiveAnswerButton.Clicked += ShowCompleteAnswer;
        ReportButton.Clicked += OpenQuestionReportDialogBox;
    }

    /// <summary>The questions of group games cannot be reported.</summary>
    public bool IsInGroup { get; set; }

    public override bool TimeIsOver => timerView.TimeIsOver;

    public void InjectServices(IGameService gameService, ServiceRunner serviceRunner, IStartupService startupService) =>
        (_gameService, _serviceRunner, _startupService) = (gameService, serviceRunner, startupService);

    public override void Set(Answer answer, Question question)
    {
        _questionId = question.id;
        DescriptiveAnswerCoinsText.Value = _startupService.RequireGameData().settings.descriptiveAnswerCoins;
        // An id of 0 also hides the report button, as the report dialog is opened with nothing but
        // that id.
        ReportButton.IsVisible = !IsInGroup && question.id != 0;
        Question.Context = question.question;
        timerView.TimeIsOver = answer.answer is null;
        Options.Set(question, shuffles: false);
        if (answer.answer is { } pick)
        {
            // The order settles a right pick: with B picked and B correct, the option is marked
            // False and then overwritten with Correct. With B picked and C correct, both marks
            // stay.
            Options[pick].Look = OptionLook.False;
            Options[question.correctAnswer].Look = OptionLook.Correct;
        }
        else
        {
            Options.Reveal(question.correctAnswer);
        }
    }

    /// <summary>
    /// A retry comes back through this method, so it asks for whichever question the view holds by
    /// then.
    /// </summary>
    public void ShowCompleteAnswer() =>
        _serviceRunner.Request<GetCompleteAnswerServiceOutput>(done => _gameService.GetDescriptiveAnswer(_questionId, done))
            .OnSuccess(ShowExplanation)
            .OtherwisePrompt(RetryMode.RetryOrCancel, retry: ShowCompleteAnswer);

    public void OpenQuestionReportDialogBox() =>
        DialogBoxManager.GetLowered<QuestionReportDialogBox>(Strings.QuestionReportDialogBox).Open(_questionId);

    private static void ShowExplanation(GetCompleteAnswerServiceOutput output)
    {
        Log.Error($"{Log.Quote(output.descriptiveAnswer)} {Log.Quote(output.source)}");
        var box = DialogBoxManager.GetLowered<MessageBox>(Strings.DescriptiveAnswerDialogBox);
        var text = Strings.DescriptiveAnswerWithSource.With(
            OutsideText.ForDisplay(output.descriptiveAnswer, OutsideText.Message), OutsideText.ForDisplay(output.source, OutsideText.Title));
        box.Open(Strings.DescriptiveAnswerTitle, text, MessageBox.BTN_OK);
    }
}
