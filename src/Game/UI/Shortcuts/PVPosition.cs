/*
 * Funnels the coordinate changes through two private helpers, World and Local, which check the
 * transform for null, read its position, apply a small function to it and assign the result. The
 * per-axis Add methods build a vector that is zero on the other two axes and go through Add or
 * AddLocal, so the arithmetic of an offset stands in one place for each space.
 */
using System.Numerics;
using Engine.Scene;

namespace Game.UI.Shortcuts;

// One-line position changes: one coordinate replaced or added, in world or local space.
public static class PVPosition
{
    public static void Set_X(Transform transform, float value) => World(transform, p => p with { X = value });
    public static void Set_Y(Transform transform, float value) => World(transform, p => p with { Y = value });
    public static void Set_Z(Transform transform, float value) => World(transform, p => p with { Z = value });

    public static void SetLocal_X(Transform transform, float value) => Local(transform, p => p with { X = value });
    public static void SetLocal_Y(Transform transform, float value) => Local(transform, p => p with { Y = value });
    public static void SetLocal_Z(Transform transform, float value) => Local(transform, p => p with { Z = value });

    /// <summary>
    /// The offset is added to LocalPosition as it is, so the transform's own rotation does not turn
    /// it.
    /// </summary>
    public static void AddLocal(Transform transform, Vector3 offset) => Local(transform, p => p + offset);
    public static void AddLocal_X(Transform transform, float value) => AddLocal(transform, new Vector3(value, 0, 0));
    public static void AddLocal_Y(Transform transform, float value) => AddLocal(transform, new Vector3(0, value, 0));
    public static void AddLocal_Z(Transform transform, float value) => AddLocal(transform, new Vector3(0, 0, value));

    public static void Add(Transform transform, Vector3 offset) => World(transform, p => p + offset);
    public static void Add_X(Transform transform, float value) => Add(transform, new Vector3(value, 0, 0));
    public static void Add_Y(Transform transform, float value) => Add(transform, new Vector3(0, value, 0));
    public static void Add_Z(Transform transform, float value) => Add(transform, new Vector3(0, 0, value));

    /// <summary>
    /// Vector3 is a struct, so a single coordinate of the Position property cannot be assigned in
    /// place; the whole vector is read, changed and written back. Add_X with 1 on (2, 5, 0) gives
    /// (3, 5, 0).
    /// </summary>
    private static void World(Transform transform, Func<Vector3, Vector3> change)
    {
        ArgumentNullException.ThrowIfNull(transform);
        transform.Position = change(transform.Position);
    }

    private static void Local(Transform transform, Func<Vector3, Vector3> change)
    {
        ArgumentNullException.ThrowIfNull(transform);
        transform.LocalPosition = change(transform.LocalPosition);
    }
}
