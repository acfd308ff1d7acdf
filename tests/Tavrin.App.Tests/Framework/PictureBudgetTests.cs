/*
 * Checks that fetching and decoding stay within one count of bytes, first on PictureBudget alone
 * and then through the news dialog of a running player. A share is taken for the fetch, cut down
 * by Keep to what remains, raised by Grow for the decode, and returned when it is disposed. Part
 * of the capacity is set aside for the largest decode, so fetches can fill only the rest. The last
 * test holds the network back with gates, to see how many fetches run at once and whether closed
 * pictures free their places.
 */
using System.Net;
using Tavrin.Presentation.Pages;
using Tavrin.Services.Models.Inbox;

namespace Tavrin.App.Tests.Framework;

/// <summary>All pictures being fetched and decoded share one budget of memory, whatever they are and however they come.</summary>
public sealed class PictureBudgetTests
{
    [Fact]
    public async Task PicturesInAnyMixTakeNoMoreThanTheBudgetTogetherAndEachGetsItsTurn()
    {
        var budget = new PictureBudget(capacity: 100, largestDecode: 60);
        var (held, most) = (0L, 0L);
        // The fixed seed gives the same 400 pictures on each run; only the scheduling differs.
        var random = new Random(5);
        // The upper bounds are exclusive, so a fetch takes 1 to 40, all that 100 less 60 leaves,
        // and a decode 0 to 60. About one in eight is cancelled.
        var pictures = Enumerable.Range(0, 400)
            .Select(_ => (Fetch: random.Next(1, 41), Kept: random.Next(0, 40), Decode: random.Next(0, 61), Cancelled: random.Next(8) == 0))
            .ToArray();

        // The time limit turns a picture that never gets its turn into a failure instead of a
        // hang.
        await Task.WhenAll(pictures.Select(picture => Task.Run(async () =>
        {
            using var cancellation = new CancellationTokenSource();
            using var share = await budget.Take(picture.Fetch, CancellationToken.None);
            Note(share.Bytes);
            await Task.Yield();
            // The test's own tally goes down before the bytes are given back and up only after
            // they are granted. The other way round, another task could be counted with the same
            // bytes and the tally would pass the capacity wrongly.
            Note(-share.Bytes);
            share.Keep(picture.Kept);
            Note(share.Bytes);
            var before = share.Bytes;
            if (picture.Cancelled)
            {
                cancellation.CancelAfter(1);
            }

            try
            {
                await share.Grow(picture.Decode, cancellation.Token);
                Note(share.Bytes - before);
                await Task.Yield();
            }
            catch (OperationCanceledException)
            {
                // Withdrawn from the line, as a picture that is no longer shown is.
            }

            // After a cancelled Grow the share still has its earlier size, so this balances the
            // tally in both cases. It comes before the share is disposed on leaving.
            Note(-share.Bytes);
        }))).WaitAsync(TimeSpan.FromSeconds(30), TestContext.Current.CancellationToken);

        Assert.Equal(0, budget.Used);
        // One decode alone holds at most 60, so 61 or more proves that shares really overlapped.
        Assert.InRange(most, 61, budget.Capacity);
        // The tally lags behind the budget and can only be too low, so the recorded peak must be
        // at least as high.
        Assert.InRange(budget.Peak, most, budget.Capacity);

        void Note(long change)
        {
            var now = Interlocked.Add(ref held, change);
            // Raises the maximum without a lock. With most at 50 and now at 70, another task may
            // write 65 first; the exchange then fails, 65 is read, and the next try stores 70.
            for (var seen = Interlocked.Read(ref most); now > seen; seen = Interlocked.Read(ref most))
            {
                Interlocked.CompareExchange(ref most, now, seen);
            }
        }
    }

    [Fact]
    public async Task AFetchOrDecodeThatWouldCostMoreThanTheBudgetGrantsIsRefusedNotChargedLess()
    {
        var budget = new PictureBudget(capacity: 100, largestDecode: 60);

        await Assert.ThrowsAsync<ArgumentOutOfRangeException>(() => budget.Take(41, CancellationToken.None));
        using var share = await budget.Take(40, CancellationToken.None);
        share.Keep(10);
        await Assert.ThrowsAsync<ArgumentOutOfRangeException>(() => share.Grow(61, CancellationToken.None));
        // 40 were taken and 10 kept. The refused 61 changes neither figure, while the 60 below
        // brings both to 70.
        Assert.Equal((10L, 40L), (budget.Used, budget.Peak));

        await share.Grow(60, CancellationToken.None);
        Assert.Equal((70L, 70L), (budget.Used, budget.Peak));
    }

    // A picture that is no longer shown may ask for its share only then, when it would fit at once.
    [Fact]
    public async Task OneNoLongerWantedIsGivenNothingEvenWhenItWouldFit()
    {
        var budget = new PictureBudget(capacity: 100, largestDecode: 60);
        using var gone = new CancellationTokenSource();
        await gone.CancelAsync();

        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => budget.Take(10, gone.Token));
        using var share = await budget.Take(10, CancellationToken.None);
        // Refused although 90 are free, and the share keeps the 10 it had.
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => share.Grow(50, gone.Token));
        Assert.Equal((10L, 10L, 10L), (budget.Used, budget.Peak, share.Bytes));
    }

    [AvaloniaFact]
    public void OnlyAFewPicturesAreFetchedAtOnceAndThoseNoLongerShownGiveUpTheirFetchAndTurn()
    {
        using var player = Player.AtHome();
        var picture = RemotePictureTests.Halves("jpeg", 960, 540);
        var gates = new List<TaskCompletionSource>();
        // Old pictures wait at a gate, other pictures are answered at once, and the remaining
        // requests go through as usual.
        player.Network.Interference = (sent, send) =>
            sent.Url.Contains("/pictures/old-", StringComparison.Ordinal) ? player.Network.Hold(Gate(), send)
            : sent.Url.Contains("/pictures/", StringComparison.Ordinal) ? Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(picture) })
            : send();
        var budget = player.Get<PictureLoader>().Budget;
        // What the largest decode leaves free, divided by the cost of a fetch and rounded down.
        // With 100, 60 and 15, for example, it would be 2.
        var fetchesAtOnce = (int)((budget.Capacity - budget.LargestDecode) / PictureLoader.FetchCost);

        try
        {
            ShownNextGetTheFetchesOfThoseNoLongerShown(player, budget, fetchesAtOnce);
        }
        finally
        {
            // Runs after a failed check too, so no held fetch is left waiting.
            gates.ForEach(gate => gate.TrySetResult());
        }

        // Each held fetch has a gate of its own, which only its own end opens.
        TaskCompletionSource Gate()
        {
            var gate = new TaskCompletionSource();
            // Requests may start on several threads, and a list does not stand concurrent adds.
            lock (gates)
            {
                gates.Add(gate);
            }

            return gate;
        }
    }

    private static void ShownNextGetTheFetchesOfThoseNoLongerShown(Player player, PictureBudget budget, int fetchesAtOnce)
    {
        var news = OpenNews("old", 12);
        player.Until(() => player.Network.Sent("/pictures/").Count == fetchesAtOnce);
        // Gives further fetches time to start; the count must still be the same afterwards.
        player.Wait(2);
        Assert.Equal((fetchesAtOnce, fetchesAtOnce * PictureLoader.FetchCost), (player.Network.Sent("/pictures/").Count, budget.Used));

        // Long before the fetches would time out, their places are free for the pictures shown next.
        news.Close();
        player.Until(() => !player.Shown<RemotePicture>().Any());
        // The gates are still shut, so the budget can empty only because the fetches were given
        // up.
        player.Until(() => budget.Used == 0, seconds: 3);
        OpenNews("new", 12);
        player.Until(() => player.Shown<RemotePicture>().Count(shown => shown.HasPicture) == 12, seconds: 10);
        // A place freed by the first to go may be handed to another going in the same moment, which gives it up at once.
        Assert.Equal((12, 0L), (player.Network.Sent("/pictures/new-").Count, budget.Used));
        Assert.InRange(player.Network.Sent("/pictures/old-").Count, fetchesAtOnce, 2 * fetchesAtOnce);
        Assert.InRange(budget.Peak, 1, budget.Capacity);

        // The kind becomes part of each picture's address, which decides whether its fetch is held
        // or answered.
        static NewsDialogBox OpenNews(string kind, int count) => DialogBoxManager.Get<NewsDialogBox>(Strings.NewsDialogBox).Open(
            Enumerable.Range(0, count).Select(index => new NewsServiceOutput
            {
                title = $"خبر {index}",
                description = "یک.",
                imageUrl = $"/pictures/{kind}-{index}.jpg",
                modifiedDate = DeviceClock.Now,
            }));
    }
}
