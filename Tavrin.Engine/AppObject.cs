namespace Tavrin.Engine;

/// <summary>An object with life-cycle hooks and no picture, such as the job runner. It is inactive until activated.</summary>
public class AppObject : IJobOwner, ILifeHooks
{
    public AppObject() => Life = new LifeCycle(this);

    public LifeCycle Life { get; }

    bool ILifeHooks.IsShown => true;

    public void SetActive(bool isActive) => Life.SetActive(isActive);

    /// <summary>Destroys the object at the end of the frame.</summary>
    public void Destroy() => FrameLoop.Current.DestroyAtEndOfFrame(Life.DestroyNow);

    void ILifeHooks.OnCreate() => OnCreate();

    void ILifeHooks.OnEnable() => OnEnable();

    void ILifeHooks.OnFirstFrame() => OnFirstFrame();

    void ILifeHooks.OnFrame() => OnFrame();

    void ILifeHooks.OnPause(bool isPaused) => OnPause(isPaused);

    void ILifeHooks.OnDisable() => OnDisable();

    void ILifeHooks.OnDestroy() => OnDestroy();

    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    protected virtual void OnFirstFrame() { }

    protected virtual void OnFrame() { }

    protected virtual void OnPause(bool isPaused) { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }
}
