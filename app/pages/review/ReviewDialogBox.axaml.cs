/*
 * Turns a row of stars into a rating and sends it with the optional comment. A click on a star
 * goes to ChooseStar, which relights the row and reveals the submit button; submitting raises
 * onSubmitButtonClick and then calls Submit. The lit stars themselves hold the choice, and
 * selectedStar reads it back from them. Services must be injected before anything is submitted.
 */
using Tavrin.Core.Utils;

namespace Tavrin.Presentation.Pages;

/// <summary>Asks for a rating of one to five stars. A low one may come with a comment; a high one leads on to the store.</summary>
public sealed partial class ReviewDialogBox : ChoiceDialogBox
{
    public const int BTN_SUBMIT = 1;
    public const int BTN_CANCEL = 2;
    public const int BTN_ALL_BUTTONS = BTN_SUBMIT | BTN_CANCEL;

    /// <summary>
    /// A zero-based index, so the fourth and fifth stars count as happy: ratings 4 and 5.
    /// </summary>
    private const int FirstHappyStar = 3;

    private ServiceRunner _serviceRunner = null!;
    private ISupportService _supportService = null!;
    private IAppStore _appStore = null!;

    public ReviewDialogBox()
    {
        InitializeComponent();
        // The children must stand in rating order, since a star's index here decides its rating.
        stars = [.. starRow.Children.OfType<ReviewStar>()];
        foreach (var (index, star) in stars.Index())
        {
            star.onClick += () => ChooseStar(index);
        }

        // Choosing a star shows the submit button, whatever the flags say.
        submitButton.Clicked += () => OnButtonClick(BTN_SUBMIT, () =>
        {
            onSubmitButtonClick?.Invoke();
            Submit(onSubmitDone);
        });
        AddCancel(cancelButton, BTN_CANCEL);
    }

    public event Action? onSubmitButtonClick;

    public event Action? onSubmitDone;

    public ReviewStar[] stars { get; }

    /// <summary>The index of the last lit star, or 0.</summary>
    public int selectedStar => Math.Max(0, Array.FindLastIndex(stars, star => star.selected));

    public string? Review => StringUtils.StripSurrogatePairs(reviewInputField.Text);

    public void InjectServices(ServiceRunner serviceRunner, ISupportService supportService, IAppStore appStore) =>
        (_serviceRunner, _supportService, _appStore) = (serviceRunner, supportService, appStore);

    public override ReviewDialogBox Open()
    {
        // Replaces flags set earlier, so SetButtons has an effect only when called after this.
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
        // With the third star lit last, the index is 2 and the rating 3. No lit star also gives 1.
        var rating = selectedStar + 1;
        Log.Error(rating.ToText());
        _serviceRunner.Request(done => _supportService.Rate(Review, rating, done))
            .OnSuccess(() =>
            {
                if (selectedStar >= FirstHappyStar)
                {
                    _appStore.ShowReviewDialogBox();
                }

                CloseThen(onDone);
            })
            .OtherwiseRestartOrQuit(() => Submit(onDone));
    }

    private void ChooseStar(int chosen)
    {
        foreach (var (index, star) in stars.Index())
        {
            // The clicked star has already toggled itself, so this overrides it: clicking the
            // second of four lit stars leaves the first two lit.
            star.selected = index <= chosen;
        }

        reviewInputField.IsVisible = chosen < FirstHappyStar;
        submitButton.IsVisible = true;
    }
}
