/*
 * Open gets an AppModalView by one of three routes, from the object pool, from a loaded template
 * or by borrowing an existing object, then passes it Data and opens it. Close only asks the view,
 * whose completion comes back through OnViewCloseComplete and is raised as CloseCompleteEvent. The
 * view stays attached after that, so the owner has to call Destroy to give the object back, and
 * before Open can work again. When no view can be made, Failed raises the same CloseCompleteEvent,
 * so a listener must expect it during Open.
 */
using Engine.Core;
using Engine.Logging;
using Engine.Resources;
using Engine.Scene;
using Game.Foundation.SceneObjects;
using Game.Kernel.Application;
using Game.Scenes.Assets;

namespace Game.UI.Modals;

// Makes a modal's object from a template path or takes an existing scene object, hands it its data, opens it and disposes of it.
public class AppModalHandle<TData> : IModalHandle
{
    public const string Tag = "AppModalHandle";

    public string? prefabPath;
    public EngineObject? prefab;
    /// <summary>
    /// Where an existing object sat before Open, so that it can be put back; null when it had no
    /// parent.
    /// </summary>
    public SceneObject? originParent;
    public ILogHandler logger = Log.DefaultHandler;

    private AppModalView? _view;
    private readonly IAssetManager? _assetManager;
    private string _id = "";
    private readonly ObjectPool? _objectPool;

    public event Action<IModalHandle> CloseCompleteEvent = _ => { };
    public event Action OpenHandlerEvent = () => { };
    public event Action CloseHandlerEvent = () => { };

    /// <summary>
    /// The other constructors chain through here, so the services and the Masked default are in
    /// place before they set their own values.
    /// </summary>
    public AppModalHandle()
    {
        // A handle may be made where no host runs (a caller's own test); it then has no services and fails to open.
        var application = EngineHost.CurrentOrNull == null ? null : GameApplication.Instance;
        _assetManager = application?.AssetManager;
        _objectPool = (application as GameApplication).Alive()?.GetComponent<ObjectPool>();
        MaskType = IModalMaskType.Masked;
    }

    public AppModalHandle(SceneObject existing) : this()
    {
        ArgumentNullException.ThrowIfNull(existing);
        prefab = existing;
    }

    public AppModalHandle(string path) : this()
    {
        ArgumentNullException.ThrowIfNull(path);
        prefabPath = path;
    }

    public AppModalHandle(SceneObject existing, TData data) : this(existing) => Data = data;

    public AppModalHandle(string path, TData data) : this(path) => Data = data;

    public AppModalHandle(string path, IModalMaskType maskType) : this(path) => MaskType = maskType;

    public TData? Data { get; set; }

    public IModalMaskType MaskType { get; set; }

    public SceneObject? Parent { get; set; }

    public string Id => _id;

    /// <summary>
    /// The path decides the route: without one, prefab must be a live SceneObject when Open runs.
    /// </summary>
    public bool IsUsingExistingGameObject => prefabPath == null;

    /// <summary>
    /// Asks the pool by template once one is loaded, otherwise by path; an existing object has
    /// neither, which gives false.
    /// </summary>
    public bool IsCached
    {
        get
        {
            if (_objectPool == null) return false;
            if (prefab is Template template) return _objectPool.IsInPool(template);
            return prefabPath != null && _objectPool.IsInPool(prefabPath);
        }
    }

    /// <summary>
    /// Empty for a path handle until Instantiate has loaded its template, even if the view came
    /// from the pool.
    /// </summary>
    public string Name => prefab == null ? "" : prefab.Name;

    public AppModalView? AppModalView => _view;

    public void SetId(string id) => _id = id ?? "";

    public void Open()
    {
        if (_view != null) return;
        var view = IsCached ? GetViewFromCache() : MakeView();
        if (view == null) return;
        _view = view;
        // Data goes in before the view opens; a modal without a receiver opens without it.
        if (view.Object.GetComponentOrInterface<IModalDataReceiver<TData?>>() is { } receiver) receiver.SetData(Data);
        // Listening starts before view.Open, since a view can finish opening, and even be closed
        // by a handler, within that call.
        view.CloseCompleteEvent += OnViewCloseComplete;
        OpenHandlerEvent();
        view.Open();
    }

    public void Close()
    {
        if (_view != null) _view.Close();
    }

    public void MoveToBackground()
    {
        if (_view != null) _view.MoveToBackground();
    }

    public void RetunToForeground()
    {
        if (_view != null) _view.RetunToForeground();
    }

    public void Destroy()
    {
        if (_view == null) return;
        // Unhooked first, so disposing of the object cannot raise CloseCompleteEvent through this
        // handle.
        _view.CloseCompleteEvent -= OnViewCloseComplete;
        Dispose(_view.Object);
        _view = null;
    }

    public override string ToString() => prefabPath ?? Name;

    private void Dispose(SceneObject instance)
    {
        if (IsUsingExistingGameObject)
        {
            // A borrowed object returns to its former parent; with no parent to return to, it is
            // destroyed.
            if (originParent == null) EngineObject.Destroy(instance);
            else instance.Transform.SetParent(originParent.Transform, keepWorldPose: true);
            return;
        }
        // Instances the pool handed out go back to it; those made by Instantiate are destroyed.
        if (_objectPool != null && _objectPool.IsInstanceAllocated(instance)) _objectPool.Release(instance);
        else EngineObject.Destroy(instance);
    }

    private void OnViewCloseComplete()
    {
        // CloseHandlerEvent goes first, so its listeners run before an owner can destroy the
        // handle in answer to CloseCompleteEvent.
        CloseHandlerEvent();
        CloseCompleteEvent(this);
    }

    private AppModalView? MakeView()
    {
        var instance = IsUsingExistingGameObject ? TakeExisting() : Instantiate();
        if (instance == null) return Failed();
        var view = instance.Get<AppModalView>();
        if (view != null) return view;
        LogError($"Open {instance.Name} does not contain AppModalBase component");
        // An existing object is not the handle's to destroy: it goes back where it was.
        if (IsUsingExistingGameObject && originParent != null) instance.Transform.SetParent(originParent.Transform, keepWorldPose: true);
        else EngineObject.Destroy(instance);
        return Failed();
    }

    private SceneObject? TakeExisting()
    {
        // A destroyed object still knows its name.
        if (prefab is not SceneObject existing || existing == null)
        {
            LogError($"Open prefab {(prefab is SceneObject gone ? gone.Name : "")} not found");
            return null;
        }
        var parent = existing.Transform.Parent;
        originParent = parent == null ? null : parent.Object;
        if (Parent != null) existing.Transform.SetParent(Parent.Transform, keepWorldPose: false);
        return existing;
    }

    private SceneObject? Instantiate()
    {
        var template = _assetManager == null ? null : _assetManager.GetResource<Template>(prefabPath!, true);
        // Kept so that Name and IsCached can use the template from now on; a failed load leaves it
        // null.
        prefab = template;
        if (template == null)
        {
            LogError($"Open prefab {prefabPath} not found");
            return null;
        }
        return Parent == null ? EngineObject.Instantiate(template) : EngineObject.Instantiate(template, Parent.Transform);
    }

    private AppModalView? GetViewFromCache()
    {
        // Reached only when IsCached was true, which guarantees a pool and, where no template is
        // loaded, a path.
        var instance = prefab is Template template ? _objectPool!.Allocate(template) : _objectPool!.Allocate(prefabPath!);
        if (instance == null)
        {
            LogError($"GetViewFromCache {Name} does not contain AppModalBase component");
            return Failed();
        }
        if (Parent != null && instance.Transform.Parent != Parent.Transform) instance.Transform.SetParent(Parent.Transform, keepWorldPose: false);
        var view = instance.Get<AppModalView>();
        if (view != null) return view;
        LogError($"GetViewFromCache {instance.Name} dous not contain AppModalBase component");
        EngineObject.Destroy(instance);
        return Failed();
    }

    private AppModalView? Failed()
    {
        CloseCompleteEvent(this);
        return null;
    }

    private void LogError(string message) => logger.LogFormat(LogType.Error, null, "{0}: {1}", Tag, message);
}
