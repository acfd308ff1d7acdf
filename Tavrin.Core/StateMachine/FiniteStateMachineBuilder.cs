namespace Tavrin.Core.StateMachine;

/// <summary>Collects the states of a machine.</summary>
public sealed class FiniteStateMachineBuilder<TState, TEvent>
    where TEvent : notnull
{
    public List<StateDescriptor<TState, TEvent>> stateDescriptors { get; } = [];

    public FiniteStateMachineBuilder<TState, TEvent> In(TState state)
    {
        stateDescriptors.Add(new StateDescriptor<TState, TEvent>(state));
        return this;
    }
}
