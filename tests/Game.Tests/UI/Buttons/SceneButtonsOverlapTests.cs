using System.Numerics;
using Engine.Graphics;
using Engine.Input;
using Engine.Maths;
using Engine.Scene;
using Engine.UI;
using Game.Character;
using Game.Character.Dressup;
using Game.GameCore;
using Game.Tests.Character;
using Game.Tests.GameCore;
using Xunit;

namespace Game.Tests.UI.Buttons;

public class SceneButtonsOverlapTests
{
    // Long enough for every scene's opening moves (the map's pan, the title's button popping in) to end.
    private const float SettleSeconds = 4;
    private const int Samples = 24;
    private const float SampleSeconds = 0.1f;

    // The scene content the program registers at boot, beside what the flow world registers itself.
    private static void RegisterScenes()
    {
        DressupContent.Register();
        Game.Salons.Makeup.MakeupScene.Register();
        Game.Salons.Nails.NailScene.Register();
        Game.Salons.Spa.SpaScene.Register();
        Game.Salons.Hair.HairSalonScene.Register();
        Game.Care.Restaurant.RestaurantContent.Register();
        Game.Care.Clinic.ClinicContent.Register();
        Game.Care.Gym.GymContent.Register();
    }

    public static TheoryData<GameSceneID> BuiltScenes()
    {
        var data = new TheoryData<GameSceneID>();
        using var flow = new SceneFlowWorld(content: RegisterScenes);
        foreach (var id in Enum.GetValues<GameSceneID>())
            if (id != GameSceneID.None && Engine.Scenes.Scenes.IsRegistered(id.GetSceneName())) data.Add(id);
        return data;
    }

    [Theory]
    [MemberData(nameof(BuiltScenes))]
    public void No_two_buttons_of_a_scene_overlap_on_the_screen(GameSceneID scene)
    {
        // Buttons are measured from their layout and their sprites' pixels, never from a drawn frame.
        using var flow = new SceneFlowWorld(delta: 1f / 20, content: RegisterScenes, drawsFrames: false);
        Assert.True(flow.Host.StepUntilSettled(() => PavoAssetsManager.instance.GlobalConfigInit));
        Assert.True(flow.Change(scene));
        flow.Host.StepSeconds(SettleSeconds);

        // Sampled over a pulse of the buttons that breathe, so an overlap at their largest is seen too.
        var clashes = new SortedSet<string>();
        for (var sample = 0; sample < Samples; sample++)
        {
            var buttons = Buttons();
            Assert.NotEmpty(buttons);
            for (var i = 0; i < buttons.Count; i++)
            for (var j = i + 1; j < buttons.Count; j++)
            {
                var (a, b) = (buttons[i], buttons[j]);
                if (Within(a.Object, b.Object) || Within(b.Object, a.Object)) continue;
                if (Overlap(a.Screen, b.Screen) > 0) clashes.Add($"{a.Object.Name} and {b.Object.Name}");
            }
            flow.Host.StepSeconds(SampleSeconds);
        }
        Assert.True(clashes.Count == 0, $"{scene}: " + string.Join("; ", clashes));
    }

    private sealed record Button(SceneObject Object, Rect Screen);

    // Whatever a tap can press: an active, touchable rectangle with a click handler, with some size on the screen,
    // measured by the part of its picture a player sees (a picture's soft shadow and margin left out).
    private static List<Button> Buttons()
    {
        var found = new List<Button>();
        Span<Vector3> corners = stackalloc Vector3[4];
        foreach (var rect in SceneObject.FindAll<UiRect>())
        {
            var o = rect.Object;
            if (!o.ActiveInTree || !o.GetAll<IPointerClick>().Any(c => c is Component { ActiveAndEnabled: true })) continue;
            // The modals' mask lies under an open popup over the whole screen by design: it is what blocks the scene below.
            if (o.Name == Game.UI.Modals.ModalsContent.MaskName && o.GetInParents<Game.UI.Modals.ModalsCanvas>(includeInactive: true) != null) continue;
            if (o.Get<UiGraphic>() is not { RaycastTarget: true, ActiveAndEnabled: true } graphic) continue;
            rect.GetWorldCorners(corners);
            var camera = o.GetInParents<UiCanvas>()?.EffectiveCamera;
            var (min, max) = (UiMath.WorldToScreen(camera, corners[0]), UiMath.WorldToScreen(camera, corners[2]));
            var whole = Rect.FromMinMax(Vector2.Min(min, max), Vector2.Max(min, max));
            var seen = graphic is UiImage { Sprite: { } sprite, Kind: ImageKind.Simple, PreserveAspect: false } ? Opaque(sprite) : new Rect(0, 0, 1, 1);
            var screen = Rect.FromMinMax(whole.Min + seen.Min * whole.Size, whole.Min + seen.Max * whole.Size);
            if (screen.Width >= 1 && screen.Height >= 1) found.Add(new Button(o, screen));
        }
        return found;
    }

    // The box of a sprite's mostly opaque pixels, as fractions of the sprite.
    private static Rect Opaque(Sprite sprite)
    {
        var (area, texture) = (sprite.PixelRect, sprite.Texture);
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var y = (int)area.Y; y < (int)area.YMax; y++)
        for (var x = (int)area.X; x < (int)area.XMax; x++)
        {
            if (texture.GetPixel32(x, y).A < 128) continue;
            low = Vector2.Min(low, new Vector2(x, y));
            high = Vector2.Max(high, new Vector2(x + 1, y + 1));
        }
        if (low.X > high.X) return new Rect(0, 0, 1, 1);
        return Rect.FromMinMax((low - area.Min) / area.Size, (high - area.Min) / area.Size);
    }

    private static bool Within(SceneObject inner, SceneObject outer)
    {
        for (var t = inner.Transform.Parent; t != null; t = t.Parent)
            if (ReferenceEquals(t.Object, outer)) return true;
        return false;
    }

    private static float Overlap(Rect a, Rect b) =>
        Math.Max(0, Math.Min(a.XMax, b.XMax) - Math.Max(a.X, b.X)) * Math.Max(0, Math.Min(a.YMax, b.YMax) - Math.Max(a.Y, b.Y));
}
