using System.Numerics;

namespace Game.Salons.Hair;

// One hair tint: the hue it turns the hair to and the saturation and lightness corrections of the hair material.
public class HairPaintingData
{
    public bool replaceHue = true;
    public float hue;
    public Vector3 saturationFix = new(0, 1, 0.1f);
    public Vector3 lightFix = new(2, 0.5f, 3);
    public int index;
}
