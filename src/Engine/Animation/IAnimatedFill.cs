namespace Engine.Animation;

/// <summary>A component whose fill amount (0..1) clips can drive.</summary>
public interface IAnimatedFill
{
    float FillAmount { get; set; }
}
