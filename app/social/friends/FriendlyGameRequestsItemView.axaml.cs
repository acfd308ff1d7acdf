/*
 * Shows the user who asks for a game in an inner row with online state and score, and forwards the
 * accept and reject buttons to callbacks that the list controller sets for the row.
 */
using Tavrin.Services.Models.Startup.GameData;

namespace Tavrin.Presentation.Social;

/// <summary>A request for a friendly game, with the buttons that answer it.</summary>
public sealed partial class FriendlyGameRequestsItemView : Component, IItemView
{
    public FriendlyGameRequestsItemView()
    {
        InitializeComponent();
        // Both callbacks are read at the click, so the handlers of the latest fill are the ones
        // that run.
        acceptButton.Clicked += () => onAccept?.Invoke();
        rejectButton.Clicked += () => onReject?.Invoke();
    }

    public Action? onAccept { get; set; }

    public Action? onReject { get; set; }

    public void Set(UserServiceModel requester)
    {
        row.Set(requester.id, requester.displayName, requester.avatar, requester.level, requester.score);
        row.SetOnline(requester.isUserOnline);
        scoreText.Value = requester.score;
    }

    public void RegisterOnClick(Action onClick) => row.onClick = onClick;
}
