/*
 * Adds component lookups to scene objects, along with changes to a subtree's layer and to an
 * object's life across scene loads. The two lookups in immediate children share one search, the
 * single form taking the first of the array.
 */
using Engine.Scene;
using Game.Foundation.Collections;

namespace Game.Foundation.SceneObjects;

public static class SceneObjectExtensions
{
    public static T AddMissingComponent<T>(this SceneObject sceneObject) where T : Component, new()
    {
        ArgumentNullException.ThrowIfNull(sceneObject);
        return sceneObject.GetOrAdd<T>();
    }

    // The first such component of each direct child that has one, children in index order.
    public static T[] GetComponentsInImmediateChildren<T>(this SceneObject sceneObject) where T : class
    {
        ArgumentNullException.ThrowIfNull(sceneObject);
        var found = new List<T>();
        // Only direct children are asked, and one with several matches adds a single entry.
        foreach (var child in sceneObject.Transform.GetChildren())
            if (child.Object.Get<T>() is { } component) found.Add(component);
        return [.. found];
    }

    /// <summary>
    /// Searches all the direct children before taking the first match; null when none has one.
    /// </summary>
    public static T? GetComponentInImmediateChildren<T>(this SceneObject sceneObject) where T : class =>
        sceneObject.GetComponentsInImmediateChildren<T>().FirstOrDefault();

    // The first script component, in component order, that is a T; the transform does not count as one.
    public static T? GetComponentOrInterface<T>(this SceneObject sceneObject) where T : class
    {
        ArgumentNullException.ThrowIfNull(sceneObject);
        // Reads every component and filters by type afterwards, so T can be an interface. Asking
        // for Component itself gives the first one that is not a transform.
        return sceneObject.GetAll<Component>().Where(c => c is not Transform).OfType<T>().FirstOrDefault();
    }

    public static void MoveToLayer(this SceneObject sceneObject, int layer)
    {
        ArgumentNullException.ThrowIfNull(sceneObject);
        foreach (var node in sceneObject.Transform.SelectSubtree()) node.Object.Layer = layer;
    }

    /// <summary>
    /// Returns the same object so that calls can be chained.
    /// </summary>
    public static SceneObject DontDestroyOnLoad(this SceneObject sceneObject)
    {
        ArgumentNullException.ThrowIfNull(sceneObject);
        Engine.Scenes.Scenes.KeepAcrossLoads(sceneObject);
        return sceneObject;
    }
}
