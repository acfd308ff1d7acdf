/*
 * Runs two flows from one menu: choosing a category and writing a question for it, or browsing the
 * questions already sent and opening one. Three nested page properties hold the position, and
 * their setters do the work: activePage resets both inner levels, and entering the quiz list
 * fetches it. A question passes from Define through Submit to the dialog, whose callback
 * AddInformativeGame sends it to the server. InjectServices has to run before OnCreate, which
 * reads the startup data.
 */
using Avalonia.Media;
using Tavrin.Core.Utils;
using Tavrin.Services.Models.Content;

namespace Tavrin.Presentation.Pages;

/// <summary>Lets the player design a question and send it for review, and shows how the ones sent have fared.</summary>
public sealed partial class CreateQuizSettingsUI : SettingsSubPage
{
    private readonly ListView<Category, CategoryItemView> _categories;
    private readonly ListView<InformativeGameServiceOutput, QuizItemView> _quizzes;
    private readonly TextField[] _fields;
    private ServiceRunner _serviceRunner = null!;
    private IContentService _contentService = null!;
    private IStartupService _startupService = null!;
    private CategoryDescriptor _categoryDescriptor = null!;

    public CreateQuizSettingsUI()
    {
        InitializeComponent();
        _fields = [questionInputField, choice1InputField, choice2InputField, choice3InputField, choice4InputField];
        // The row callbacks read _categoryDescriptor when a row is filled and not here, so it may
        // still be null while the constructor runs.
        _categories = ListView.Over<Category, CategoryItemView>(
            categoryListViewContainer, (view, category) => view.Set(category.title, _categoryDescriptor.Get(category).Sprite), Define);
        _quizzes = ListView.Over<InformativeGameServiceOutput, QuizItemView>(
            quizListViewContainer, (view, quiz) => view.Set(quiz.category?.title, quiz.state, PictureOf(quiz)), OpenQuizDetail);
        createMenuButton.OnClickWithSound(() => activePage = PageType.Creator);
        viewMenuButton.OnClickWithSound(() => activePage = PageType.Viewer);
        submitQuestionButton.OnClickWithSound(Submit);
        questionInputField.Changed += text => questionInputField.FlowDirection = DirectionOf(text);
    }

    public enum PageType
    {
        None = 0,
        Menu = 1,
        Creator = 2,
        Viewer = 3,
    }

    public enum CreatorPageType
    {
        None = 0,
        CategoryList = 1,
        QuizDefinition = 2,
    }

    public enum ViewerPageType
    {
        None = 0,
        QuizList = 1,
        QuizDetail = 2,
    }

    /// <summary>
    /// Each assignment also resets both inner levels. Setting Viewer, for example, gives
    /// CreatorPageType.None and ViewerPageType.QuizList, and the latter starts a fetch. Setting
    /// Menu puts both at None, so CloseQuery finds no inner page left to step back from.
    /// </summary>
    public PageType activePage
    {
        get;
        private set
        {
            field = value;
            ShowLevel(
                (menuPanel, value == PageType.Menu),
                (creatorPanel, value == PageType.Creator),
                (viewerPanel, value == PageType.Viewer));
            activeCreatorPage = value == PageType.Creator ? CreatorPageType.CategoryList : CreatorPageType.None;
            activeViewerPageType = value == PageType.Viewer ? ViewerPageType.QuizList : ViewerPageType.None;
        }
    }

    public CreatorPageType activeCreatorPage
    {
        get;
        private set
        {
            field = value;
            ShowLevel(
                (categoryListViewPanel, value == CreatorPageType.CategoryList),
                (quizDefinitionPanel, value == CreatorPageType.QuizDefinition));
        }
    }

    /// <summary>
    /// Assigning QuizList fetches the list even if it was already the value, so coming back from a
    /// quiz's detail reads it from the server again. QuizDetail and None fetch nothing.
    /// </summary>
    public ViewerPageType activeViewerPageType
    {
        get;
        private set
        {
            field = value;
            ShowLevel(
                (quizListViewPanel, value == ViewerPageType.QuizList),
                (quizDetailPanel, value == ViewerPageType.QuizDetail));
            if (value == ViewerPageType.QuizList)
            {
                FetchQuizList();
            }
        }
    }

    /// <summary>The category of the question being designed.</summary>
    public int categoryId { get; private set; }

    public void InjectServices(
        ServiceRunner serviceRunner, IContentService contentService, IStartupService startupService, CategoryDescriptor categoryDescriptor)
    {
        _serviceRunner = serviceRunner;
        _contentService = contentService;
        _startupService = startupService;
        _categoryDescriptor = categoryDescriptor;
    }

    /// <summary>
    /// The categories come first because the empty state is decided by the number of items in the
    /// list.
    /// </summary>
    protected override void OnCreate()
    {
        _categories.SetItems(_startupService.RequireGameData().allowedCategoriesToSubmitQuestions
            .Select(allowed => new Category { id = allowed.id, title = allowed.title, uniqueName = allowed.uniqueName }));
        creatorEmptyState.IsVisible = _categories.items.Count == 0;
        activePage = PageType.Menu;
    }

    /// <summary>
    /// Goes back one level per call and tests the inner levels first, because activePage is still
    /// Viewer or Creator while they are open. From a quiz's detail the steps are QuizList, Menu,
    /// and then the base class's own closing.
    /// </summary>
    protected override void CloseQuery()
    {
        if (activeViewerPageType == ViewerPageType.QuizDetail)
        {
            activeViewerPageType = ViewerPageType.QuizList;
        }
        else if (activeCreatorPage == CreatorPageType.QuizDefinition)
        {
            activeCreatorPage = CreatorPageType.CategoryList;
        }
        else if (activePage is PageType.Creator or PageType.Viewer)
        {
            activePage = PageType.Menu;
        }
        else
        {
            base.CloseQuery();
        }
    }

    // A question without one letter of the Arabic block, such as an English one, reads from the left.
    private static FlowDirection DirectionOf(string text) =>
        text.Length == 0 || text.AsSpan().ContainsAnyInRange('\u0600', '\u06FF') ? FlowDirection.RightToLeft : FlowDirection.LeftToRight;

    private static string Read(TextField field) => StringUtils.StripSurrogatePairs(field.Text) ?? "";

    /// <summary>
    /// The descriptor is looked up with only the unique name filled in, which is null for a quiz
    /// without a category.
    /// </summary>
    private string PictureOf(InformativeGameServiceOutput quiz) =>
        _categoryDescriptor.Get(new Category { uniqueName = quiz.category?.uniqueName }).Sprite;

    /// <summary>
    /// Starts an empty question for the chosen category. Choosing a category again, even the same
    /// one, discards what was typed, while an opened and closed dialog leaves the fields as they
    /// were.
    /// </summary>
    private void Define(Category category)
    {
        categoryId = category.id;
        categoryText.Text = $"موضوع: {OutsideText.ForDisplay(category.title, OutsideText.Title)}";
        Array.ForEach(_fields, field => field.Text = "");
        activeCreatorPage = CreatorPageType.QuizDefinition;
    }

    /// <summary>
    /// Checks the fields as they would be sent, after stripping, so one that is left blank by it
    /// counts as unfilled. Nothing is sent here: the dialog hands the completed input to
    /// AddInformativeGame.
    /// </summary>
    private void Submit()
    {
        if (_fields.Select(Read).Any(string.IsNullOrWhiteSpace))
        {
            _serviceRunner.Prompt(Strings.FillAllFields, RetryMode.NoRetry);
            return;
        }

        var dialog = DialogBoxManager.GetLowered<AddInformativeGameDialogBox>(Strings.AddInformativeGameDialogBox);
        // Assigned rather than added, so a dialog instance that is used again calls the handler
        // once.
        dialog.onClick = AddInformativeGame;
        // The answer key is fixed at A, so the text of the first choice field is sent as the right
        // answer.
        dialog.Open(new AddInformativeGameServiceInput
        {
            answerKey = MultipleChoice.A,
            categoryId = categoryId,
            question = Read(questionInputField),
            choiceA = Read(choice1InputField),
            choiceB = Read(choice2InputField),
            choiceC = Read(choice3InputField),
            choiceD = Read(choice4InputField),
        });
    }

    /// <summary>
    /// Success leads back to the menu. A restart goes through Submit, which reads the fields again
    /// and reopens the dialog, so the explanation, source and time are asked for anew.
    /// </summary>
    private void AddInformativeGame(AddInformativeGameServiceInput input) =>
        _serviceRunner.Request(done => _contentService.AddInformativeGame(input, done))
            .OnSuccess(() => activePage = PageType.Menu)

            // The list of the player's quizzes, opened, shows whether it went in, which a prompt could not tell.
            .ReReadIfUnsure((_, goOn) =>
            {
                activePage = PageType.Viewer;
                goOn();
            })
            .OtherwiseRestartOrQuit(Submit);

    /// <summary>
    /// A failure returns to the menu, so the viewer isn't left open without a list. Retrying sets
    /// activePage to Viewer, whose setter opens the quiz list and thereby calls this method again.
    /// </summary>
    private void FetchQuizList() => _serviceRunner.Request<InformativeGameServiceOutput[]>(_contentService.GetInformativeGames)
        .OnSuccess(quizzes =>
        {
            viewerEmptyState.IsVisible = quizzes.Length == 0;
            _quizzes.SetItems(quizzes);
        })
        .OnFailure(() => activePage = PageType.Menu)
        .OtherwisePrompt(RetryMode.RetryOrCancel, retry: () => activePage = PageType.Viewer);

    /// <summary>
    /// Shows the quiz from the data already in the list, without a request. The page is switched
    /// last, once its texts are filled, and the reason for a rejection is hidden when there is
    /// none.
    /// </summary>
    private void OpenQuizDetail(InformativeGameServiceOutput quiz)
    {
        questionText.Text = StringUtils.StripSurrogatePairs(
            $"{quiz.question}\n1. {quiz.choiceA}\n2. {quiz.choiceB}\n3. {quiz.choiceC}\n4. {quiz.choiceD}");
        verificationStatus.Set(quiz.state);
        rejectedReasonText.Text = OutsideText.ForDisplay(quiz.rejectReason, OutsideText.Message);
        rejectedReasonText.IsVisible = !string.IsNullOrEmpty(quiz.rejectReason);
        activeViewerPageType = ViewerPageType.QuizDetail;
    }
}
