/*
 * Builds two groups under the root, the profile bar and the star counter, and returns the labels
 * and images whose content changes later. The counter's sparkle needs two linked pieces: an
 * emitter on the star bar, and a stage view above it that films the world there while the emitter
 * has live particles.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Particles;
using Engine.Resources;
using Engine.Scene;
using Engine.Text;
using Engine.UI;
using Game.Art;
using Game.UI.Buttons;

namespace Game.Map.WorldMap;

// The fixed bar over the map: the avatar (the profile button), name, level and fans on the left, the star counter
// with its bar in the middle.
public static class MapTopBar
{
    /// <summary>
    /// MapScene copies these into the scene manager's fields; Fill and Icon belong to the star
    /// counter, Avatar to the profile button.
    /// </summary>
    public sealed record Parts(UiLabel Level, UiLabel Fans, UiLabel Name, UiLabel Stars, UiImage Fill, UiImage Icon, UiImage Avatar);

    /// <summary>
    /// Larger than the 300 by 70 counter, to leave room for stars flying out of the bar.
    /// </summary>
    private static readonly Vector2 SparkleView = new(420, 220);

    public static Parts Build(SceneObject root)
    {
        var bar = UiParts.Placed(UiParts.Picture(root, "TopBar", MapArt.TopBar), new Vector2(-330, 300));
        bar.Get<UiImage>()!.RaycastTarget = false;
        var frame = UiParts.Placed(UiParts.Picture(bar, "Avatar", MapArt.AvatarFrame), new Vector2(-222, 0));
        var profile = frame.Add<PavoUIButtonView>();
        profile.selfButtonName = frame.Name;
        profile.selfButtonId = PavoUIButtonId.Map_Role;
        var avatar = UiParts.Child(frame, "AvatarImage", new Vector2(80, 80)).Add<UiImage>();
        // No sprite is set yet, so the image starts fully transparent and the frame shows alone.
        // With raycasts off, a tap on the portrait reaches the frame's button.
        avatar.Color = avatar.Color with { A = 0 };
        avatar.RaycastTarget = false;
        var name = Text(bar, "Name", new Vector2(-40, 18), new Vector2(260, 40), 28);
        var level = Text(bar, "Level", new Vector2(-110, -22), new Vector2(120, 32), 22);
        var fans = Text(bar, "Fans", new Vector2(60, -22), new Vector2(160, 32), 22);
        UiParts.Placed(UiParts.Picture(bar, "FansHeart", MapArt.Heart), new Vector2(10, -22)).Get<UiImage>()!.RaycastTarget = false;

        var counter = UiParts.Placed(UiParts.Child(root, "StarCounter", new Vector2(300, 70)), new Vector2(160, 300));
        var back = UiParts.Placed(UiParts.Picture(counter, "StarBar", MapArt.BarBack), new Vector2(30, 0));
        back.Get<UiImage>()!.RaycastTarget = false;
        var fill = UiParts.Picture(back, "StarFill", MapArt.BarFill).Get<UiImage>()!;
        // Filled mode shows a share of the picture from one side, so progress can change without
        // resizing the rectangle.
        fill.Kind = ImageKind.Filled;
        fill.Fill = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        var burst = AddSparkle(back);
        var icon = UiParts.Placed(UiParts.Picture(counter, "StarIcon", MapArt.StarIcon), new Vector2(-90, 0)).Get<UiImage>()!;
        icon.RaycastTarget = false;
        var stars = Text(back, "StarText", Vector2.Zero, MapArt.BarBody, 20);
        // The sparkles live in the world, so a view over the bar films the world right behind it.
        var sparkles = UiParts.Placed(UiParts.Child(counter, "Sparkles", SparkleView), new Vector2(30, 0));
        // The texture must be on this object before MapStageView starts, because its OnStart looks
        // it up and gives up without one.
        sparkles.Add<UiTexture>().RaycastTarget = false;
        // No stage is set, so the camera centres on this rectangle, and both camera and texture
        // are switched off while no star is alive.
        sparkles.Add<MapStageView>().onlyWhileAlive = burst;
        return new Parts(level, fans, name, stars, fill, icon, avatar);
    }

    // A burst of little stars when the counter takes the new count.
    private static ParticleEmitter AddSparkle(SceneObject bar)
    {
        var sparkle = bar.Add<ParticleEmitter>();
        // Not playing on enable and not looping, it waits for a call to play it; with a rate of 0,
        // the 14 stars at time 0 are all it emits.
        sparkle.PlayOnEnable = false;
        sparkle.Looping = false;
        sparkle.Duration = 0.8f;
        sparkle.EmissionRate = 0;
        sparkle.Bursts = [new Burst(0, 14)];
        sparkle.StartLifetime = 0.7f;
        // At a steady 160 units a second for 0.7 seconds, a star travels 112.
        sparkle.StartSpeed = 160;
        sparkle.StartSize = 18;
        sparkle.Shape = EmitShape.Circle;
        sparkle.Sprite = ResourceLibrary.Load<Sprite>(MapArt.StarPiece);
        return sparkle;
    }

    private static UiLabel Text(SceneObject parent, string name, Vector2 at, Vector2 size, float fontSize) =>
        UiParts.Label(UiParts.Placed(UiParts.Child(parent, name, size), at), fontSize, FontStyle.Bold);
}
