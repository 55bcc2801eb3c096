using System.Numerics;
using Engine.Graphics;
using Engine.Rig;
using Engine.Scene;
using Game.Art;

namespace Game.Character.Art;

// Builds an item's template: one child mesh per piece, each a doll part whose layers are drawn once here.
public static class PartTemplates
{
    // The face design and the makeup salon frame the head about three times larger than the dress-up rooms do.
    private const float FaceDetail = 3;

    /// <param name="key">Names the drawing for the shape cache: the resource path it is registered under.</param>
    public static SceneObject Build(string key, string name, IReadOnlyList<PartPiece> pieces)
    {
        ArgumentNullException.ThrowIfNull(pieces);
        var root = new SceneObject(name);
        foreach (var piece in pieces)
        {
            var mesh = new SceneObject(piece.Name);
            mesh.Transform.SetParent(root.Transform, false);
            var part = mesh.Add<DollPart>();
            part.SharedShape = DollShapeCache.Get(key + "#" + piece.Name, piece);
            part.SortingOrder = piece.Order;
            if (piece.Cloth) mesh.Add<ClothFlag>();
        }
        return root;
    }

    public static DollShape Shape(PartPiece piece)
    {
        ArgumentNullException.ThrowIfNull(piece);
        var bones = piece.Layers.Select(l => l.Bone).Distinct().ToList();
        var layers = piece.Layers.Select((layer, i) =>
        {
            var at = DollProportions.At(layer.Bone);
            var detail = layer.Bone == DollProportions.Head ? FaceDetail : layer.Detail;
            var own = new Lazy<Sprite>(() => DollSprites.Layer($"{piece.Name}/{i}", layer.Area, at, c => layer.Paint(c, DollBody.Skin), detail));
            var blend = layer.Variants is { Count: > 0 } variants
                ? new BlendGroup(layer.BlendFirst, [.. variants.Select((v, k) => (Func<Sprite>)(() => DollSprites.Layer($"{piece.Name}/{i}/{k}", layer.Area, at, c => v(c, DollBody.Skin), detail)))])
                : layer.Crop is { } crop ? new BlendGroup(layer.BlendFirst, [() => DollSprites.Cropped($"{piece.Name}/{i}/crop", own.Value, at, crop)]) : null;
            // Drawn the first time it shows: a variant may stand in for it (a face's expression, a nail on the closed hand),
            // or its part may be kept hidden (the closed hand's thumb nail).
            return new DollLayer(bones.IndexOf(layer.Bone), () => own.Value, Vector3.Zero, Vector2.Zero, layer.Sort, blend, layer.Skin);
        }).ToList();
        return new DollShape(piece.Name, bones, layers);
    }
}
