using Avalonia.Threading;

namespace Tavrin.App.Tests.Driver;

public sealed class ScreenTests
{
    /// <summary>
    /// A request that such work sends must leave at one moment of the clock, not at this one when the frame happens to wait
    /// for something else and at the next frame's when it does not.
    /// </summary>
    [AvaloniaFact]
    public void WhatAStepPostedRunsBeforeTheClockMovesWhetherOrNotAnythingIsAwaited()
    {
        using var gallery = new Gallery(new Border());
        var before = gallery.Engine.Clock.GetUtcNow();
        DateTimeOffset? ranAt = null;

        Dispatcher.UIThread.Post(() => ranAt = gallery.Engine.Clock.GetUtcNow());
        gallery.Frame(1);

        Assert.Equal(before, ranAt);
    }
}
