/*
 * Searches the current host's world for objects by name, path or tag, and for components by type.
 * The searches walk World.LiveObjects, so among equal matches the object that joined the world
 * first wins. Objects inactive in the tree are left out, except in type searches that ask for
 * them.
 */
namespace Engine.Scene;

public sealed partial class SceneObject
{
    private static World CurrentWorld => Core.EngineHost.Current.World;

    /// <summary>An active object by name at any depth, or by a path ("a/b") walked from a root.</summary>
    public static SceneObject? FindActive(string nameOrPath)
    {
        ArgumentNullException.ThrowIfNull(nameOrPath);
        var world = CurrentWorld;
        if (!nameOrPath.Contains('/'))
            return world.LiveObjects().FirstOrDefault(o => o.IsActiveInTree && o.Name == nameOrPath);
        // Splits off the root name only: "a/b/c" gives "a" and "b/c". A leading slash gives an
        // empty root name, and "a/" returns the root itself.
        var parts = nameOrPath.Split('/', 2);
        var rest = parts[1];
        foreach (var root in world.LiveObjects())
        {
            if (root.transform.Parent is not null || !root.IsActiveInTree || root.Name != parts[0]) continue;
            if (rest.Length == 0) return root;
            var found = root.transform.Find(rest);
            // A miss or an inactive result moves on to the next root, as several roots may share a
            // name.
            if (found is not null && found.Object.IsActiveInTree) return found.Object;
        }
        return null;
    }

    public static SceneObject? FindByTag(string tag)
    {
        Tags.Require(tag);
        return CurrentWorld.LiveObjects().FirstOrDefault(o => o.IsActiveInTree && o.tag == tag);
    }

    public static SceneObject[] FindAllByTag(string tag)
    {
        Tags.Require(tag);
        return CurrentWorld.LiveObjects().Where(o => o.IsActiveInTree && o.tag == tag).ToArray();
    }

    public static T? FindFirst<T>(bool includeInactive = false) where T : class =>
        FindAllCore<T>(includeInactive).FirstOrDefault();

    public static T[] FindAll<T>(bool includeInactive = false) where T : class =>
        FindAllCore<T>(includeInactive).ToArray();

    private static IEnumerable<T> FindAllCore<T>(bool includeInactive) where T : class
    {
        foreach (var o in CurrentWorld.LiveObjects())
        {
            if (!includeInactive && !o.IsActiveInTree) continue;
            foreach (var c in o.components)
                if (c.IsAlive && c is T match) yield return match;
        }
    }
}
