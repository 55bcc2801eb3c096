using System.Numerics;
using Engine.Graphics;
using Engine.Scene;

namespace Engine.Input;

/// <summary>One object under a pointer: where it was hit, how far from the camera, and its place in the topmost-first order.</summary>
public readonly record struct PointerHit(SceneObject Object, Vector3 WorldPosition, Vector2 ScreenPosition, float Distance, Camera? Camera, int Order)
{
    public bool IsValid => Object is not null && Object.IsAlive;
}
