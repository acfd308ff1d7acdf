/*
 * Deals the categories of a round as cards and lets the player pay for others. Open stores the
 * game and the round, and the first OnOpen deals through DrawCards. Renew asks the server for new
 * categories, then Redeal plays the gathering clip, whose end calls DrawCards again. If the answer
 * is unsure, game data and match are read again and the card ids decide whether the deal took
 * place. IsAnimating and IsRenewing block closing meanwhile, and IsAnimating blocks a second
 * renewal too.
 */
using Tavrin.Domain.Games;
using Tavrin.Services.Models.Games;

namespace Tavrin.Presentation.Play;

/// <summary>The page on which whoever starts a round picks its category from dealt cards, or pays for a new deal.</summary>
public sealed partial class SelectGameCategoryUI : Page
{
    private const string DrawCardsClip = "DrawCards";
    private const string RenewClip = "Renew";

    /// <summary>The degrees by which each card lies askew on the table.</summary>
    private static readonly double[] Tilts = [3, -3, 1];

    private readonly Animator _animator;
    private ServiceRunner _serviceRunner = null!;
    private IGameHelperService _gameHelperService = null!;
    private IAccountService _accountService = null!;
    private IStartupService _startupService = null!;
    private Game _game = null!;
    private GameRound _round = null!;
    private GameDataReader _gameDataReader = null!;

    public SelectGameCategoryUI()
    {
        InitializeComponent();
        // The order of the table's children ties each card to the category and the tilt of the
        // same index. Tilts has three entries, so a fourth card would make Place fail.
        categoryCards = [.. table.Children.Cast<CategoryCard>()];
        _animator = new Animator(this).Add(DrawCardsClip, Deal).Add(RenewClip, Gather);
        renewButton.OnClickWithSound(Renew);
        helpButton.OnClickWithSound(() => Sibling<QuestionUI>().OpenTutorial(this, onHide: null));
    }

    public CategoryCard[] categoryCards { get; }

    public Action<Category>? onCategorySelected { get; set; }

    /// <summary>
    /// Hides the inherited member of the same name, so code that holds this page as a Page reads
    /// the other one. It stays true through gathering and dealing, without a gap between the two
    /// clips.
    /// </summary>
    public new bool IsAnimating { get; private set; }

    /// <summary>True from a paid renewal's answer until its new cards lie on the table.</summary>
    public bool IsRenewing { get; private set; }

    private int RenewPrice => _startupService.gameData!.settings.changeCategoriesCoins;

    private bool CanAffordRenewal => _accountService.data!.coins >= RenewPrice;

    public void InjectServices(
        ServiceRunner serviceRunner,
        IGameHelperService gameHelperService,
        IAccountService accountService,
        IStartupService startupService,
        GameDataReader gameDataReader)
    {
        _gameDataReader = gameDataReader;
        _serviceRunner = serviceRunner;
        _gameHelperService = gameHelperService;
        _accountService = accountService;
        _startupService = startupService;
    }

    public void Open(IPage parent, Game game, GameRound round)
    {
        (_game, _round) = (game, round);
        Open(parent);
    }

    public override void OnOpen(bool initial)
    {
        if (initial)
        {
            UpdateRenewButton();
            DrawCards();
        }
    }

    protected override void CloseQuery()
    {
        if (!IsAnimating && !IsRenewing)
        {
            base.CloseQuery();
        }
    }

    private void UpdateRenewButton()
    {
        renewPriceText.Value = RenewPrice;
        renewButton.IsEnabled = CanAffordRenewal;
    }

    private void DrawCards()
    {
        // Cards may be dealt only while the round's category is open, which is why IsDealtAnew
        // checks the same before it lets Redeal run.
        if (_round.GetSelectedCategory() is not null)
        {
            throw new ArgumentException("The category has been selected currently. You can't renew categories");
        }

        foreach (var (index, card) in categoryCards.Index())
        {
            // With two categories and three cards, the third card is hidden and keeps its old
            // content.
            card.IsVisible = index < _round.categories.Length;
            if (card.IsVisible)
            {
                card.Set(_round.categories[index], category => onCategorySelected?.Invoke(category));
            }
        }

        IsAnimating = true;
        _animator.Play(DrawCardsClip).OnComplete(() => IsAnimating = IsRenewing = false);
    }

    private void Renew()
    {
        // The coins may have changed since the button was last updated, and a double click must not pay for cards not yet seen.
        UpdateRenewButton();
        if (IsAnimating || !CanAffordRenewal)
        {
            return;
        }

        // Copied at once with ToArray: a lazy query would read _round after the re-read and
        // compare the new deal with itself.
        var dealt = _round.categories.Select(static category => category.id).ToArray();
        _serviceRunner.Request<ChangeCategoriesServiceOutput[]>(done => _gameHelperService.ChangeCategories(_game, _round, done))
            .OnSuccess(Redeal)
            .ReReadIfUnsure(ReRead, IsDealtAnew, Redeal, ApiResultCode.PermissionNotAllowed)
            .OtherwiseRestartOrQuit(Renew);

        void Redeal()
        {
            // Both flags are set before the clip starts and fall only when DrawCards has finished
            // dealing, so the page can't be closed in between.
            IsAnimating = IsRenewing = true;
            _animator.Play(RenewClip).OnComplete(DrawCards);
            UpdateRenewButton();
        }

        // The coins that the deal may have cost come with the game data, the deal itself with the match.
        void ReRead(Action then, Action giveUp) => _gameDataReader.ReRead(
            () => _serviceRunner.Request<Game>(done => _gameHelperService.UpdateGame(_game, done))
                .OnSuccess(() =>
                {
                    // The update may have brought another round object, so _round is set before
                    // going on to IsDealtAnew, which reads it. If the game has no round, the old
                    // one stays.
                    _round = _game.GetLatestRound() ?? _round;
                    UpdateRenewButton();
                    then();
                })
                .OrGiveUp(giveUp)
                .OtherwisePrompt(RetryMode.RetryOrCancel, retry: () => ReRead(then, giveUp)),
            giveUp);

        // Order counts: if 4, 7, 9 were dealt, the same sequence means no new deal, while 2, 7, 9
        // or 7, 4, 9 means one.
        bool IsDealtAnew() => _round.GetSelectedCategory() is null
            && !_round.categories.Select(static category => category.id).SequenceEqual(dealt);
    }

    private void Deal(Tween clip)
    {
        for (var index = 0; index < categoryCards.Length; index++)
        {
            // Each callback needs its own copy. The loop variable is shared, and by the time the
            // callbacks run it would equal the number of cards and point past the array.
            var card = index;
            var start = 0.05 + (0.12 * card);
            // Puts the card at the deck right away, or it would lie in its place until its start.
            // Three cards start at 0.05, 0.17 and 0.29 and overlap, as each travels for 0.32.
            Place(card, 0);
            clip.At(start, 0, _ => Sounds.Play(Strings.AudioCard)).At(start, 0.32, t => Place(card, t));
        }
    }

    private void Gather(Tween clip)
    {
        for (var index = 0; index < categoryCards.Length; index++)
        {
            var card = index;
            // The last card leaves first: three cards start at 0.10, 0.05 and 0. Progress is
            // turned round, so Place moves them from the table to the deck.
            clip.At(0.05 * (categoryCards.Length - 1 - card), 0.22, t => Place(card, 1 - t), Ease.InCubic);
        }
    }

    /// <summary>Puts a card on its way from the deck under the table, at 0, to its place, at 1.</summary>
    private void Place(int index, double travelled)
    {
        var card = categoryCards[index];
        // The way from the card's centre to a point 260 below the middle of the table's lower
        // edge. At 0.25 travelled, three quarters of it remain as offset.
        var toDeck = new Point(table.Bounds.Width / 2, table.Bounds.Height + 260) - card.Bounds.Center;
        card.SetOffset(toDeck.X * (1 - travelled), toDeck.Y * (1 - travelled));
        // A card with tilt 3 turns from -36 to 3 degrees, one with tilt -3 from 36 to -3.
        card.SetRotation(double.Lerp(-12 * Tilts[index], Tilts[index], travelled));
        card.SetScale(double.Lerp(0.4, 1, travelled));
        // Fully opaque after a third of the way.
        card.Opacity = Math.Min(1, 3 * travelled);
    }
}
