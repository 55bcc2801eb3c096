using Engine.Core;
using Engine.Rig;

namespace Game.Character.Art;

// Templates are built afresh on every instantiation; the drawn shapes are made once per host and shared.
public sealed class DollShapeCache
{
    private readonly Dictionary<string, DollShape> shapes = new(StringComparer.Ordinal);

    public static DollShape Get(string key, PartPiece piece)
    {
        var cache = EngineHost.Current.State<DollShapeCache>().shapes;
        if (cache.TryGetValue(key, out var shape) && shape.IsAlive) return shape;
        return cache[key] = PartTemplates.Shape(piece);
    }
}
