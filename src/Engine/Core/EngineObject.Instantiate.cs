/*
 * Makes a new object tree from a live object or a template and puts it into the world. The
 * overloads differ only in where the tree comes from and how its pose is chosen: Cloner or
 * BuildLive yields the tree, Place or PlaceAt parents and poses it, and both end in Finish. That
 * order matters, because CreateTree comes last and so works on a tree that already has its parent,
 * pose and name.
 */
using System.Numerics;
using Engine.Resources;
using Engine.Scene;

namespace Engine.Core;

public abstract partial class EngineObject
{
    private const string CloneSuffix = "(Clone)";

    /// <summary>Copies a live object's tree, or builds a template afresh, as "&lt;name&gt;(Clone)" under <paramref name="parent"/>, then creates it.</summary>
    public static SceneObject Instantiate(SceneObject source, Transform? parent = null, bool keepWorldPose = false)
    {
        ArgumentNullException.ThrowIfNull(source);
        source.ThrowIfDead();
        var copy = Cloner.CopyTree(source, new CloneMap());
        return Place(copy, source.Transform, parent, keepWorldPose);
    }

    public static SceneObject Instantiate(SceneObject source, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(source);
        source.ThrowIfDead();
        var copy = Cloner.CopyTree(source, new CloneMap());
        return PlaceAt(copy, position, rotation, parent);
    }

    public static SceneObject Instantiate(Template source, Transform? parent = null, bool keepWorldPose = false)
    {
        ArgumentNullException.ThrowIfNull(source);
        var root = source.BuildLive();
        return Place(root, root.Transform, parent, keepWorldPose);
    }

    public static SceneObject Instantiate(Template source, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(source);
        return PlaceAt(source.BuildLive(), position, rotation, parent);
    }

    /// <summary>Copies the component's whole object tree and answers the copy's counterpart of <paramref name="component"/>.</summary>
    public static T Instantiate<T>(T component, Transform? parent = null) where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        var source = component.Object;
        // CopyTree fills this map with source-to-copy pairs, which is how Remap can find the
        // copied component after the whole tree has been copied.
        var map = new CloneMap();
        var copy = Cloner.CopyTree(source, map);
        Place(copy, source.Transform, parent, keepWorldPose: false);
        return map.Remap(component)!;
    }

    private static SceneObject Place(SceneObject copy, Transform pose, Transform? parent, bool keepWorldPose)
    {
        // Read before SetParent: for a template the pose is the copy's own transform, so parenting
        // first would change the very values that keepWorldPose has to restore.
        var position = pose.Position;
        var rotation = pose.Rotation;
        var scale = pose.LossyScale;
        var transform = copy.Transform;
        if (parent is not null) transform.SetParent(parent, keepWorldPose: false);
        if (keepWorldPose) transform.SetWorldPose(position, rotation, scale);
        return Finish(copy);
    }

    private static SceneObject PlaceAt(SceneObject copy, Vector3 position, Quaternion rotation, Transform? parent)
    {
        var transform = copy.Transform;
        if (parent is not null) transform.SetParent(parent, keepWorldPose: false);
        // Set after parenting, so the caller's values hold in world space whatever the parent's
        // pose; the scale is left alone.
        transform.Position = position;
        transform.Rotation = rotation;
        return Finish(copy);
    }

    private static SceneObject Finish(SceneObject copy)
    {
        // "Ship" becomes "Ship(Clone)", and instantiating that copy again appends a second suffix.
        copy.Name += CloneSuffix;
        copy.World.CreateTree(copy);
        return copy;
    }
}
