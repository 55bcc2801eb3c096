using Engine.Core;
using Engine.Signals;

namespace Engine.Injection;

/// <summary>An injection context: its own bindings and commands, in a per-host tree whose first context is the root.</summary>
public abstract class Context
{
    /// <summary>The name under which a context binds its view, with key <see cref="object"/>.</summary>
    public const string ViewName = "ContextView";

    private readonly ContextTree tree;
    private readonly List<Context> children = [];

    protected Context(object view, bool autoStart = true)
    {
        ArgumentNullException.ThrowIfNull(view);
        View = view;
        tree = EngineHost.Current.State<ContextTree>();
        var root = tree.Root;
        Shared = root?.Shared ?? new InjectionBinder(tree, shared: null);
        Injection = new InjectionBinder(tree, Shared);
        Commands = new CommandBinder(this);
        if (root is null) tree.Root = this;
        else root.AddContext(this);
        if (view is IContextView contextView) contextView.Context = this;
        if (autoStart) Start();
    }

    /// <summary>The root context of this thread's host; null before the first context or after the root was removed.</summary>
    public static Context? Root => EngineHost.CurrentOrNull?.State<ContextTree>().Root;

    public object View { get; }
    public Context? Parent { get; private set; }
    public IReadOnlyList<Context> Children => children;
    public InjectionBinder Injection { get; }
    public CommandBinder Commands { get; }

    /// <summary>The root's cross-context binder, shared by every context of the tree.</summary>
    public InjectionBinder Shared { get; }

    /// <summary>Adds the core components, maps the bindings, runs the post-binding step and launches; answers the context.</summary>
    public virtual Context Start()
    {
        AddCoreComponents();
        MapBindings();
        PostBindings();
        Launch();
        return this;
    }

    /// <summary>Binds this context's binders, the context itself and its view, each as a value of this context.</summary>
    protected virtual void AddCoreComponents()
    {
        Injection.Bind<InjectionBinder>().ToValue(Injection).NoInject();
        Injection.Bind<CommandBinder>().ToValue(Commands).NoInject();
        Injection.Bind<Context>().ToValue(this).NoInject();
        Injection.Bind<object>().ToName(ViewName).ToValue(View).NoInject();
    }

    protected virtual void MapBindings() { }
    protected virtual void PostBindings() { }
    protected virtual void Launch() { }

    /// <summary>Fills the view's dependencies and marks it registered.</summary>
    public void AddView(object view)
    {
        ArgumentNullException.ThrowIfNull(view);
        Injection.Inject(view);
        if (view is IView v) v.RegisteredWithContext = true;
    }

    public void RemoveView(object view)
    {
        ArgumentNullException.ThrowIfNull(view);
        if (view is IView v) v.RegisteredWithContext = false;
    }

    public void AddContext(Context child)
    {
        ArgumentNullException.ThrowIfNull(child);
        for (var c = (Context?)this; c is not null; c = c.Parent)
        {
            if (c == child) throw new ArgumentException("A context cannot be added under itself or its own descendant.", nameof(child));
        }
        child.Parent?.children.Remove(child);
        child.Parent = this;
        children.Add(child);
    }

    /// <summary>Detaches a child and calls its <see cref="OnRemove"/>; a root that removes itself leaves the host without a root.</summary>
    public void RemoveContext(Context child)
    {
        ArgumentNullException.ThrowIfNull(child);
        if (child == this)
        {
            if (tree.Root == this) tree.Root = null;
            Parent?.children.Remove(this);
            Parent = null;
            OnRemove();
            return;
        }
        if (child.Parent != this) throw new ArgumentException("The context is not a child of this context.", nameof(child));
        children.Remove(child);
        child.Parent = null;
        child.OnRemove();
    }

    public virtual void OnRemove() { }
}
