using Engine.Core;
using Engine.Physics;
using Engine.Rig;
using Engine.Scene;

namespace Game.Salons.Paint;

// A painted part's mesh collider: one hit quad per layer of its doll part, found, cast and destroyed as one.
public static class MeshColliders
{
    /// <summary>The quads already on the object; none when it has none.</summary>
    public static HitQuad[] Existing(SceneObject target) => [.. target.GetAll<HitQuad>()];

    /// <summary>A new quad per layer of the object's doll part; none when it has no part.</summary>
    public static HitQuad[] Make(SceneObject target)
    {
        var part = target.Get<DollPart>().Alive();
        return part == null ? [] : HitQuad.ForLayers(part);
    }

    public static HitQuad[] ExistingOrMade(SceneObject target) => Existing(target) is { Length: > 0 } found ? found : Make(target);

    /// <summary>The nearest hit of the set.</summary>
    public static bool Cast(HitQuad[]? collider, Ray3 ray, out Hit hit)
    {
        hit = default;
        var found = false;
        foreach (var quad in collider ?? [])
        {
            if (quad.Alive() == null || !quad.Cast(ray, out var h) || (found && h.Distance >= hit.Distance)) continue;
            (hit, found) = (h, true);
        }
        return found;
    }

    /// <summary>Whether the shape belongs to the set.</summary>
    public static bool Contains(HitQuad[]? collider, HitShape shape) => collider != null && Array.IndexOf(collider, shape) >= 0;

    public static void Destroy(HitQuad[]? collider)
    {
        foreach (var quad in collider ?? [])
            if (quad.Alive() != null) EngineObject.Destroy(quad);
    }
}
