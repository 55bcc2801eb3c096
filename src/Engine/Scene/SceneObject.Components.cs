/*
 * Attaches components to an object and looks them up by type on the object itself, its descendants
 * or its ancestors. Both Add overloads build the component and pass it to Attach, which notifies
 * World, so creation callbacks may already have run when Add returns. Lookups walk the component
 * list in order of attachment, transform first, and pass over dead components. Tree searches also
 * pass over objects inactive in the tree unless told otherwise.
 */
using System.Diagnostics.CodeAnalysis;
using Engine.Core;

namespace Engine.Scene;

public sealed partial class SceneObject
{
    public T Add<T>() where T : Component, new()
    {
        ThrowIfDead();
        RefuseTransform(typeof(T));
        var component = new T();
        Attach(component);
        return component;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2067", Justification = Reflected.KeptWhole)]
    public Component Add(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        ThrowIfDead();
        // Abstract types are refused here, before Activator fails on them. A concrete type still
        // needs a public parameterless constructor, or CreateInstance throws
        // MissingMethodException.
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a concrete component type.", nameof(type));
        RefuseTransform(type);
        var component = (Component)(Activator.CreateInstance(type)
            ?? throw new ArgumentException($"{type.Name} could not be made.", nameof(type)));
        Attach(component);
        return component;
    }

    /// <summary>
    /// Get also matches subclasses of T, so an existing derived component is returned and nothing
    /// is added.
    /// </summary>
    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The first component of this object that is a <typeparamref name="T"/> (class or interface).</summary>
    public T? Get<T>() where T : class
    {
        ThrowIfDead();
        foreach (var c in components)
            if (c is T match && c.IsAlive) return match;
        return null;
    }

    public bool TryGet<T>([MaybeNullWhen(false)] out T component) where T : class
    {
        component = Get<T>();
        return component is not null;
    }

    public T[] GetAll<T>() where T : class
    {
        ThrowIfDead();
        var count = 0;
        foreach (var c in components)
            if (c is T && c.IsAlive) count++;
        if (count == 0) return [];
        var found = new T[count];
        count = 0;
        foreach (var c in components)
            if (c is T match && c.IsAlive) found[count++] = match;
        return found;
    }

    /// <summary>This object first, then its descendants pre-order; inactive objects only when asked.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        ThrowIfDead();
        return InChildren<T>(includeInactive).FirstOrDefault();
    }

    public T[] GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        ThrowIfDead();
        // InChildren is an iterator whose body waits for enumeration; ToArray exhausts it here,
        // before the caller can change any component list it walks.
        return InChildren<T>(includeInactive).ToArray();
    }

    /// <summary>This object first, then its ancestors.</summary>
    public T? GetInParents<T>(bool includeInactive = false) where T : class
    {
        ThrowIfDead();
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var o = t.Object;
            // Goes on upward instead of stopping: an object switched off by its own flag may still
            // have an active parent.
            if (!includeInactive && !o.IsActiveInTree) continue;
            var found = o.Get<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Calls the method of that name (any visibility, no or one parameter) on every component that has one.</summary>
    public int CallMethod(string method, object? arg = null, bool requireReceiver = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(method);
        ThrowIfDead();
        var count = 0;
        // Walks a copy because the called method may add or remove components; IsAlive is tested
        // per step for those destroyed by an earlier call.
        foreach (var c in components.ToArray())
            if (c.IsAlive && MethodInvoker.TryCall(c, method, arg)) count++;
        if (count == 0 && requireReceiver) Logging.Log.Error($"CallMethod {method} on {Name} has no receiver.", this);
        return count;
    }

    private IEnumerable<T> InChildren<T>(bool includeInactive) where T : class
    {
        foreach (var o in Subtree())
        {
            if (!includeInactive && !o.IsActiveInTree) continue;
            foreach (var c in o.components)
                if (c.IsAlive && c is T match) yield return match;
        }
    }

    internal void AttachCopy(Component component) => Attach(component);

    /// <summary>
    /// Owner must be set before World is told, since OnComponentAdded reads it, and the component
    /// is listed first so that its creation callback can already find it through Get.
    /// </summary>
    private void Attach(Component component)
    {
        component.Owner = this;
        components.Add(component);
        World.OnComponentAdded(component);
    }

    private static void RefuseTransform(Type type)
    {
        if (typeof(Transform).IsAssignableFrom(type))
            throw new ArgumentException("An object has exactly one transform.", nameof(type));
    }
}
