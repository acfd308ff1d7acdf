/*
 * Checks what the local server's world promises about its state: a refused change is undone as a
 * whole, rows and ids outlast a restart, scheduled work runs at its due time, and random draws can
 * be repeated. Tests change the world through Server.Arrange, look at it through Server.Read, and
 * move time with Wait. Note rows serve as the log: WriteNote adds one with the hour at which it
 * ran, and Notes reads their texts back in table order.
 */
using Tavrin.LocalServer.Http;
using Tavrin.LocalServer.State;

namespace Tavrin.LocalServer.Tests;

public sealed class WorldTests : ServerScenario
{
    [Fact]
    public void ARefusalUndoesRowsIdsScheduledWorkAndPushes()
    {
        var player = NewPlayer();
        var hub = player.Listen();
        Server.Arrange(world => world.Table<Note>().Add(new Note { Text = "kept" }));

        // Spend comes last because its refusal must find a change of each kind to undo: a list
        // entry, removed and added rows, work due at once and a push.
        Assert.Throws<Refusal>(() => Server.Arrange(world =>
        {
            var me = world.Players.Where(candidate => candidate.Id == player.Id)[0];
            me.FriendIds.Add(7);
            world.Table<Note>().RemoveAll(_ => true);
            world.Table<Note>().Add(new Note { Text = "undone" });
            world.Schedule(new WriteNote("undone"), TimeSpan.Zero);
            world.Push.UserUpdated(me);
            me.Spend(int.MaxValue, "everything");
        }));

        Assert.Empty(player.OnServer.FriendIds);
        Assert.Equal(["kept"], Notes());
        Assert.Empty(hub.Take());
    }

    [Fact]
    public void ChangesSurviveARestartOnTheSamePortAndIdsAreNeverReused()
    {
        var player = NewPlayer();
        var address = Server.Address;
        Server.Arrange(player.Id, me => me.CountAnswer(3, isCorrect: true));
        // The row with the highest id is deleted before the restart, so an id worked out from the
        // surviving rows would be given out again.
        var removed = Server.Read(world => world.Table<Note>().Add(new Note()).Id);
        Server.Arrange(world => world.Table<Note>().RemoveAll(_ => true));

        Server.Restart();

        Assert.Equal(address, Server.Address);
        Assert.Equal(new AnswerTally(1, 0), player.OnServer.Answers[3]);
        Assert.Empty(Notes());
        Assert.True(Server.Read(world => world.Table<Note>().Add(new Note()).Id) > removed);
        player.LoadGameData();
    }

    [Fact]
    public void WorkThatFellDueWhileTheServerWasAwayRunsInOrderAtItsOwnTime()
    {
        Server.Arrange(world =>
        {
            world.Schedule(new WriteNote("moved"), TimeSpan.FromHours(1));
            // An equal WriteNote is already waiting, so this call moves it from one hour to five
            // instead of adding a second run.
            world.Schedule(new WriteNote("moved"), TimeSpan.FromHours(5));
            world.Schedule(new WriteNote("first", Then: "second"), TimeSpan.FromHours(2));
            world.Schedule(new WriteNote("cancelled"), TimeSpan.FromHours(3));
            // Work is found by value: this new record equals the scheduled one, and that is enough
            // to cancel it.
            world.Cancel(new WriteNote("cancelled"));
            world.Schedule(new WriteNote("not yet"), TimeSpan.FromHours(9));
        });

        Server.Stop();
        Wait(hours: 8);
        Server.Start();

        // The clock starts at 12 and the server returns at 20. "first" is due at 14 and schedules
        // "second" an hour after its own time, at 15, not an hour after the return. "not yet" is
        // due at 21 and stays out.
        Assert.Equal(["first at 14", "second at 15", "moved at 17"], Notes());
    }

    [Fact]
    public void FailingWorkIsReportedUndoneAndDoesNotHoldUpTheRest()
    {
        Server.Arrange(world =>
        {
            world.Schedule(new WriteNote("broken", Fails: true), TimeSpan.FromHours(1));
            world.Schedule(new WriteNote("sound"), TimeSpan.FromHours(2));
        });

        var failure = Assert.Throws<InvalidOperationException>(() => Wait(hours: 3));

        Assert.IsType<NotSupportedException>(failure.InnerException);
        // The broken work adds its note before it throws, so the missing "broken at 13" shows that
        // its changes were rolled back.
        Assert.Equal(["sound at 14"], Notes());
    }

    /// <summary>
    /// A request more or fewer of one kind, such as a list of groups asked for once more, shifts no draw of another, such as
    /// a bot's chat; and a purpose's draws are the same in every process, whatever hash the runtime gives its texts there.
    /// </summary>
    [Fact]
    public void EachPurposeDrawsASequenceOfItsOwnThatTheSeedAloneDecides()
    {
        // RandomFor is called anew for each number, so the three differ only because a purpose's
        // sequence goes on between calls.
        int[] Draws(string purpose) => Server.Read(world => Enumerable.Range(0, 3).Select(_ => world.RandomFor(purpose).Next(1000)).ToArray());

        var alone = Draws("test-chat");
        // The restart puts the sequence back to its beginning; without it the second call would
        // give the fourth to sixth draws.
        Server.Restart();
        Server.Read(world => Enumerable.Range(0, 100).Select(_ => world.RandomFor("test-suggestions").Next(1000)).Sum());
        var afterOthers = Draws("test-chat");

        Assert.Equal(alone, afterOthers);
        Assert.Equal([408, 804, 863], alone);
    }

    [Fact]
    public void APropertyThatARestartWouldLoseIsRejected() =>
        Assert.Throws<InvalidOperationException>(() => Server.Arrange(world => world.Table<Forgetful>().Add(new Forgetful())));

    private List<string> Notes() => Server.Read(world => world.Table<Note>().Select(note => note.Text).ToList());

    private sealed class Note : Row
    {
        public string Text { get; init; } = "";
    }

    private sealed class Forgetful : Row
    {
        /// <summary>
        /// The list has no setter through which a stored value could be put back, and the world
        /// refuses such a row as it is added.
        /// </summary>
        public List<int> Items { get; } = [];
    }

    /// <summary>
    /// Being a record gives it equality by value, which rescheduling and cancelling rely on. A new
    /// parameter becomes part of that comparison.
    /// </summary>
    private sealed record WriteNote(string Text, string? Then = null, bool Fails = false) : IScheduledWork
    {
        public void Run(World world)
        {
            world.Table<Note>().Add(new Note { Text = $"{Text} at {world.Now.Hour}" });
            if (Then is not null)
            {
                world.Schedule(new WriteNote(Then), TimeSpan.FromHours(1));
            }

            if (Fails)
            {
                throw new NotSupportedException();
            }
        }
    }
}
