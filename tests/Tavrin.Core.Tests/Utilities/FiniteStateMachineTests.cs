/*
 * Drives a small door machine with the states closed and opened and records which actions run, in
 * what order. StartDoor builds and starts it, Note makes actions that append to the shared
 * _actions list, and the test engine collects log entries for the tests on warnings.
 */
using Tavrin.Core.StateMachine;
using Tavrin.Engine;
using Tavrin.Testing;

namespace Tavrin.Core.Tests.Utilities;

public sealed class FiniteStateMachineTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly List<string> _actions = [];

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// "knock" leads from closed back to closed and still runs exit and enter, while "paint" has no
    /// transition and runs nothing.
    /// </summary>
    [Theory]
    [InlineData("open", "opened", "exit closed, creak, enter opened")]
    [InlineData("knock", "closed", "exit closed, bang, enter closed")]
    [InlineData("paint", "closed", "")]
    public void AnEventRunsExitThenTransitionThenEnterEvenWhenStopped(string @event, string state, string actions)
    {
        var door = StartDoor();
        door.Stop();
        // Drops the "enter closed" that Start recorded, leaving only what the event causes.
        _actions.Clear();

        door.Trigger(@event);

        Assert.Equal((state, actions), (door.currentStateDescriptor?.id, string.Join(", ", _actions)));
    }

    [Fact]
    public void OnlyStartingEntersAState()
    {
        var door = StartDoor();
        door.Stop();
        Assert.False(door.isActive);

        door.Resume();
        Assert.True(door.isActive);
        Assert.Equal(["enter closed"], _actions);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnUnknownEventAlwaysWarnsButAStateWithoutTransitionsSpeaksOnlyWhenVerbose(bool isVerbose)
    {
        var door = StartDoor(isVerbose);
        door.Trigger("paint");
        door.Trigger("open");
        // The door is now opened, a state with null transitions, so this second "paint" must not
        // add a warning.
        door.Trigger("paint");

        var warning = Assert.Single(_engine.Entries, entry => entry.Type == LogType.Warning);
        Assert.Equal("FiniteStateMachine: No transition for event paint", warning.Message);
        // When quiet, the last entry is still the warning from the first "paint"; when verbose,
        // the second "paint" adds its own message after it.
        Assert.Equal(
            isVerbose ? "FiniteStateMachine: Internal transition for state opened" : warning.Message,
            _engine.Entries.Last().Message);
    }

    [Fact]
    public void AMachineThatWasNotStartedRefusesEvents()
    {
        var states = new FiniteStateMachineBuilder<int, int>().In(1).In(2).stateDescriptors;

        // Start is never called, so giving the initial state 1 to the constructor isn't enough to
        // accept events.
        Assert.Throws<InvalidOperationException>(() => new FiniteStateMachine<int, int>(states, 1).Trigger(0));
    }

    private FiniteStateMachine<string, string> StartDoor(bool isVerbose = false)
    {
        var door = new FiniteStateMachine<string, string>(
            [
                new("opened", null, Note("enter opened")),
                new(
                    "closed",
                    new() { ["open"] = new("opened", Note("creak")), ["knock"] = new("closed", Note("bang")) },
                    Note("enter closed"),
                    Note("exit closed")),
            ],
            "closed",
            isVerbose);
        door.Start();
        return door;
    }

    private Action Note(string action) => () => _actions.Add(action);
}
