using Engine.Core;
using Engine.Resources;
using Engine.Rig;
using Engine.Scene;

namespace Game.Character.Art;

// Templates are built afresh on every instantiation; the drawn shapes are made once per host and shared while a doll
// part of the world wears them: each unload of the resources (a scene left, a popup closed) drops the rest.
public sealed class DollShapeCache
{
    private readonly Dictionary<string, DollShape> shapes = new(StringComparer.Ordinal);
    private bool trimsOnUnload;

    public static DollShape Get(string key, PartPiece piece)
    {
        var cache = EngineHost.Current.State<DollShapeCache>();
        if (!cache.trimsOnUnload)
        {
            ResourceLibrary.Unloading += cache.Trim;
            cache.trimsOnUnload = true;
        }
        if (cache.shapes.TryGetValue(key, out var shape) && shape.IsAlive) return shape;
        return cache.shapes[key] = PartTemplates.Shape(piece);
    }

    // Parts kept out of sight (a wardrobe's hidden preview) are in the world too, so only shapes nothing can show again go.
    private void Trim()
    {
        var worn = SceneObject.FindAll<DollPart>(includeInactive: true).Select(p => p.SharedShape).ToHashSet<DollShape?>(ReferenceEqualityComparer.Instance);
        foreach (var key in shapes.Where(p => !worn.Contains(p.Value)).Select(p => p.Key).ToArray()) shapes.Remove(key);
    }
}
