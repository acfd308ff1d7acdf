using Avalonia.LogicalTree;

namespace Tavrin.Core.Views;

/// <summary>
/// A control with the engine's life cycle. It is active while it stands on a <see cref="Views.Stage"/> and neither it nor
/// any control above it is invisible. Its <c>InjectServices</c> method is called when it gets there, active or not.
/// Children are created and enabled before their parents.
/// </summary>
public class Component : UserControl, IJobOwner, ILifeHooks
{
    static Component()
    {
        ClipToBoundsProperty.OverrideDefaultValue<Component>(false);
        IsVisibleProperty.Changed.AddClassHandler<Control>(static (control, _) => Refresh(control));
        ParentProperty.Changed.AddClassHandler<Control>(static (control, _) => Refresh(control));
    }

    public Component() => Life = new LifeCycle(this);

    public LifeCycle Life { get; }

    public bool IsActive => Life.IsActive;

    public bool IsDestroyed => Life.IsDestroyed;

    /// <summary>The stage that this component was put on; none before that.</summary>
    public Stage? Stage { get; private set; }

    bool ILifeHooks.IsShown => this.IsShown();

    /// <summary>Disables, destroys and removes this component and all inside it at the end of the frame.</summary>
    public void Destroy() => FrameLoop.Current.DestroyAtEndOfFrame(DestroyNow);

    internal void DestroyNow()
    {
        // Everything is disabled before anything is destroyed, so that disable hooks still find their neighbours.
        var components = this.GetSelfAndLogicalDescendants().OfType<Component>().ToList();
        components.ForEach(static component => component.Life.SetActive(false));
        components.ForEach(static component => component.Life.DestroyNow());
        (Parent as Panel)?.Children.Remove(this);
    }

    void ILifeHooks.OnCreate() => OnCreate();

    void ILifeHooks.OnEnable() => OnEnable();

    void ILifeHooks.OnFirstFrame() => OnFirstFrame();

    void ILifeHooks.OnFrame() => OnFrame();

    void ILifeHooks.OnPause(bool isPaused) => OnPause(isPaused);

    void ILifeHooks.OnDisable() => OnDisable();

    void ILifeHooks.OnDestroy() => OnDestroy();

    /// <inheritdoc cref="ILifeHooks.OnCreate"/>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <inheritdoc cref="ILifeHooks.OnFirstFrame"/>
    protected virtual void OnFirstFrame() { }

    protected virtual void OnFrame() { }

    protected virtual void OnPause(bool isPaused) { }

    protected virtual void OnDisable() { }

    /// <inheritdoc cref="ILifeHooks.OnDestroy"/>
    protected virtual void OnDestroy() { }

    private static void Refresh(Control changed)
    {
        List<Component>? components = null;
        Collect(changed, ref components);
        if (components is null)
        {
            return;
        }

        if (changed.FindLogicalAncestorOfType<Stage>() is { } stage)
        {
            foreach (var component in components.Where(static component => component.Stage is null))
            {
                component.Stage = stage;
                Log.Guard(component, stage.Services.Inject);
            }
        }

        // Asked anew for each one: a hook that runs here may show or hide the others.
        components.ForEach(static component => component.Life.SetActive(component.IsVisibleOnStage()));
    }

    private static void Collect(ILogical node, ref List<Component>? components)
    {
        var children = node.LogicalChildren;
        for (var i = 0; i < children.Count; i++)
        {
            Collect(children[i], ref components);
        }

        if (node is Component component)
        {
            (components ??= []).Add(component);
        }
    }

    private bool IsVisibleOnStage()
    {
        for (StyledElement? node = this; node is Visual { IsVisible: true } and not Component { IsDestroyed: true }; node = node.Parent)
        {
            if (node is Stage)
            {
                return true;
            }
        }

        return false;
    }
}
