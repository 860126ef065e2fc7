namespace Plumfall.Engine;

/// <summary>The steps of a frame, in order. The hooks named in the comments run between them.</summary>
public enum FramePhase
{
    SceneChanges,

    // OnFirstFrame; then for each due step OnPhysicsStep and EngineSystem.Step.
    Physics,
    Input,

    // OnFrame
    Routines,
    DelayedCalls,
    Tweens,
    Animation,

    // OnLateFrame
    Layout,
    Effects,
    Audio,
    Destruction,
    Storage,
}

/// <summary>A piece of the engine with state that lasts for one run. <see cref="Runtime.System{T}"/> makes it on first use.</summary>
public abstract class EngineSystem(FramePhase phase)
{
    public FramePhase Phase => phase;

    /// <summary>Once a frame, in the system's phase.</summary>
    protected internal virtual void Update() { }

    /// <summary>Before the components' physics-step hooks.</summary>
    protected internal virtual void BeforeStep() { }

    /// <summary>After the components' physics-step hooks.</summary>
    protected internal virtual void Step() { }

    /// <summary>When the run ends, after every object has been destroyed.</summary>
    protected internal virtual void Shutdown() { }
}
