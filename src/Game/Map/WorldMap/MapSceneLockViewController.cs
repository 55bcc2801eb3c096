using Engine.Maths;
using Engine.UI;
using Game.UI.Views;

namespace Game.Map.WorldMap;

// Gives every picture of a building one tint, so a building reads as a whole.
public class MapSceneLockViewController : GameView
{
    public Color normalColor = Color.White;
    public UiImage[] mImages = [];

    protected override void OnRegister()
    {
        base.OnRegister();
        mImages = Object.GetAllInChildren<UiImage>(includeInactive: true);
        foreach (var image in mImages) image.Color = normalColor;
    }
}
