namespace Engine.Graphics;

/// <summary>A component on a camera's object that post-processes the camera's image with its material while enabled.</summary>
public interface IImageEffect
{
    Material? EffectMaterial { get; }
}
