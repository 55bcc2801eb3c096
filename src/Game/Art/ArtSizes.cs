using System.Numerics;

namespace Game.Art;

// Pixels at the 1280x720 design size.
public static class ArtSizes
{
    // The screen every scene is laid out for; the UI scaler stretches it to the window.
    public static readonly Vector2 Screen = new(1280, 720);

    public const float ObjectOutline = 4;
    public const float IconOutline = 3;

    public const float PanelRadius = 18;
    public const float ItemCellRadius = 24;
    public const float CheckBoxRadius = 10;

    public const float ShadowBlur = 8;
    public static readonly Vector2 ShadowOffset = new(0, 6);

    public const float TitleText = 48;
    public const float ButtonText = 30;
    public const float BodyText = 24;
    public const float SmallText = 18;

    public const float PressedScale = 0.95f;
    public const float PressedDarken = 0.08f;
    public const float DisabledAlpha = 0.5f;

    public static float PillRadius(float height) => height / 2;
}
