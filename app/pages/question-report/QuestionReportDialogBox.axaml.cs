/*
 * Collects a description of a question's fault and sends it with the question's id. Open sets the
 * id, typing enables the send button, and Report sends both and closes the dialog on success.
 */
using Tavrin.Core.Utils;

namespace Tavrin.Presentation.Pages;

/// <summary>Lets the player say what is wrong with a question.</summary>
public sealed partial class QuestionReportDialogBox : DialogBox
{
    private IContentService _contentService = null!;
    private ServiceRunner _serviceRunner = null!;

    public QuestionReportDialogBox()
    {
        InitializeComponent();
        ClosesOnEscape = true;
        cancelButton.OnClickWithSound(() => Close());
        sendButton.Clicked += Report;
        // Tests the stripped text, which is also what gets sent, so characters that are stripped
        // out cannot enable the button by themselves.
        inputField.Changed += _ => sendButton.IsEnabled = !string.IsNullOrWhiteSpace(description);
    }

    /// <summary>The reported question.</summary>
    public int id { get; set; }

    public string? description => StringUtils.StripSurrogatePairs(inputField.Text);

    [Inject]
    public void InjectService(IContentService contentService, ServiceRunner serviceRunner) =>
        (_contentService, _serviceRunner) = (contentService, serviceRunner);

    public void Open(int id)
    {
        this.id = id;
        Open();
        inputField.StartTyping();
    }

    private void Report()
    {
        Sounds.Click();
        // A retry runs Report from the top, so it sends the text as it stands then.
        _serviceRunner.Request(done => _contentService.ReportTriviaQuestion(id, description, done))
            .OnSuccess(() => Close())
            .OtherwiseRestartOrQuit(Report);
    }
}
