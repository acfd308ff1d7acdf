/*
 * While attached, it listens to the key presses of its whole window, so it needs no focus itself,
 * and passes its control and amount on to the RewardHandler.
 */
using Avalonia.Input;
using Tavrin.Core.Views;

namespace Tavrin.Core.Reward;

/// <summary>A developer's aid that starts a coin flight when the A key goes down.</summary>
public sealed class TestReward : Component
{
    private TopLevel? _window;

    public required Control TestTransform { get; init; }

    public required int InputReward { get; init; }

    public required RewardHandler RewardHandler { get; init; }

    protected override void OnAttachedToVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnAttachedToVisualTree(e);
        // Kept so that detaching unsubscribes from the very window that attaching subscribed to.
        _window = TopLevel.GetTopLevel(this);
        _window?.KeyDown += OnWindowKeyDown;
    }

    protected override void OnDetachedFromVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnDetachedFromVisualTree(e);
        _window?.KeyDown -= OnWindowKeyDown;
    }

    private void OnWindowKeyDown(object? sender, KeyEventArgs e)
    {
        if (IsActive && e.Key == Key.A)
        {
            // GetReward throws if InputReward is zero or less.
            Log.Guard(() => RewardHandler.GetReward(TestTransform, InputReward));
        }
    }
}
