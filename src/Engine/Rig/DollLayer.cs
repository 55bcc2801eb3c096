using System.Numerics;
using Engine.Graphics;

namespace Engine.Rig;

/// <summary>One drawn piece of a doll part: a sprite quad on a bone, offset from it, ordered by <see cref="SortOffset"/>.</summary>
/// <param name="Size">World size; zero takes the sprite's own size.</param>
public sealed record DollLayer(int Bone, Sprite Sprite, Vector3 Offset, Vector2 Size, int SortOffset, BlendGroup? Blend = null, bool IsSkin = false);

/// <summary>Blend-shape variants of a layer: weight index <see cref="FirstIndex"/> + i shows <see cref="Variants"/>[i].</summary>
public sealed record BlendGroup(int FirstIndex, Sprite[] Variants);
