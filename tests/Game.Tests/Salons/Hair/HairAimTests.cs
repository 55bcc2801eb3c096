using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Particles;
using Engine.Scene;
using Engine.UI;
using Game.Salons.Hair;
using Xunit;
using static Game.Art.DollProportions;

namespace Game.Tests.Salons.Hair;

// A child aims a tool at what she sees: every point of a lock that falls, and every drawn curl, lies in the region on
// the tool plane that cuts or curls that very lock or curl, as she stands in the salon facing the camera.
public sealed class HairAimTests
{
    private static Vector2 OnPlane(Vector3 world)
    {
        var camera = Camera.Main!;
        var screen = camera.WorldToScreen(world);
        var point = camera.ScreenPointToPlane(new Vector2(screen.X, screen.Y), HairToolPlane.PlaneZ);
        return new Vector2(point.X, point.Y);
    }

    // The pieces' tops, the points between them and the lock's tip, along the part that falls when it is cut.
    private static IEnumerable<Vector3> FallingPart(Transform stub)
    {
        var tops = Enumerable.Range(0, stub.ChildCount).Select(i => stub.GetChild(i).Position).ToList();
        var step = tops[^1] - tops[^2];
        tops.Add(tops[^1] + step);
        for (var i = 0; i < tops.Count; i++)
        {
            yield return tops[i];
            if (i + 1 < tops.Count) yield return (tops[i] + tops[i + 1]) / 2;
        }
    }

    [Fact]
    public void Each_lock_and_curl_is_drawn_inside_the_region_that_takes_it()
    {
        using var world = new HairWorld();
        var hair = world.Manager.m_FakeHair!;
        var missed = new List<string>();
        foreach (var fall in hair.GetAllInChildren<HairSalonCroppedHairAnim>())
        {
            var k = fall.m_SelfIndex - 1;
            foreach (var at in FallingPart(fall.Transform).Select(OnPlane))
                if (!HairSalonScissorsItemView.InLock(k, at.X, at.Y)) missed.Add($"lock {k + 1} at {at}");
        }
        var curls = HairSalonTemplates.CurlZones;
        for (var k = 0; k < curls.Length; k++)
        {
            var at = OnPlane(hair.Transform.Find(curls[k])!.Position);
            if (HairSalonCurlerView.RegionAt(at.X, at.Y, []) != k) missed.Add($"curl {k + 1} at {at}");
        }
        Assert.True(missed.Count == 0, string.Join("\n", missed));
    }

    // The splash falls while the shower is over her hair; its drops never get as far sideways as her eyes.
    [Fact]
    public void The_shower_splash_falls_beside_her_eyes()
    {
        using var world = new HairWorld();
        var shower = world.Manager.StepsUIs[(int)GameSalonItemId.Shower]!.Transform.Find(HairSalonTools.ToolName)!.Object.Get<HairSalonShowerItemView>()!;
        var camera = Camera.Main!;
        var eyes = new[] { -EyeSpacing, EyeSpacing }.Select(x => HairSalonScene.Canvas(camera, HairSalonScene.World(new Vector2(x, EyeLine)))).ToList();
        var eyeHalfWidth = HairSalonScene.Canvas(camera, HairSalonScene.World(new Vector2(0.15f, EyeLine))).X - HairSalonScene.Canvas(camera, HairSalonScene.World(new Vector2(0, EyeLine))).X;
        foreach (var splash in new[] { shower.rebound1!, shower.rebound2! })
        {
            var at = ((UiRect)splash.Transform.Parent!).AnchoredPosition;
            var reach = splash.StartSpeed.Max * splash.StartLifetime.Max;
            foreach (var eye in eyes)
                Assert.True(MathF.Abs(at.X - eye.X) > reach + MathF.Abs(eyeHalfWidth), $"a splash at {at} reaches {reach} sideways, to her eye at {eye}");
        }
    }

    // The hint hand turns her to the camera when it first shows; she already faces it, so the salon never opens on a
    // girl spinning round through edge-on (and the locks never swap sides under the scissors).
    [Fact]
    public void She_faces_the_camera_as_the_salon_opens_and_the_first_hint_never_turns_her()
    {
        var opened = new List<float>();
        using var world = new HairWorld(flow => flow.Data.loadLevelDelaySignal.AddListener(delay =>
        {
            var girl = SceneObject.FindFirst<HairSalonSceneManager>().Alive()?.mCharacterTrans.Alive();
            if (!delay && girl != null) opened.Add(girl.EulerAngles.Y);
        }));
        var facing = Game.Foundation.CommonKit.FaceToTransformQuate(Camera.Main!.Transform, world.Girl.Transform).Y;

        Assert.NotNull(world.Manager.toolHint);
        Assert.Single(opened);
        Assert.True(MathF.Abs(Engine.Maths.MathX.DeltaAngle(opened[0], facing)) < 1, $"she opened at {opened[0]} degrees, the camera is at {facing}");
        Assert.True(MathF.Abs(Engine.Maths.MathX.DeltaAngle(world.Girl.Transform.EulerAngles.Y, facing)) < 1);
    }

    // The hint hand glides from each tool to where the tool works, her hair: its fingertip ends above her eyes.
    [Fact]
    public void The_hint_hand_points_at_her_hair_above_her_eyes()
    {
        using var world = new HairWorld();
        var camera = Camera.Main!;
        var target = ((UiRect)world.Manager.hintTarget!).AnchoredPosition;
        var eye = HairSalonScene.Canvas(camera, HairSalonScene.World(new Vector2(0, EyeLine + Game.Art.FacePaintLayout.LargestEye.Y)));
        var crown = HairSalonScene.Canvas(camera, HairSalonScene.World(new Vector2(0, HairSalonHairArt.CrownTop)));

        Assert.InRange(target.Y, eye.Y, crown.Y);
    }

    // A curl pops up where the child rolled the curler: on her crown, big enough to see, and never over her eyes.
    [Fact]
    public void Each_curl_is_drawn_on_her_crown_clear_of_her_eyes_and_big_enough_to_see()
    {
        using var world = new HairWorld();
        var camera = Camera.Main!;
        var eye = HairSalonScene.Canvas(camera, HairSalonScene.World(new Vector2(0, EyeLine + Game.Art.FacePaintLayout.LargestEye.Y)));
        foreach (var name in HairSalonTemplates.CurlZones)
        {
            var curl = world.Manager.m_FakeHair!.Transform.Find(name)!;
            var sprite = curl.Object.Get<SpriteVisual>()!.Sprite!;
            var half = sprite.PixelRect.Height / sprite.PixelsPerUnit * curl.LossyScale.Y / 2;
            var top = HairSalonScene.Canvas(camera, curl.Position + new Vector3(0, half, 0));
            var bottom = HairSalonScene.Canvas(camera, curl.Position - new Vector3(0, half, 0));

            Assert.True(bottom.Y > eye.Y + 20, $"{name} reaches down to {bottom.Y}, her eyes' tops are at {eye.Y}");
            Assert.True(top.Y - bottom.Y > 40, $"{name} is only {top.Y - bottom.Y} tall on screen");
        }
    }
}
