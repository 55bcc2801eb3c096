using Engine.Art;
using Engine.Maths;

namespace Game.Character.Art;

/// <summary>One drawn layer of a part: painted in doll units over <paramref name="Area"/> and hung on <paramref name="Bone"/>.
/// Paint gets the skin colour to draw skin with. Variants, when given, are the blend shapes from weight <paramref name="BlendFirst"/> on.
/// <paramref name="Detail"/> multiplies the pixels per unit of a layer that a scene shows close up.
/// <paramref name="Crop"/>, when given, is the blend shape at weight <paramref name="BlendFirst"/> in place of drawn variants.</summary>
public sealed record PartLayer(
    string Bone,
    Rect Area,
    Action<ArtCanvas, Color> Paint,
    int Sort = 0,
    bool Skin = false,
    int BlendFirst = 0,
    IReadOnlyList<Action<ArtCanvas, Color>>? Variants = null,
    float Detail = 1,
    LayerCrop? Crop = null);
