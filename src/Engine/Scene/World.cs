/*
 * Drives objects and components from registration to removal. A component is created once its
 * object is live and active, then turned on and queued in pendingStart; RunStartPhase starts it
 * and joins it to the per-frame lists that Run walks. Destroy requests wait in a queue until
 * ApplyDueDestroys reaches their due time. Dead entries stay in the lists until Compact, which
 * must not run while one is being walked. Callbacks may change the tree at nearly any step, so
 * state is tested again after them and many loops walk copies.
 */
using Engine.Core;

namespace Engine.Scene;

using Scene = Engine.Scenes.Scene;

/// <summary>The live scene tree of one host: objects in creation order, the life cycle, the start order and destruction.</summary>
internal sealed class World(EngineHost host)
{
    // Due times are compared with a little slack so sums of float deltas land on the frame they aim at.
    internal const double TimeSlack = 1e-6;

    private readonly List<SceneObject> objects = [];
    private readonly List<Component> pendingStart = [];
    private readonly List<Component> started = [];
    private readonly List<Component> fixedUpdates = [];
    private readonly List<Component> updates = [];
    private readonly List<Component> lateUpdates = [];
    private readonly List<Component> guis = [];
    private readonly List<PendingDestroy> destroys = [];
    private long destroyOrder;
    /// <summary>
    /// Holds are counted so that they can nest; each hold needs its matching release.
    /// </summary>
    private int creationHolds;
    private int inertHolds;
    private bool hasDead;

    public EngineHost Host => host;

    /// <summary>True while a template builder runs: what it makes stays outside every scene.</summary>
    public bool IsBuildingInert => inertHolds > 0;

    /// <summary>
    /// An inert object is neither listed nor linked to a scene, so searches through LiveObjects
    /// miss it until MakeLive adds it.
    /// </summary>
    public void Register(SceneObject o)
    {
        if (inertHolds > 0)
        {
            o.IsInert = true;
            return;
        }
        objects.Add(o);
        o.Transform.LinkAsRoot(host.SceneManager.BuildTarget);
    }

    public IEnumerable<SceneObject> LiveObjects()
    {
        // Indexing lets objects be added during the walk, and those are visited too. A foreach
        // over the list would throw.
        for (var i = 0; i < objects.Count; i++)
            if (objects[i].IsAlive) yield return objects[i];
    }

    /// <summary>Brings an inert tree into a scene as live objects; the caller then creates it.</summary>
    public void MakeLive(SceneObject root, Scene scene)
    {
        foreach (var o in root.Subtree())
        {
            // Objects already live are skipped, or they would be listed twice.
            if (!o.IsInert) continue;
            o.IsInert = false;
            objects.Add(o);
        }
        if (root.Transform.Parent is null) root.Transform.LinkAsRoot(scene);
    }

    public void HoldCreation() => creationHolds++;

    /// <summary>
    /// Releasing creates nothing by itself: components added during the hold wait for CreateTree or
    /// a later activation of their object.
    /// </summary>
    public void ReleaseCreation() => creationHolds--;

    public void HoldInert() => inertHolds++;

    public void ReleaseInert() => inertHolds--;

    public void OnComponentAdded(Component c)
    {
        var o = c.Owner!;
        if (creationHolds == 0 && !o.IsInert && o.IsActiveInTree) Create(c);
    }

    /// <summary>Creates every component of the tree not created yet, pre-order, an object's components before its children.</summary>
    public void CreateTree(SceneObject root)
    {
        if (creationHolds > 0) return;
        foreach (var o in root.Subtree())
        {
            foreach (var c in o.ComponentList.ToArray())
            {
                // Tested before each component because the previous one's creation may have
                // destroyed or deactivated the object. The break leaves only this object; its
                // children are tested in their turn.
                if (!o.IsAlive || o.IsInert || !o.IsActiveInTree) break;
                if (c.IsAlive && !c.IsCreated) Create(c);
            }
        }
    }

    public void OnEnabledChanged(Component c)
    {
        var o = c.Owner!;
        // A component not created yet needs nothing here, since Create reads Enabled itself.
        if (!c.IsCreated || o.IsInert || !o.IsActiveInTree) return;
        if (c.Enabled && !c.IsOn) TurnOn(c);
        else if (!c.Enabled && c.IsOn) TurnOff(c);
    }

    /// <summary>Brings the subtree's active-in-tree flags up to date, then sends the callbacks of every change, pre-order.</summary>
    public void RefreshActivation(SceneObject root)
    {
        var parentActive = root.Transform.Parent?.Object.IsActiveInTree ?? true;
        var changed = new List<SceneObject>();
        Update(root, parentActive, changed);
        foreach (var o in changed)
        {
            if (!o.IsAlive || o.IsInert) continue;
            if (o.IsActiveInTree) Activate(o);
            else Deactivate(o);
        }

        static void Update(SceneObject o, bool parentActive, List<SceneObject> changed)
        {
            var now = parentActive && o.IsActiveSelf;
            // Descendants depend on this flag and their own, so an unchanged flag ends the walk.
            // Switching off an object under an inactive parent therefore sends no callbacks.
            if (now == o.IsActiveInTree) return;
            o.IsActiveInTree = now;
            changed.Add(o);
            foreach (var child in o.Transform.Children) Update(child.Object, now, changed);
        }
    }

    public void RunStartPhase()
    {
        // Components turned on during a start callback are queued again and start in this same
        // phase, which ends when a pass queues nothing new.
        while (pendingStart.Count > 0)
        {
            var batch = pendingStart.ToArray();
            pendingStart.Clear();
            foreach (var c in batch)
            {
                // Cleared before the checks, so a component that was turned off while waiting can
                // be queued again by TurnOn.
                c.IsStartQueued = false;
                if (!c.IsAlive || c.IsStarted || !c.IsOn) continue;
                // Set before RunStart, so turning off and on inside the start callback does not
                // queue a second start.
                c.IsStarted = true;
                Join(c);
                c.RunStart();
            }
        }
    }

    public void Run(FrameCallbacks kind)
    {
        var list = kind switch
        {
            FrameCallbacks.FixedUpdate => fixedUpdates,
            FrameCallbacks.Update => updates,
            FrameCallbacks.LateUpdate => lateUpdates,
            _ => guis,
        };
        // The count is fixed up front: components that join during this pass are first called in
        // the next one.
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var c = list[i];
            if (!c.IsOn || !c.IsAlive) continue;
            switch (kind)
            {
                case FrameCallbacks.FixedUpdate: c.RunFixedUpdate(); break;
                case FrameCallbacks.Update: c.RunUpdate(); break;
                case FrameCallbacks.LateUpdate: c.RunLateUpdate(); break;
                default: c.RunGui(); break;
            }
        }
    }

    /// <summary>Live, active and enabled components: started ones in start order, then those waiting to start.</summary>
    public Component[] CallbackOrder()
    {
        var order = new List<Component>(started.Count + pendingStart.Count);
        foreach (var c in started)
            if (c.IsAlive && c.IsOn) order.Add(c);
        foreach (var c in pendingStart)
            if (c.IsAlive && c.IsOn && !c.IsStarted) order.Add(c);
        return order.ToArray();
    }

    /// <summary>
    /// Stores an absolute due time: a delay of 0.5 at frame time 10 falls due at 10.5. Even a zero
    /// delay waits for ApplyDueDestroys.
    /// </summary>
    public void RequestDestroy(EngineObject target, float delaySeconds) =>
        destroys.Add(new PendingDestroy(target, host.Time.FrameTime + delaySeconds, destroyOrder++));

    /// <summary>Applies, in request order, every destruction whose due time the frame time has reached.</summary>
    public void ApplyDueDestroys()
    {
        if (destroys.Count > 0) ApplyDestroysDueBy(host.Time.FrameTime + TimeSlack);
        Compact();
    }

    private void ApplyDestroysDueBy(double now)
    {
        while (true)
        {
            // Due entries are taken out of the queue before any is applied, because destroy
            // callbacks may add requests. The loop then picks up those already due, such as ones
            // with zero delay, in the same call.
            var due = destroys.FindAll(d => d.Due <= now);
            if (due.Count == 0) break;
            destroys.RemoveAll(d => d.Due <= now);
            foreach (var d in due) d.Target.ApplyDestroy();
        }
    }

    public void DestroyObject(SceneObject root)
    {
        // The first pass runs the callbacks while the whole tree is still alive and linked; only
        // the second marks it dead.
        foreach (var o in root.Subtree())
        {
            foreach (var c in o.ComponentList.ToArray())
            {
                if (!c.IsAlive || !c.IsCreated) continue;
                if (c.IsOn) TurnOff(c);
                c.RunDestroyed();
            }
        }
        // A callback may have destroyed the root already, and then that nested call has finished
        // the work.
        if (!root.IsAlive) return;
        // Must come before MarkDead, as the Transform property throws on a dead object. The
        // subtree is then collected afresh, since callbacks may have changed it.
        root.Transform.Unlink();
        foreach (var o in root.Subtree())
        {
            foreach (var c in o.ComponentList)
            {
                host.Routines.Forget(c);
                c.MarkDead();
            }
            o.MarkDead();
        }
        hasDead = true;
    }

    public void DestroyComponent(Component c)
    {
        if (c.IsCreated)
        {
            if (c.IsOn) TurnOff(c);
            c.RunDestroyed();
        }
        // The callbacks above may have destroyed this component themselves.
        if (!c.IsAlive) return;
        host.Routines.Forget(c);
        c.Owner!.ComponentList.Remove(c);
        c.MarkDead();
        hasDead = true;
    }

    /// <summary>Destroys every live root, kept ones included; used when the application quits.</summary>
    public void DestroyAll()
    {
        // Destroying a root takes its descendants along. IsAlive is tested first because reading
        // Transform on a dead object throws.
        foreach (var o in objects.ToArray())
            if (o.IsAlive && o.Transform.Parent is null) o.ApplyDestroy();
        Compact();
    }

    /// <summary>Drops dead entries; only called between iterations.</summary>
    public void Compact()
    {
        if (!hasDead) return;
        hasDead = false;
        objects.RemoveAll(o => !o.IsAlive);
        pendingStart.RemoveAll(c => !c.IsAlive);
        started.RemoveAll(c => !c.IsAlive);
        fixedUpdates.RemoveAll(c => !c.IsAlive);
        updates.RemoveAll(c => !c.IsAlive);
        lateUpdates.RemoveAll(c => !c.IsAlive);
        guis.RemoveAll(c => !c.IsAlive);
    }

    private void Create(Component c)
    {
        // Transforms get no life-cycle callbacks; the SceneObject constructor already marks them
        // created.
        if (c is Transform) return;
        c.IsCreated = true;
        c.RunCreate();
        var o = c.Owner!;
        // The creation callback may have disabled, destroyed or deactivated things, or already
        // turned the component on through OnEnabledChanged, so everything is tested again.
        if (c.IsAlive && c.Enabled && !c.IsOn && o.IsAlive && o.IsActiveInTree) TurnOn(c);
    }

    private void Activate(SceneObject o)
    {
        foreach (var c in o.ComponentList.ToArray())
        {
            if (!o.IsAlive || !o.IsActiveInTree) return;
            if (!c.IsAlive || c is Transform) continue;
            if (!c.IsCreated)
            {
                if (creationHolds == 0) Create(c);
            }
            else if (c.Enabled && !c.IsOn) TurnOn(c);
        }
    }

    private void Deactivate(SceneObject o)
    {
        foreach (var c in o.ComponentList.ToArray())
        {
            if (!c.IsAlive) continue;
            if (c.IsOn) TurnOff(c);
            // Called for live components that were off as well; TurnOff itself makes no such call.
            host.Routines.StopAll(c);
        }
    }

    private void TurnOn(Component c)
    {
        // Set before the callback, so a component that disables itself in RunEnabled is seen as on
        // and is turned off properly.
        c.IsOn = true;
        if (!c.IsStarted && !c.IsStartQueued)
        {
            c.IsStartQueued = true;
            pendingStart.Add(c);
        }
        c.RunEnabled();
    }

    private static void TurnOff(Component c)
    {
        c.IsOn = false;
        c.RunDisabled();
    }

    /// <summary>
    /// Adds the component only to the lists its callback flags name, in start order. It stays there
    /// while off, and Run passes over it.
    /// </summary>
    private void Join(Component c)
    {
        started.Add(c);
        var callbacks = c.Callbacks;
        if ((callbacks & FrameCallbacks.FixedUpdate) != 0) fixedUpdates.Add(c);
        if ((callbacks & FrameCallbacks.Update) != 0) updates.Add(c);
        if ((callbacks & FrameCallbacks.LateUpdate) != 0) lateUpdates.Add(c);
        if ((callbacks & FrameCallbacks.Gui) != 0) guis.Add(c);
    }

    private readonly record struct PendingDestroy(EngineObject Target, double Due, long Order);
}
