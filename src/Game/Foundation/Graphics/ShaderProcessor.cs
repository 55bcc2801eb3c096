using Engine.Graphics;
using Engine.Scene;

namespace Game.Foundation.Graphics;

// Sends its camera's image through the material on the way out; without a material the image passes untouched.
public class ShaderProcessor : Component, IImageEffect
{
    public Material? material;

    public Material? EffectMaterial => material;
}
