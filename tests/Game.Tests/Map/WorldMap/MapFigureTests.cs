/*
 * Checks the timing of the map's moving figures: the boy who walks his round and the flipbook that
 * swaps sprites. Each test builds just the objects it needs in a HeadlessHost with steps of 0.05
 * seconds, so elapsed time follows from the steps made, and then reads positions, frame index and
 * shown sprite.
 */
using Engine.Graphics;
using Engine.Scene;
using Engine.Testing;
using Engine.UI;
using Game.Map.WorldMap;
using Xunit;

namespace Game.Tests.Map.WorldMap;

public class MapFigureTests
{
    [Fact]
    public void The_boy_is_home_fifteen_seconds_into_his_round_and_sets_off_again_at_twenty_seven()
    {
        using var host = new HeadlessHost(new HeadlessOptions { Delta = 0.05f });
        var walkers = new SceneObject("Walkers");
        var running = walkers.Add<MapRunningView>();
        running.boy = Child(walkers, "boy");
        host.Step();
        var boy = running.boy.Transform;

        // The checks fall at 7.9, 15.1 and 27.2 seconds, each just past a turn of the round. The
        // sign of the X scale gives the way he faces: 1 when home, -1 when setting off again.
        host.StepSeconds(7.9f);
        Assert.Equal(MapRunningView.BoyAway, boy.LocalPosition);
        host.StepSeconds(7.2f);
        Assert.Equal(MapRunningView.BoyHome, boy.LocalPosition);
        Assert.Equal(1f, boy.LocalScale.X);
        host.StepSeconds(12.1f);
        Assert.Equal(-1f, boy.LocalScale.X);
        Assert.NotEqual(MapRunningView.BoyHome, boy.LocalPosition);
    }

    [Fact]
    public void A_single_sprite_never_animates()
    {
        using var host = new HeadlessHost(new HeadlessOptions { Delta = 0.05f });
        var (view, image) = Flipbook(1, delay: 0);
        // At 10 frames a second this would be 30 changes if one sprite counted as an animation.
        host.StepSeconds(3);
        Assert.Equal(view.spriteList[0], image.Sprite);
        Assert.Equal(0, view.mIndex);
    }

    [Fact]
    public void A_delay_holds_the_first_frame_for_its_physics_time()
    {
        using var host = new HeadlessHost(new HeadlessOptions { Delta = 0.05f });
        var (view, image) = Flipbook(3, delay: 1);
        var fixedAtStart = Engine.Runtime.Clocks.FixedTime;
        while (view.delaySeconds > 0)
        {
            Assert.Equal(0, view.mIndex);
            host.Step();
        }
        // The delay is measured on the fixed clock, not by counting frames; the small allowance
        // covers float rounding.
        Assert.True(Engine.Runtime.Clocks.FixedTime - fixedAtStart >= 1 - 1e-3f);
        // A frame lasts 0.1 seconds, or two steps, so five steps are enough to see the first
        // change.
        Assert.True(host.StepUntil(() => view.mIndex == 1, 5));
        Assert.Equal(view.spriteList[1], image.Sprite);
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, keepWorldPose: false);
        return child;
    }

    private static (MapSpriteView View, UiImage Image) Flipbook(int frames, float delay)
    {
        // Each sprite is one pixel wider than the last (4, 5, 6).
        var sprites = Enumerable.Range(0, frames).Select(i => Sprite.Create(new Texture32(4 + i, 4), new Engine.Maths.Rect(0, 0, 4 + i, 4), new(0.5f, 0.5f))).ToList();
        var holder = SceneObject.CreateUi("Flag");
        var image = holder.Add<UiImage>();
        image.Sprite = sprites[0];
        var view = holder.Add<MapSpriteView>();
        view.spriteList = sprites;
        view.framesPerSecond = 10;
        view.delaySeconds = delay;
        return (view, image);
    }
}
