namespace Tavrin.Core.StateMachine;

/// <summary>One state of a machine: the events that lead out of it, and what to do on entering and leaving it.</summary>
public sealed class StateDescriptor<TState, TEvent>(
    TState id, Dictionary<TEvent, Transition<TState>>? transitions = null, Action? onEnter = null, Action? onExit = null)
    where TEvent : notnull
{
    public TState id { get; } = id;

    /// <summary>Absent for a state that ignores every event.</summary>
    public Dictionary<TEvent, Transition<TState>>? transitions { get; } = transitions;

    public Action? onEnter { get; } = onEnter;

    public Action? onExit { get; } = onExit;

    public override string ToString() => $"{id} @ {base.ToString()}";
}
