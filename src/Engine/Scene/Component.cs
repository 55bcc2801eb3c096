/*
 * Ties a behaviour to its scene object and gives the engine guarded ways to call it. The
 * constructor looks up which per-frame callbacks the type overrides; Owner is set later, when the
 * component is attached, and from then on naming, enabling and destruction go through the owner or
 * its world. Subclasses override the protected On methods, and the internal Run methods call them
 * through Guard, which logs an exception instead of letting it stop the caller.
 */
using Engine.Core;

namespace Engine.Scene;

/// <summary>Behaviour attached to a scene object; the host calls its life-cycle callbacks.</summary>
public abstract partial class Component : EngineObject
{
    private bool enabled = true;

    protected Component()
    {
        // GetType gives the most derived type even in this base constructor, so overrides in
        // subclasses are seen.
        Callbacks = ComponentCallbacks.Of(GetType());
    }

    internal SceneObject? Owner { get; set; }
    internal FrameCallbacks Callbacks { get; }
    internal bool IsCreated { get; set; }
    internal bool IsStarted { get; set; }
    internal bool IsStartQueued { get; set; }

    /// <summary>True between the OnEnabled and OnDisabled the host sent.</summary>
    internal bool IsOn { get; set; }

    public override string Name
    {
        get => Owner?.Name ?? base.Name;
        set
        {
            if (Owner is null) base.Name = value;
            else Owner.Name = value;
        }
    }

    public SceneObject Object
    {
        get
        {
            // Death is tested first, so a destroyed component reports that and not a missing
            // owner. Inside a constructor Owner is still null, so Object and Transform throw
            // there.
            ThrowIfDead();
            return Owner ?? throw new InvalidOperationException($"{GetType().Name} was made without SceneObject.Add.");
        }
    }

    public Transform Transform => Object.Transform;

    public bool Enabled
    {
        get => enabled;
        set
        {
            ThrowIfDead();
            // Setting the same value again stops here, so the world hears only of real changes;
            // without an owner just the flag changes.
            if (enabled == value) return;
            enabled = value;
            Owner?.World.OnEnabledChanged(this);
        }
    }

    /// <summary>
    /// IsOn decides, not the enabled flag: a component enabled before the host has sent OnEnabled
    /// still answers false.
    /// </summary>
    public bool ActiveAndEnabled => IsAlive && IsOn;

    protected virtual void OnCreate() { }
    protected virtual void OnEnabled() { }
    protected virtual void OnStart() { }
    /// <summary>
    /// ComponentCallbacks finds this method, OnUpdate, OnLateUpdate and OnGui by string literals; a
    /// rename here without one there would leave the flag unset, and the frame loop would skip the
    /// callback.
    /// </summary>
    protected virtual void OnFixedUpdate() { }
    protected virtual void OnUpdate() { }
    protected virtual void OnLateUpdate() { }
    protected virtual void OnDisabled() { }
    protected virtual void OnDestroyed() { }

    /// <summary>The immediate GUI pass, in the draw-list phase.</summary>
    protected virtual void OnGui() { }

    protected virtual void OnAppPause(bool paused) { }
    protected virtual void OnAppFocus(bool focused) { }
    protected virtual void OnAppQuit() { }
    protected virtual void OnLevelLoaded(int sceneIndex) { }

    /// <summary>Called on the copy after its fields were copied and remapped, before it is created.</summary>
    protected virtual void OnCloned(Component source, CloneMap map) { }

    /// <summary>Sets the flag of a component not yet created, without callbacks.</summary>
    internal void InitEnabled(bool on) => enabled = on;

    internal void ThrowIfDead()
    {
        if (!IsAlive) throw new DestroyedObjectException(this);
    }

    internal void RunCreate() => Guard(this, static c => c.OnCreate());
    internal void RunEnabled() => Guard(this, static c => c.OnEnabled());
    internal void RunStart() => Guard(this, static c => c.OnStart());
    internal void RunFixedUpdate() => Guard(this, static c => c.OnFixedUpdate());
    internal void RunUpdate() => Guard(this, static c => c.OnUpdate());
    internal void RunLateUpdate() => Guard(this, static c => c.OnLateUpdate());
    internal void RunDisabled() => Guard(this, static c => c.OnDisabled());
    internal void RunDestroyed() => Guard(this, static c => c.OnDestroyed());
    internal void RunGui() => Guard(this, static c =>
    {
        UI.DebugGui.BeginComponent();
        c.OnGui();
    });
    internal void RunAppQuit() => Guard(this, static c => c.OnAppQuit());
    internal void RunAppPause(bool paused) => Guard(this, paused, static (c, p) => c.OnAppPause(p));
    internal void RunAppFocus(bool focused) => Guard(this, focused, static (c, f) => c.OnAppFocus(f));
    internal void RunLevelLoaded(int index) => Guard(this, index, static (c, i) => c.OnLevelLoaded(i));
    /// <summary>
    /// Guard takes one argument, so the two travel as a tuple, which lets the lambda stay static
    /// and capture nothing.
    /// </summary>
    internal void RunCloned(Component source, CloneMap map) => Guard(this, (source, map), static (c, a) => c.OnCloned(a.source, a.map));

    internal override void ApplyDestroy()
    {
        if (!IsAlive) return;
        var owner = Owner;
        // Without an owner there is no world to do the work, so the component is only marked dead.
        if (owner is null)
        {
            MarkDead();
            return;
        }
        owner.World.DestroyComponent(this);
    }

    private static void Guard(Component c, Action<Component> callback)
    {
        try { callback(c); }
        catch (Exception e) { Logging.Log.Exception(e, c); }
    }

    private static void Guard<TArg>(Component c, TArg arg, Action<Component, TArg> callback)
    {
        try { callback(c, arg); }
        catch (Exception e) { Logging.Log.Exception(e, c); }
    }
}
