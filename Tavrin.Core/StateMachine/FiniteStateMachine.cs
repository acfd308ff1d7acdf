namespace Tavrin.Core.StateMachine;

/// <summary>A table-driven state machine that logs its steps. The initial state and every target must be among its states.</summary>
public sealed class FiniteStateMachine<TState, TEvent>
    where TEvent : notnull
{
    private readonly List<StateDescriptor<TState, TEvent>> stateDescriptors;
    private readonly StateDescriptor<TState, TEvent>? initialStateDescriptor;
    private readonly bool verboseLogging;

    public FiniteStateMachine(
        List<StateDescriptor<TState, TEvent>> stateDescriptors, TState initialState, bool verboseLogging = false)
    {
        this.stateDescriptors = stateDescriptors;
        this.verboseLogging = verboseLogging;
        initialStateDescriptor = FindStateDescriptor(initialState);
    }

    public StateDescriptor<TState, TEvent>? currentStateDescriptor { get; private set; }

    /// <summary>For the owner's information only: a stopped machine still handles events.</summary>
    public bool isActive { get; private set; }

    public StateDescriptor<TState, TEvent>? FindStateDescriptor(TState state) =>
        stateDescriptors.Find(descriptor => EqualityComparer<TState>.Default.Equals(descriptor.id, state));

    public void Start()
    {
        currentStateDescriptor = initialStateDescriptor;
        isActive = true;
        Log($"Start and enter state {currentStateDescriptor}", isVerbose: true);
        currentStateDescriptor?.onEnter?.Invoke();
    }

    public void Stop()
    {
        isActive = false;
        Log($"Stop {currentStateDescriptor}", isVerbose: true);
    }

    public void Resume()
    {
        isActive = true;
        Log($"Resume {currentStateDescriptor}", isVerbose: true);
    }

    /// <summary>Runs the old state's exit action, the transition's action and the new state's enter action, in that order.</summary>
    public void Trigger(TEvent @event)
    {
        var current = currentStateDescriptor ?? throw new InvalidOperationException("The machine has no current state.");
        if (current.transitions is null)
        {
            Log($"Internal transition for state {current.id}", isVerbose: true);
            return;
        }

        if (!current.transitions.TryGetValue(@event, out var transition))
        {
            Log($"No transition for event {@event}", isVerbose: false, isWarning: true);
            return;
        }

        Log($"Exit state {current}", isVerbose: true);
        current.onExit?.Invoke();

        Log($"Execute transition action {current.id}", isVerbose: true);
        transition.action?.Invoke();

        currentStateDescriptor = FindStateDescriptor(transition.state);
        Log($"Enter state {currentStateDescriptor}", isVerbose: true);
        currentStateDescriptor?.onEnter?.Invoke();
    }

    public void Log(string value, bool isVerbose, bool isWarning = false)
    {
        if (verboseLogging || !isVerbose)
        {
            Action<string> write = isWarning ? Engine.Log.Warning : Engine.Log.Info;
            write("FiniteStateMachine: " + value);
        }
    }
}
