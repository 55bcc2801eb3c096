/*
 * Queues scene loads and unloads and carries them out together when RunSceneLoadPhase is called.
 * RequestLoad and RequestUnload only add an operation to pending; the phase runs unloads, prepares
 * new async loads and passes the due ones to Activate. A load runs its registered builder while
 * building names the scene under construction, so BuildTarget sends new objects there. Before a
 * single load or an unload closes a scene, DestroyRoots moves its marked objects to Kept, which is
 * never listed in loaded.
 */
using Engine.Core;
using Engine.Routines;
using Engine.Scene;

namespace Engine.Scenes;

/// <summary>The scenes of one host: registered builders, loaded scenes, the kept-objects scene and pending loads.</summary>
internal sealed class SceneManagerState
{
    private const string StartSceneName = "Untitled";
    private const string KeptSceneName = "KeptAcrossLoads";

    private readonly EngineHost host;
    private readonly Dictionary<string, Registration> builders = new(StringComparer.Ordinal);
    private readonly List<Scene> loaded = [];
    private readonly List<AsyncOp> pending = [];
    private Scene? building;

    public SceneManagerState(EngineHost host)
    {
        this.host = host;
        // Scenes made without a registration carry index -1; Scenes.Register refuses negative
        // indexes, so no scene registered there shares it.
        Active = new Scene(StartSceneName, -1) { IsLoaded = true };
        loaded.Add(Active);
        Kept = new Scene(KeptSceneName, -1) { IsLoaded = true };
        Detached = new Scene("", -1);
    }

    public Scene Active { get; private set; }

    /// <summary>Where objects marked to be kept across loads live.</summary>
    public Scene Kept { get; }

    /// <summary>What template-built objects answer as their scene: none that is loaded.</summary>
    public Scene Detached { get; }

    /// <summary>The scene new objects join: the one being built, else the active one.</summary>
    public Scene BuildTarget => building ?? Active;

    public IReadOnlyList<Scene> Loaded => loaded;

    public event Action<Scene, LoadMode>? SceneLoaded;
    public event Action<Scene>? SceneUnloaded;

    public void Register(string name, Action build, int? index)
    {
        // Count is read before the insert: the first three names get 0, 1 and 2 unless an index is
        // given.
        var chosen = index ?? builders.Count;
        builders[name] = new Registration(build, chosen);
    }

    public SceneLoadOp RequestLoad(string name, LoadMode mode, bool isAsync)
    {
        // Decided once, here: registering the name later does not revive the load, which is still
        // queued so that the phase can finish it.
        var known = builders.ContainsKey(name);
        if (!known) Logging.Log.Error($"Scene {name} is not registered; nothing is loaded.");
        var op = new SceneLoadOp(name, mode, isAsync, known);
        pending.Add(op);
        return op;
    }

    public AsyncOp RequestUnload(string name)
    {
        var op = new SceneUnloadOp(name);
        pending.Add(op);
        return op;
    }

    /// <summary>
    /// Additive loads can repeat a name; the earliest loaded scene still listed is returned.
    /// </summary>
    public Scene? Find(string name) => loaded.FirstOrDefault(s => s.Name == name);

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    public void KeepAcrossLoads(SceneObject o)
    {
        o.IsKeptAcrossLoads = true;
        // A child stays where it is: its mark takes effect only when DestroyRoots reaches its
        // scene.
        if (!o.IsInert && o.Transform.Parent is null) MoveToKept(o);
    }

    /// <summary>Prepares async loads, then activates what is due, higher priority first, then in request order.</summary>
    public void RunSceneLoadPhase()
    {
        if (pending.Count == 0) return;
        // A copy, because the cases below remove from pending and an unload handler may queue
        // more; such late requests wait for the next call.
        var requests = pending.ToArray();
        var activating = new List<SceneLoadOp>();
        foreach (var request in requests)
        {
            switch (request)
            {
                case SceneUnloadOp unload:
                    pending.Remove(unload);
                    Unload(unload.SceneName);
                    unload.Finish();
                    break;
                case SceneLoadOp { IsKnown: false } unknown:
                    pending.Remove(unknown);
                    unknown.Finish();
                    break;
                // Must precede the activating case: a fresh async load is only prepared now and
                // can activate at the next call at the earliest. With AllowActivation false it
                // then matches no case and stays pending.
                case SceneLoadOp { IsAsync: true, IsPrepared: false } fresh:
                    fresh.Prepare();
                    break;
                case SceneLoadOp load when !load.IsAsync || load.AllowActivation:
                    activating.Add(load);
                    break;
            }
        }
        // The sort is stable: loads A, B, C with priorities 0, 5, 0 activate as B, A, C.
        foreach (var load in activating.OrderByDescending(l => l.Priority))
        {
            pending.Remove(load);
            Activate(load);
            load.Finish();
        }
    }

    private void Activate(SceneLoadOp load)
    {
        var registration = builders[load.SceneName];
        if (load.Mode == LoadMode.Additive)
        {
            var beside = new Scene(load.SceneName, registration.Index) { IsLoaded = true };
            loaded.Add(beside);
            Build(beside, registration);
            RaiseLoaded(beside, LoadMode.Additive);
            return;
        }
        var old = loaded.ToArray();
        // Destruction covers all old scenes before the first is closed, so unload handlers run
        // only after the roots of every old scene were handled.
        foreach (var scene in old) DestroyRoots(scene);
        foreach (var scene in old) Close(scene);
        var fresh = new Scene(load.SceneName, registration.Index) { IsLoaded = true };
        loaded.Add(fresh);
        Active = fresh;
        Build(fresh, registration);
        host.Time.LevelLoadTime = host.Time.FrameTime;
        RaiseLoaded(fresh, LoadMode.Single);
        foreach (var c in host.World.CallbackOrder())
            if (c.IsAlive && c.IsOn) c.RunLevelLoaded(fresh.Index);
    }

    private void Build(Scene scene, Registration registration)
    {
        building = scene;
        host.World.HoldCreation();
        // The finally block also serves a builder that throws: creation is released, and the live
        // roots it made so far are still created below.
        try { registration.Build(); }
        catch (Exception e) { Logging.Log.Exception(e); }
        finally
        {
            host.World.ReleaseCreation();
            building = null;
        }
        foreach (var root in scene.RootList.ToArray())
            if (root.IsAlive) host.World.CreateTree(root);
    }

    private void Unload(string name)
    {
        var scene = Find(name);
        if (scene is null)
        {
            Logging.Log.Error($"Scene {name} is not loaded; nothing is unloaded.");
            return;
        }
        DestroyRoots(scene);
        Close(scene);
        if (!ReferenceEquals(scene, Active)) return;
        // Keeps Active among the listed scenes: with A and B loaded, unloading active A makes B
        // active; unloading the last scene brings in an empty start scene.
        if (loaded.Count == 0) loaded.Add(new Scene(StartSceneName, -1) { IsLoaded = true });
        Active = loaded[0];
    }

    // Kept objects leave first: a marked root with its subtree, a marked descendant detached with its world pose.
    private void DestroyRoots(Scene scene)
    {
        foreach (var root in scene.RootList.ToArray())
        {
            if (!root.IsAlive) continue;
            if (root.IsKeptAcrossLoads)
            {
                MoveToKept(root);
                continue;
            }
            foreach (var marked in OutermostMarked(root))
            {
                marked.Transform.SetParent(null, keepWorldPose: true);
                MoveToKept(marked);
            }
            root.ApplyDestroy();
        }
        host.World.Compact();
    }

    private void Close(Scene scene)
    {
        loaded.Remove(scene);
        scene.IsLoaded = false;
        var handlers = SceneUnloaded;
        if (handlers is null) return;
        // Called one by one so that a throwing handler is logged and does not keep the later ones
        // from running.
        foreach (var h in handlers.GetInvocationList())
        {
            try { ((Action<Scene>)h)(scene); }
            catch (Exception e) { Logging.Log.Exception(e); }
        }
    }

    private void RaiseLoaded(Scene scene, LoadMode mode)
    {
        var handlers = SceneLoaded;
        if (handlers is null) return;
        foreach (var h in handlers.GetInvocationList())
        {
            try { ((Action<Scene, LoadMode>)h)(scene, mode); }
            catch (Exception e) { Logging.Log.Exception(e); }
        }
    }

    private void MoveToKept(SceneObject root)
    {
        root.Transform.Unlink();
        root.Transform.LinkAsRoot(Kept);
    }

    /// <summary>
    /// Stops at the first mark on each path, as deeper ones travel with it: marked A over marked B
    /// yields only A. The list is complete before the caller detaches anything, so no walk over
    /// Children is disturbed.
    /// </summary>
    private static List<SceneObject> OutermostMarked(SceneObject root)
    {
        var found = new List<SceneObject>();
        foreach (var child in root.Transform.Children) Collect(child.Object, found);
        return found;

        static void Collect(SceneObject o, List<SceneObject> into)
        {
            if (o.IsKeptAcrossLoads)
            {
                into.Add(o);
                return;
            }
            foreach (var child in o.Transform.Children) Collect(child.Object, into);
        }
    }

    private readonly record struct Registration(Action Build, int Index);
}
