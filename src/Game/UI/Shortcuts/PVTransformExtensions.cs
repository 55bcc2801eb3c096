/*
 * Lets callers write transform.Add_X(5) in place of PVPosition.Add_X(transform, 5). The position
 * methods pass their arguments on unchanged, so the null check and the arithmetic stay in
 * PVPosition and a change there reaches both forms. RemoveAllChildren and SetZero work on the
 * transform directly and make their own null check.
 */
using System.Numerics;
using Engine.Core;
using Engine.Scene;

namespace Game.UI.Shortcuts;

// The position shortcuts of PVPosition as extensions, plus clearing children and resetting the local transform.
public static class PVTransformExtensions
{
    public static void Set_X(this Transform transform, float value) => PVPosition.Set_X(transform, value);
    public static void Set_Y(this Transform transform, float value) => PVPosition.Set_Y(transform, value);
    public static void Set_Z(this Transform transform, float value) => PVPosition.Set_Z(transform, value);

    public static void SetLocal_X(this Transform transform, float value) => PVPosition.SetLocal_X(transform, value);
    public static void SetLocal_Y(this Transform transform, float value) => PVPosition.SetLocal_Y(transform, value);
    public static void SetLocal_Z(this Transform transform, float value) => PVPosition.SetLocal_Z(transform, value);

    public static void AddLocal(this Transform transform, Vector3 offset) => PVPosition.AddLocal(transform, offset);
    public static void AddLocal_X(this Transform transform, float value) => PVPosition.AddLocal_X(transform, value);
    public static void AddLocal_Y(this Transform transform, float value) => PVPosition.AddLocal_Y(transform, value);
    public static void AddLocal_Z(this Transform transform, float value) => PVPosition.AddLocal_Z(transform, value);

    public static void Add(this Transform transform, Vector3 offset) => PVPosition.Add(transform, offset);
    public static void Add_X(this Transform transform, float value) => PVPosition.Add_X(transform, value);
    public static void Add_Y(this Transform transform, float value) => PVPosition.Add_Y(transform, value);
    public static void Add_Z(this Transform transform, float value) => PVPosition.Add_Z(transform, value);

    // Direct children only; their own children go with them.
    public static void RemoveAllChildren(this Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        // The index runs upwards against a ChildCount read afresh on each pass, so the loop
        // reaches each child only while Destroy leaves the child list as it is until the loop has
        // ended.
        for (var i = 0; i < transform.ChildCount; i++) EngineObject.Destroy(transform.GetChild(i).Object);
    }

    /// <summary>
    /// Lines the transform up with its parent: no turn, no offset, and a scale of one, because a
    /// scale of zero would shrink the object to nothing.
    /// </summary>
    public static void SetZero(this Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        transform.LocalEulerAngles = Vector3.Zero;
        transform.LocalPosition = Vector3.Zero;
        transform.LocalScale = Vector3.One;
    }
}
