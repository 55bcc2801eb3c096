using Engine.Maths;

namespace Engine.Animation;

/// <summary>A component whose colour clips can drive (UI graphics, sprite visuals).</summary>
public interface IAnimatedColor
{
    Color Color { get; set; }
}
