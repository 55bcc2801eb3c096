using Engine.Graphics;

namespace Engine.Animation;

/// <summary>A component whose sprite clips can swap frame by frame.</summary>
public interface IAnimatedSprite
{
    Sprite? Sprite { get; set; }
}
