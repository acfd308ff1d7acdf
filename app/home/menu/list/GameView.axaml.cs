/*
 * Fills a row with one match's opponent, points, unread count and online mark, and passes clicks
 * to the listener. Set stores the model before it calls UpdateView, because the update reads it
 * from there; subclasses call the base update and then cast the model to their own kind.
 */
using Avalonia.Automation;

namespace Tavrin.Presentation.Home.GameMenu;

/// <summary>A match in the game menu. Its markup also holds the parts that only one kind of match shows.</summary>
public partial class GameView : Component
{
    private IGameViewEvents? _eventListener;

    public GameView()
    {
        InitializeComponent();
        // Subscribed once, with the model read at the click, so a recycled view reports the match
        // it shows now.
        button.Clicked += () => _eventListener?.OnClick(model);
    }

    public GameModel model { get; private set; } = null!;

    public void Set(GameModel model, IGameViewEvents? eventListener)
    {
        this.model = model;
        UpdateView();
        _eventListener = eventListener;
    }

    protected virtual void UpdateView()
    {
        pointsText.Text = Strings.GamePoints.With(model.competitorUserPoints, model.currentUserPoints);
        userInfoView.Set(model.userId, model.displayName, model.avatarPartIds, normalizedExperience: 0, model.level, score: 0);
        userInfoView.levelVisibility = model.level > 0;
        // Has to follow userInfoView.Set, as the button's accessible name is read back from that
        // view.
        AutomationProperties.SetName(button, userInfoView.displayNameView?.text);
        unreadMessagesCounter.intValue = model.unreadMessageCount;
        onlineImage.Classes.Set("online", model.isOpponentOnline);
        gameTypeImage.Text = model.gameType switch
        {
            GameType.FriendlyMatch => Strings.FriendlyGameTitle,
            GameType.RankedMatch => Strings.ScoreGameTile,
            _ => gameTypeImage.Text,
        };
    }
}
