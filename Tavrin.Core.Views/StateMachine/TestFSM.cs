/*
 * Builds a car's transition table and feeds it events by number. The initialiser of Machine lists
 * each state with its outgoing transitions through On, and the first frame starts the machine, in
 * CarParked. A drop-down's index is then cast to an event and passed to Trigger.
 */
using Avalonia.Controls;
using Tavrin.Engine;

namespace Tavrin.Core.StateMachine;

/// <summary>A sample that shows how to wire a state machine: a car, driven from a drop-down list of its events.</summary>
public sealed class TestFSM : AppObject
{
    public enum CarState
    {
        CarParked,
        EngineRunning,
        CarMoving,
        Stop,
        PullOver,
        CallEmegency,
        InjectGas,
    }

    /// <summary>
    /// The order counts: OnCarEventChange casts a list index straight to this type, so index 3 is
    /// FuelOut. A list that feeds it must keep the same order.
    /// </summary>
    public enum CarEvent
    {
        Ignite,
        Throttle,
        ReachedDest,
        FuelOut,
        SpareGas,
        NoSpareGas,
    }

    /// <summary>
    /// One event can lead to different states: FuelOut goes from EngineRunning to InjectGas, but
    /// from CarMoving to PullOver. Stop has no way out.
    /// </summary>
    public FiniteStateMachine<CarState, CarEvent> Machine { get; } = new(
        [
            new(CarState.CarParked, On((CarEvent.Ignite, CarState.EngineRunning))),
            new(
                CarState.EngineRunning,
                On((CarEvent.Throttle, CarState.CarMoving), (CarEvent.FuelOut, CarState.InjectGas)),
                onEnter: () => Log.Info("OnEnter"),
                onExit: () => Log.Info("OnExit")),
            new(CarState.CarMoving, On((CarEvent.ReachedDest, CarState.Stop), (CarEvent.FuelOut, CarState.PullOver))),
            new(CarState.Stop),
            new(CarState.PullOver, On((CarEvent.SpareGas, CarState.InjectGas), (CarEvent.NoSpareGas, CarState.CallEmegency))),
            new(CarState.CallEmegency, On((CarEvent.SpareGas, CarState.InjectGas))),
            new(CarState.InjectGas, On((CarEvent.Ignite, CarState.EngineRunning))),
        ],
        CarState.CarParked,
        verboseLogging: true);

    public void OnCarEventChange(int value) => Machine.Trigger((CarEvent)value);

    /// <summary>Triggers the selected event again, which the list itself would not report as a change.</summary>
    public void ForceSelect(ComboBox dropdown) => OnCarEventChange(dropdown.SelectedIndex);

    protected override void OnFirstFrame() => Machine.Start();

    /// <summary>
    /// Static, since a property initialiser cannot use instance members. An event listed twice for
    /// one state throws in ToDictionary.
    /// </summary>
    private static Dictionary<CarEvent, Transition<CarState>> On(params (CarEvent Event, CarState Target)[] transitions) =>
        transitions.ToDictionary(transition => transition.Event, transition => new Transition<CarState>(transition.Target));
}
