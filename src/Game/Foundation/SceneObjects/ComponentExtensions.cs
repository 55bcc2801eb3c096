/*
 * Lets a component reach operations of its object and transform directly.
 */
using Engine.Scene;

namespace Game.Foundation.SceneObjects;

public static class ComponentExtensions
{
    public static T DontDestroyOnLoad<T>(this T component) where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        // The object as a whole is kept, not this component alone; the component is returned so
        // that calls can be chained.
        Engine.Scenes.Scenes.KeepAcrossLoads(component.Object);
        return component;
    }

    public static IEnumerable<T> GetComponentsInSubtree<T>(this Component component) where T : class
    {
        ArgumentNullException.ThrowIfNull(component);
        return component.Transform.GetComponentnsInSubtree<T>();
    }
}
