namespace Tavrin.Engine;

/// <summary>What a <see cref="LifeCycle"/> calls on the object it drives, in the order of a life.</summary>
public interface ILifeHooks
{
    /// <summary>Whether the object can be seen; looping tweens rest while it cannot.</summary>
    bool IsShown { get; }

    /// <summary>Once, synchronously, at the first activation.</summary>
    void OnCreate();

    void OnEnable();

    /// <summary>Once, before the first per-frame call; never inside the activation itself.</summary>
    void OnFirstFrame();

    void OnFrame();

    void OnPause(bool isPaused);

    void OnDisable();

    /// <summary>Once, and only for an object that was created.</summary>
    void OnDestroy();
}
