/*
 * Builds a copy of a scene-object tree in two stages, because a field may point at any object in
 * the tree, including one visited later. CopyObject first walks the tree, making the copies and
 * recording each original with its copy in the caller's CloneMap and in a list of component pairs.
 * CopyTree then goes through that list to fill the fields by reflection, and once more to run the
 * OnCloned hooks.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Engine.Core;

namespace Engine.Scene;

/// <summary>Copies a scene-object tree: objects, components and their fields, with references inside the tree remapped.</summary>
internal static class Cloner
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // Type facts never change, so one table serves every host and thread.
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> CopiedFields = new();

    /// <summary>Copies the tree as an uncreated root of the scene new objects join; the caller places and creates it.</summary>
    public static SceneObject CopyTree(SceneObject source, CloneMap map)
    {
        var world = source.World;
        var pairs = new List<(Component Source, Component Copy)>();
        // The hold covers all three steps, so no copy is created while its fields are still unset;
        // the finally block releases it even when a constructor throws.
        world.HoldCreation();
        try
        {
            var root = CopyObject(source, null, map, pairs);
            foreach (var (original, copy) in pairs) CopyFields(original, copy, map);
            // A loop of its own, so a hook that looks at another component of the copy finds its
            // fields already filled.
            foreach (var (original, copy) in pairs) copy.RunCloned(original, map);
            return root;
        }
        finally
        {
            world.ReleaseCreation();
        }
    }

    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = Reflected.KeptWhole)]
    private static SceneObject CopyObject(SceneObject source, SceneObject? parentCopy, CloneMap map, List<(Component, Component)> pairs)
    {
        var sourceTransform = source.Transform;
        var transform = (Transform)Activator.CreateInstance(sourceTransform.GetType(), nonPublic: true)!;
        var copy = new SceneObject(source.Name, transform);
        copy.CopyFlags(source);
        if (parentCopy is not null) transform.SetParent(parentCopy.Transform, keepWorldPose: false);
        // Written after SetParent, so the source's local values are what remains, whatever
        // parenting did to the pose.
        transform.CopyLocalPose(sourceTransform);
        map.Add(source, copy);
        map.Add(sourceTransform, transform);
        pairs.Add((sourceTransform, transform));
        foreach (var component in source.ComponentList)
        {
            if (component is Transform || !component.IsAlive) continue;
            var made = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            // FieldsOf stops short of Component, where this flag is stored, so the field pass
            // would not carry it over.
            made.InitEnabled(component.Enabled);
            copy.AttachCopy(made);
            map.Add(component, made);
            pairs.Add((component, made));
        }
        foreach (var child in sourceTransform.Children.ToArray())
            if (child.IsAlive) CopyObject(child.Object, copy, map, pairs);
        return copy;
    }

    private static void CopyFields(Component source, Component copy, CloneMap map)
    {
        foreach (var field in FieldsOf(source.GetType()))
            field.SetValue(copy, CopyValue(field.GetValue(source), map));
    }

    /// <summary>Fields the game's types declare; engine bases keep their own state, and delegates are not copied.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = Reflected.KeptWhole)]
    private static FieldInfo[] FieldsOf(Type type) => CopiedFields.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // The walk up the bases is needed because reflection on a derived type does not return the
        // private fields of its base classes. For B : A : Component it takes B's fields, then A's;
        // a plain Transform yields none.
        for (var at = t; at is not null && at != typeof(Component) && at != typeof(Transform); at = at.BaseType)
            fields.AddRange(at.GetFields(Declared).Where(f => !f.IsLiteral && !typeof(Delegate).IsAssignableFrom(f.FieldType)));
        return fields.ToArray();
    });

    /// <summary>
    /// The first matching case wins, so an engine object is remapped and not duplicated. Values
    /// that reach the last case, including classes derived from List or Dictionary, are handed over
    /// as they are, so a reference then leads both components to the same instance.
    /// </summary>
    private static object? CopyValue(object? value, CloneMap map) => value switch
    {
        null => null,
        EngineObject o => map.Remap(o),
        ICloneableValue cloneable => cloneable.CloneFor(map),
        Array array => CopyArray(array, map),
        _ when IsGeneric(value, typeof(List<>)) => CopyList((IList)value, map),
        _ when IsGeneric(value, typeof(Dictionary<,>)) => CopyDictionary((IDictionary)value, map),
        _ => value,
    };

    private static object? Remapped(object? element, CloneMap map) => element is EngineObject o ? map.Remap(o) : element;

    private static Array CopyArray(Array array, CloneMap map)
    {
        var copy = (Array)array.Clone();
        // The clone is shallow: arrays of higher rank keep their elements as they are, and in the
        // others only direct engine references are remapped.
        if (array.Rank != 1) return copy;
        for (var i = 0; i < copy.Length; i++) copy.SetValue(Remapped(copy.GetValue(i), map), i);
        return copy;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = Reflected.KeptWhole)]
    private static IList CopyList(IList list, CloneMap map)
    {
        var copy = (IList)Activator.CreateInstance(list.GetType(), list.Count)!;
        foreach (var item in list) copy.Add(Remapped(item, map));
        return copy;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = Reflected.KeptWhole)]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = Reflected.KeptWhole)]
    private static IDictionary CopyDictionary(IDictionary dictionary, CloneMap map)
    {
        var type = dictionary.GetType();
        var comparer = type.GetProperty("Comparer")!.GetValue(dictionary);
        // Passing the comparer on keeps the lookup rule, so a dictionary that ignores case still
        // finds "KEY" under "key".
        var copy = (IDictionary)Activator.CreateInstance(type, comparer)!;
        foreach (DictionaryEntry entry in dictionary) copy[Remapped(entry.Key, map)!] = Remapped(entry.Value, map);
        return copy;
    }

    private static bool IsGeneric(object value, Type definition)
    {
        var type = value.GetType();
        return type.IsGenericType && type.GetGenericTypeDefinition() == definition;
    }
}
