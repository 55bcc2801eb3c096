/*
 * Registers the icon textures and the button frame, and assembles the more-apps button from them.
 * Register must run before the button shows, because the frame is named by path and
 * PavoAppShelfFadeDisplay loads the icons by path when it starts. Place builds the frame with the
 * fading icon as its child and gives the controller view its two positions.
 */
using System.Globalization;
using System.Numerics;
using Engine.Art;
using Engine.Maths;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.Art;

namespace Game.GameCore.MoreApps;

// The promoted apps' icons (pastel tiles, each with its own emblem) and the more-apps button a scene places in a corner.
public static class MoreAppsContent
{
    /// <summary>
    /// PavoAppShelfFadeDisplay repeats this prefix and the count as its own defaults; change both
    /// places together.
    /// </summary>
    public const string IconPrefix = "icon_moreapps_";
    public const int IconCount = 10;
    public const string ButtonName = "MoreAppsButton";
    public const string IconName = "Icon";
    private const int IconSize = 96;
    private const string FrameSprite = "MoreApps/Frame";

    private static readonly Vector2 FrameBody = new(124, 124);
    private static readonly Color[] Tiles =
        [Palette.Pink, Palette.Sky, Palette.Mint, Palette.Sun, Palette.Lavender, Palette.Coral, Palette.PinkLight, Palette.IceLine, Palette.LavenderDeep, Palette.Ice];

    public static string IconPath(int index) => IconPrefix + index.ToString(CultureInfo.InvariantCulture);

    public static void Register()
    {
        for (var i = 0; i < IconCount; i++)
        {
            // The factory captures this copy. Capturing i would let a factory run after the loop
            // see 10 instead of its own index.
            var index = i;
            ResourceLibrary.Register(IconPath(index), () => ArtKit.Texture(IconSize, IconSize, c => DrawIcon(c, index)));
        }
        ResourceLibrary.Register(FrameSprite, () => ShadowedSprite.Make(FrameBody, DrawFrame));
    }

    // The button with its fader, placed in a corner holder so its shown and hidden places count from that corner.
    public static SceneObject Place(SceneObject corner, Vector3 shown, Vector3 hidden)
    {
        var button = UiParts.Picture(corner, ButtonName, FrameSprite);
        var icon = UiParts.Child(button, IconName, new Vector2(IconSize, IconSize));
        // The icon lies over the frame, so it ignores the pointer and leaves presses to the
        // button.
        icon.Add<UiTexture>().RaycastTarget = false;
        // Must sit on the object with the UiTexture, which it looks up there when it starts.
        icon.Add<PavoAppShelfFadeDisplay>();
        var view = button.Add<PavoMoreAppsControllerView>();
        view.showPosVec = shown;
        view.hidePosVec = hidden;
        // The button begins at its hidden place, matching the view's hidePosVec.
        button.Transform.LocalPosition = hidden;
        return button;
    }

    private static void DrawFrame(ArtCanvas canvas, Rect rect)
    {
        // Leaves room for the outline, which would otherwise be cut at the rect's edge.
        var body = ArtStyle.InsideOutline(rect, ArtSizes.ObjectOutline);
        ArtStyle.StandingShape(canvas, ArtShapes.RoundRect(body.X, body.Y, body.Width, body.Height, ArtSizes.ItemCellRadius), Color.White, ArtSizes.ObjectOutline);
    }

    private static void DrawIcon(ArtCanvas canvas, int index)
    {
        // Colour and emblem cycle separately: icon 7 takes tile 7 and, as 7 % 4 is 3, the coin.
        // With 10 tiles and 4 emblems a pair first repeats after 20 icons.
        var tile = Tiles[index % Tiles.Length];
        canvas.Fill(ArtShapes.RoundRect(0, 0, IconSize, IconSize, 20), ArtStyle.GradientFill(tile, new Rect(0, 0, IconSize, IconSize)));
        var centre = new Vector2(IconSize / 2f, IconSize / 2f);
        // About 59.5 of the 96 units, so the tile's colour frames the emblem.
        var size = IconSize * 0.62f;
        switch (index % 4)
        {
            case 0:
                Icons.Star(canvas, centre, size);
                break;
            case 1:
                Icons.Heart(canvas, centre, size);
                break;
            case 2:
                Icons.Snowflake(canvas, centre, size, ArtSizes.IconOutline);
                break;
            default:
                Icons.Coin(canvas, centre, size);
                break;
        }
    }
}
