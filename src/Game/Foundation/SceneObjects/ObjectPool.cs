using System.Numerics;
using Engine.Core;
using Engine.Logging;
using Engine.Resources;
using Engine.Scene;
using Game.Foundation.Collections;
using Game.Kernel.Application;

namespace Game.Foundation.SceneObjects;

// Idle instances of templates, kept inactive under the pool's own object and handed out again first-in, first-out.
public class ObjectPool : Component
{
    private readonly Dictionary<Template, LinkedList<SceneObject>> _poolDictionary = [];
    private readonly Dictionary<SceneObject, Template> _allocatedDictionary = [];
    private readonly Dictionary<string, Template> _templatePathDictionary = [];
    private readonly HashSet<SceneObject> _idle = [];

    public ObjectPool() => TemplateLoader = LoadThroughAssetService;

    // Where templates by path come from: the asset service of the application the pool belongs to.
    public Func<string, Template?> TemplateLoader { get; set; }

    // Null when the path holds no template; the loader has said so in the log.
    public SceneObject? Allocate(string path)
    {
        var template = Known(path).Alive() ?? Load(path);
        return template == null ? null : Allocate(template);
    }

    public SceneObject Allocate(Template template)
    {
        var instance = TakeIdle(template).Alive() ?? InstantiateGo(template);
        return HandOut(instance, template);
    }

    public SceneObject Allocate(Template template, Vector3 position, Quaternion rotation)
    {
        var instance = TakeIdle(template, idle =>
        {
            idle.Transform.Position = position;
            idle.Transform.Rotation = rotation;
        }).Alive() ?? InstantiateGo(template, position, rotation);
        return HandOut(instance, template);
    }

    // An instance the pool did not hand out is destroyed.
    public void Release(SceneObject instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        if (_idle.Contains(instance)) throw new ArgumentException($"{instance} is already idle in the pool.", nameof(instance));
        if (!instance.IsAlive)
        {
            _allocatedDictionary.Remove(instance);
            return;
        }
        if (!_allocatedDictionary.Remove(instance, out var template))
        {
            Destroy(instance);
            return;
        }
        instance.Active = false;
        instance.Transform.SetParent(Transform, false);
        IdleList(template).AddLast(instance);
        _idle.Add(instance);
    }

    public void AddToPool(Template template, int count)
    {
        ArgumentNullException.ThrowIfNull(template);
        for (var i = 0; i < count; i++)
        {
            var instance = InstantiateGo(template);
            _allocatedDictionary[instance] = template;
            Release(instance);
        }
    }

    // Loads the template again even for a known path.
    public void AddToPool(string path, int count)
    {
        var template = Load(path);
        if (template == null) return;
        AddToPool(template, count);
    }

    public bool IsInPool(string path)
    {
        var template = Known(path);
        return template != null && IsInPool(template);
    }

    public bool IsInPool(Template template)
    {
        ArgumentNullException.ThrowIfNull(template);
        return _poolDictionary.ContainsKey(template);
    }

    public bool IsInstanceAllocated(SceneObject instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        return _allocatedDictionary.ContainsKey(instance);
    }

    public void RemoveFromPool(string path)
    {
        var template = Known(path);
        if (template != null) RemoveFromPool(template);
    }

    // Handed-out instances stay alive with their callers and are forgotten; idle ones are destroyed.
    public void RemoveFromPool(Template template)
    {
        ArgumentNullException.ThrowIfNull(template);
        foreach (var instance in _allocatedDictionary.Where(p => ReferenceEquals(p.Value, template)).Select(p => p.Key).ToList())
            _allocatedDictionary.Remove(instance);
        foreach (var path in _templatePathDictionary.Where(p => ReferenceEquals(p.Value, template)).Select(p => p.Key).ToList())
            _templatePathDictionary.Remove(path);
        if (!_poolDictionary.Remove(template, out var idle)) return;
        foreach (var instance in idle) Forget(instance);
    }

    // Unlike RemoveFromPool, handed-out instances are destroyed too.
    public void RemoveFromPoolAll()
    {
        foreach (var instance in _poolDictionary.Values.SelectMany(list => list).ToList()) Forget(instance);
        var handedOut = _allocatedDictionary.Keys.ToList();
        for (var i = handedOut.Count - 1; i >= 0; i--) Destroy(handedOut[i]);
        _poolDictionary.Clear();
        _allocatedDictionary.Clear();
        _templatePathDictionary.Clear();
    }

    public void DebugPrint()
    {
        Log.Info("============DebugPrint");
        foreach (var (template, idle) in _poolDictionary) Log.Info($"========={template} {idle.Count}");
    }

    // The instance goes under the pool object with its local values, so a given pose ends up relative to the pool.
    public SceneObject InstantiateGo(Template template)
    {
        ArgumentNullException.ThrowIfNull(template);
        return UnderPool(Instantiate(template));
    }

    public SceneObject InstantiateGo(Template template, Vector3 position, Quaternion rotation)
    {
        ArgumentNullException.ThrowIfNull(template);
        return UnderPool(Instantiate(template, position, rotation));
    }

    // The plain path, not the framework folders first; a missing template is the asset service's warning to log.
    private Template? LoadThroughAssetService(string path)
    {
        var assets = (Object.GetInParents<IGameApplication>() ?? GameApplication.Instance)?.AssetManager;
        if (assets == null)
        {
            Log.Warning($"ObjectPool: no asset service to load the template at {path}");
            return null;
        }
        return assets.GetResource<Template>(path);
    }

    private Template? Known(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return _templatePathDictionary.GetValueOrDefault(path);
    }

    private Template? Load(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var template = TemplateLoader(path);
        if (template != null) _templatePathDictionary[path] = template;
        return template;
    }

    private LinkedList<SceneObject> IdleList(Template template)
    {
        if (!_poolDictionary.TryGetValue(template, out var idle)) _poolDictionary[template] = idle = new LinkedList<SceneObject>();
        return idle;
    }

    // The longest idle instance; one destroyed from outside while idle is dropped rather than handed out dead.
    private SceneObject? TakeIdle(Template template, Action<SceneObject>? place = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        var idle = IdleList(template);
        while (idle.First is { } first)
        {
            var instance = first.Value;
            if (instance == null)
            {
                idle.RemoveFirst();
                _idle.Remove(instance!);
                continue;
            }
            place?.Invoke(instance);
            idle.RemoveFirst();
            _idle.Remove(instance);
            return instance;
        }
        return null;
    }

    private SceneObject HandOut(SceneObject instance, Template template)
    {
        _allocatedDictionary[instance] = template;
        instance.Active = true;
        return instance;
    }

    private SceneObject UnderPool(SceneObject instance)
    {
        instance.Transform.SetParent(Transform, false);
        return instance;
    }

    private void Forget(SceneObject instance)
    {
        _idle.Remove(instance);
        Destroy(instance);
    }
}
