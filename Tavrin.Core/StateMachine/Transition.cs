namespace Tavrin.Core.StateMachine;

/// <summary>Where an event leads, and what to do on the way.</summary>
public sealed record Transition<TState>(TState state, Action? action = null);
