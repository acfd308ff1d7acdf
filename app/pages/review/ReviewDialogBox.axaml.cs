using Tavrin.Core.Utils;

namespace Tavrin.Presentation.Pages;

/// <summary>Asks for a rating of one to five stars. A low one may come with a comment; a high one leads on to the store.</summary>
public sealed partial class ReviewDialogBox : DialogBox
{
    public const int BTN_NONE = 0;
    public const int BTN_SUBMIT = 1;
    public const int BTN_CANCEL = 2;
    public const int BTN_ALL_BUTTONS = BTN_SUBMIT | BTN_CANCEL;

    private const int FirstHappyStar = 3;

    private ServiceRunner _serviceRunner = null!;
    private ISupportService _supportService = null!;
    private IAppStore _appStore = null!;

    public ReviewDialogBox()
    {
        InitializeComponent();
        stars = [.. starRow.Children.OfType<ReviewStar>()];
        foreach (var (index, star) in stars.Index())
        {
            star.onClick += () => ChooseStar(index);
        }

        submitButton.OnClickWithSound(() =>
        {
            selectedButton = BTN_SUBMIT;
            onSubmitButtonClick?.Invoke();
            Submit(onSubmitDone);
        });
        cancelButton.Clicked += Cancel;
    }

    public event Action? onSubmitButtonClick;

    public event Action? onSubmitDone;

    public ReviewStar[] stars { get; }

    public int selectedButton { get; private set; }

    public int buttonFlags
    {
        get;
        set
        {
            field = value;
            cancelButton.IsVisible = (value & BTN_CANCEL) != 0;
        }
    }

    /// <summary>The index of the last lit star, or 0.</summary>
    public int selectedStar => Math.Max(0, Array.FindLastIndex(stars, star => star.selected));

    public string? Review => StringUtils.StripSurrogatePairs(reviewInputField.Text);

    public void InjectServices(ServiceRunner serviceRunner, ISupportService supportService, IAppStore appStore) =>
        (_serviceRunner, _supportService, _appStore) = (serviceRunner, supportService, appStore);

    public override ReviewDialogBox Open()
    {
        buttonFlags = BTN_ALL_BUTTONS;
        base.Open();
        return this;
    }

    public ReviewDialogBox SetButtons(int flags)
    {
        buttonFlags = flags;
        return this;
    }

    public void Submit(Action? onDone)
    {
        var rating = selectedStar + 1;
        Log.Error(rating.ToText());
        _serviceRunner.Request(done => _supportService.Rate(Review, rating, done))
            .OnSuccess(() =>
            {
                if (selectedStar >= FirstHappyStar)
                {
                    _appStore.ShowReviewDialogBox();
                }

                Close().onClose += _ => onDone?.Invoke();
            })
            .OtherwiseRestartOrQuit(() => Submit(onDone));
    }

    public override void Escape()
    {
        if (cancelButton.IsVisible)
        {
            base.Escape();
            Cancel();
        }
    }

    private void ChooseStar(int chosen)
    {
        foreach (var (index, star) in stars.Index())
        {
            star.selected = index <= chosen;
        }

        reviewInputField.IsVisible = chosen < FirstHappyStar;
        submitButton.IsVisible = true;
    }

    private void Cancel()
    {
        Sounds.Click();
        selectedButton = BTN_CANCEL;
        Close();
    }
}
