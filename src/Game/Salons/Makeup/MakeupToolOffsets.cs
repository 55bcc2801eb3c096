using Game.Character;
using static Game.Character.AssetCategoryType;

namespace Game.Salons.Makeup;

// How far along its left a tool's tip lies, and how far behind the tip the finger holds it, per category.
public static class MakeupToolOffsets
{
    public static float RayPoint(AssetCategoryType category) => category switch
    {
        Makeup_Eyelash or Makeup_EyeShadow => 80,
        Makeup_Eyeline => 100,
        Makeup_Lipstick or Makeup_Lipgloss => 60,
        Makeup_Cheek or Makeup_Painting => 70,
        _ => 0,
    };

    public static float DragOffset(AssetCategoryType category) => category switch
    {
        Makeup_Eyelash or Makeup_Eyeline => 100,
        Makeup_EyeShadow or Makeup_Lipstick or Makeup_Lipgloss => 80,
        Makeup_Cheek or Makeup_Painting => 70,
        _ => 0,
    };
}
