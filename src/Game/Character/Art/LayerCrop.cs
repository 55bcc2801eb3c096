using System.Numerics;
using Engine.Maths;

namespace Game.Character.Art;

/// <summary>A blend variant that shows the <paramref name="From"/> part of its layer's own picture, scaled by
/// <paramref name="Scale"/> and centred on <paramref name="To"/> (doll units). It reads the same texture, so what a salon
/// paints into the layer shows in the moved copy too.</summary>
public sealed record LayerCrop(Rect From, Vector2 To, float Scale);
