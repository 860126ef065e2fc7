using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Plumfall.Engine;

/// <summary>One behaviour of a scene object; the engine calls its hooks.</summary>
public abstract class Component : EngineObject
{
    private bool _enabled = true;
    private bool _isCreated;

    public SceneObject Owner { get; internal set; } = null!;

    public Transform Transform => Owner.Transform;

    /// <summary>The owner's rectangle; only for components on UI objects.</summary>
    public RectTransform RectTransform => Owner.RectTransform;

    public override string Name
    {
        get => Owner?.Name ?? "";
        set => Owner.Name = value;
    }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            if (_isCreated)
            {
                Refresh();
            }
        }
    }

    /// <summary>True from <see cref="OnEnabled"/> until <see cref="OnDisabled"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    internal ComponentTraits Traits { get; set; } = null!;

    internal FrameHooks ListedHooks { get; set; }

    /// <summary>The hook lists that keep room for it.</summary>
    internal FrameHooks CountedHooks { get; set; }

    internal bool HadFirstFrame { get; set; }

    /// <summary>Its destruction has begun, so no other component's last hooks can enable it again.</summary>
    internal bool IsLeaving { get; set; }

    public T? Get<T>() where T : class => Owner.Get<T>();

    public bool TryGet<T>([NotNullWhen(true)] out T? component) where T : class => Owner.TryGet(out component);

    /// <summary>Runs the routine to its first wait now, and on from there until it ends or the owner is deactivated.</summary>
    public RoutineHandle StartRoutine(IEnumerator routine) => Runtime.System<RoutineRunner>().Start(this, routine);

    /// <summary>Calls the action after a time in game seconds, also while inactive, unless this component is destroyed first.</summary>
    public DelayedCall CallAfter(float seconds, Action action) => DelayedCall.After(seconds, action, owner: this);

    /// <summary>As <see cref="CallAfter"/>, in real seconds.</summary>
    public DelayedCall CallAfterRealTime(float seconds, Action action) => DelayedCall.AfterRealTime(seconds, action, owner: this);

    /// <summary>Once, when the owner is first active. Authored fields are filled and the whole scene exists.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    protected virtual void OnFirstFrame() { }

    protected virtual void OnFrame() { }

    protected virtual void OnLateFrame() { }

    protected virtual void OnPhysicsStep() { }

    /// <summary>Once per overlap of a trigger and another collider. The objects of both colliders and of their bodies are told.</summary>
    protected virtual void OnContactEnter(Collider other) { }

    /// <summary>In every physics step of an overlap, the first included.</summary>
    protected virtual void OnContactStay(Collider other) { }

    /// <summary>When an overlap ends, also because a collider was switched off or destroyed.</summary>
    protected virtual void OnContactExit(Collider other) { }

    /// <summary>When two solid colliders begin to touch.</summary>
    protected virtual void OnContactEnter(Collision collision) { }

    protected virtual void OnDisabled() { }

    /// <summary>Only for a component that had its <see cref="OnCreated"/>.</summary>
    protected virtual void OnDestroying() { }

    protected virtual void OnAppPause(bool isPaused) { }

    protected virtual void OnAppFocus(bool hasFocus) { }

    protected virtual void OnAppQuit() { }

    /// <summary>Runs whichever of the creation, enable and disable hooks the current state calls for.</summary>
    internal void Refresh()
    {
        if (!_isCreated && Owner.IsActiveInHierarchy && !IsLeaving)
        {
            _isCreated = true;
            Run(Hook.Created);
        }

        SetLive(_isCreated && _enabled && Owner.IsActiveInHierarchy && !IsLeaving);
    }

    internal void SetLive(bool isLive)
    {
        if (isLive == IsActiveAndEnabled)
        {
            return;
        }

        IsActiveAndEnabled = isLive;
        if (isLive)
        {
            World.Current.Enlist(this);
        }

        Run(isLive ? Hook.Enabled : Hook.Disabled);
    }

    /// <summary>Calls one hook; an exception in it is logged, so that the frame goes on.</summary>
    internal void Run(Hook hook, bool flag = false)
    {
        if (!_isCreated || IsDestroyed)
        {
            return;
        }

        long start = FrameProfile.BeginHook();
        try
        {
            Dispatch(hook, flag);
        }
        catch (Exception exception)
        {
            DebugLog.Exception(exception, this);
        }

        FrameProfile.EndHook(start, this, hook);
    }

    internal void Run(ContactHook hook, in Collision contact)
    {
        try
        {
            Dispatch(hook, contact);
        }
        catch (Exception exception)
        {
            DebugLog.Exception(exception, this);
        }
    }

    private void Dispatch(ContactHook hook, in Collision contact)
    {
        switch (hook)
        {
            case ContactHook.Enter:
                OnContactEnter(contact.Collider);
                break;
            case ContactHook.Stay:
                OnContactStay(contact.Collider);
                break;
            case ContactHook.Exit:
                OnContactExit(contact.Collider);
                break;
            case ContactHook.Hit:
                OnContactEnter(contact);
                break;
        }
    }

    private void Dispatch(Hook hook, bool flag)
    {
        switch (hook)
        {
            case Hook.Created:
                OnCreated();
                break;
            case Hook.Enabled:
                OnEnabled();
                break;
            case Hook.FirstFrame:
                OnFirstFrame();
                break;
            case Hook.Frame:
                OnFrame();
                break;
            case Hook.LateFrame:
                OnLateFrame();
                break;
            case Hook.PhysicsStep:
                OnPhysicsStep();
                break;
            case Hook.Disabled:
                OnDisabled();
                break;
            case Hook.Destroying:
                OnDestroying();
                break;
            case Hook.AppPause:
                OnAppPause(flag);
                break;
            case Hook.AppFocus:
                OnAppFocus(flag);
                break;
            case Hook.AppQuit:
                OnAppQuit();
                break;
        }
    }
}
