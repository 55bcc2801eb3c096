/*
 * Checks how the girl in the photo studio answers gestures, how she poses by herself, and how the
 * effect button and the gesture tips behave. Tests run in a PhotoWorld, which boots the game into
 * the studio; they send pointer or wheel input, step frames, and read the result from the scene
 * manager. Mouse input stands for touch here: a drag with button 1 acts as two fingers and the
 * wheel acts as a pinch. Tips already finished are kept in the game's record, so that state has to
 * be written before the scene opens.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Particles;
using Engine.Scene;
using Game.Phone.Photo;
using Xunit;

namespace Game.Tests.Phone.Photo;

public class PhotoGirlTests
{
    private static float ScreenX(PhotoWorld world) => world.GirlOnScreen().X;

    /// <summary>
    /// The first two cases run past the limits: 20 is held at 80, and 1275 at 1200, which is 80
    /// short of a 1280 pixel wide screen. The third is inside them and is followed exactly.
    /// </summary>
    [Theory]
    [InlineData(20, 80)]
    [InlineData(1275, 1200)]
    [InlineData(400, 400)]
    public void A_drag_that_starts_on_her_moves_her_under_the_finger_stopping_80_pixels_from_the_sides(float toX, float wantX)
    {
        using var world = new PhotoWorld();
        // Positions of the background pictures before the drag. They must be unchanged after it,
        // since a drag that starts on her belongs to her and must not swipe the pictures.
        var views = world.Views.Select(v => v.Transform.LocalPosition).ToArray();
        var from = world.GirlOnScreen();

        world.Drag(from, new Vector2(toX, from.Y), frames: 20);

        Assert.Equal(wantX, ScreenX(world), 0);
        Assert.Equal(views, world.Views.Select(v => v.Transform.LocalPosition));
    }

    [Fact]
    public void A_two_finger_drag_turns_her_by_minus_half_the_sideways_movement()
    {
        using var world = new PhotoWorld();
        var girl = world.Manager.mCharacterTrans!;
        var before = girl.LocalEulerAngles.Y;
        var from = new Vector2(900, 420);
        var moved = 0f;
        Game.GameCore.PavoSignals.TwoFingerDragGestureSignal.AddListener(e =>
        {
            // Sums what the gesture itself reports. The pointer travels 100 pixels, but the
            // reported total may be smaller, so the turn is compared with this sum: 90 reported
            // pixels would mean -45 degrees.
            if (e.Phase == Engine.Input.GesturePhase.Updated) moved += e.DeltaMove.X;
        });

        world.Host.PointerDown(from, button: 1);
        world.Host.Step();
        for (var i = 1; i <= 10; i++)
        {
            world.Host.PointerMove(from + new Vector2(10 * i, 0));
            world.Host.Step();
        }
        world.Host.PointerUp(button: 1);
        world.Host.Step();

        // DeltaAngle gives the signed shortest difference, so a turn that crosses 0 or 360 degrees
        // still compares correctly.
        var turned = Engine.Maths.MathX.DeltaAngle(before, girl.LocalEulerAngles.Y);
        Assert.InRange(moved, 70, 100);
        Assert.Equal(-0.5f * moved, turned, 2);
    }

    [Theory]
    [InlineData(60, 2)]
    [InlineData(-60, 0.5f)]
    public void A_pinch_keeps_her_scale_within_half_and_twice(float notches, float want)
    {
        using var world = new PhotoWorld();

        // Sixty notches are meant to run into the limit, so the result is the limit itself, 2 or
        // 0.5. The sign of the count gives the wheel direction.
        for (var i = 0; i < Math.Abs(notches); i++)
        {
            world.Host.PointerMove(new Vector2(900, 420));
            world.Host.Wheel(Math.Sign(notches));
            world.Host.Step();
        }

        Assert.Equal(want, world.Manager.MeasuredScale, 3);
        // The root's own scale is the measured scale times a fixed factor, and both must respect
        // the limit.
        Assert.Equal(want * PhotoSceneManager.RealScalePerMeasured, world.Manager.mRootTrans!.LocalScale.X, 4);
    }

    // A pinch scales her by how far the fingers moved, whatever the frame time.
    [Theory]
    [InlineData(1f / 60)]
    [InlineData(1f / 15)]
    public void A_pinch_scales_her_as_far_whatever_the_frame_time(float delta)
    {
        var atPace = ScaleAfterNotches(1f / 30);

        // Without this, a pinch that did nothing would pass, as 1 equals 1 at any frame time.
        Assert.NotEqual(1, atPace, 2);
        Assert.Equal(atPace, ScaleAfterNotches(delta), 3);
    }

    private static float ScaleAfterNotches(float delta)
    {
        using var world = new PhotoWorld();
        // The frame time changes only after the studio has been opened at 1/30, so the pinch alone
        // runs at the tested pace.
        world.Host.Delta = delta;
        for (var i = 0; i < 4; i++)
        {
            world.Host.PointerMove(new Vector2(900, 420));
            world.Host.Wheel(1);
            world.Host.Step();
        }
        return world.Manager.MeasuredScale;
    }

    [Fact]
    public void In_idle_she_strikes_a_random_pose_every_five_seconds()
    {
        using var world = new PhotoWorld();
        var animator = world.Manager.characterAnimator!;
        var poses = new List<float>();
        var wasIdle = true;

        // Sixteen seconds at 30 frames a second. The time spent in a pose comes on top of the five
        // idle seconds, so 2 or 3 poses fit.
        for (var frame = 0; frame < 30 * 16; frame++)
        {
            world.Host.Step();
            var idle = animator.GetCurrentState(0).IsName(PhotoSceneManager.IdleState);
            // Counts only the frame that leaves idle, so a pose lasting many frames is one entry.
            // The blend value must be a whole number from 0 to 5.
            if (wasIdle && !idle) poses.Add(animator.GetFloat(PhotoSceneManager.BlendParameter));
            wasIdle = idle;
        }

        Assert.InRange(poses.Count, 2, 3);
        Assert.All(poses, p => Assert.True(p is >= 0 and <= 5 && p == MathF.Floor(p), $"pose {p}"));
    }

    /// <summary>
    /// With two effects the rule forces strict alternation, such as 0, 1, 0, 1. The final count
    /// checks that each available effect was played at least once.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(2)]
    public void The_effect_button_never_plays_the_same_effect_twice_in_a_row(int effects)
    {
        using var world = new PhotoWorld();
        world.Manager.photoParticleEffects = [.. world.Manager.photoParticleEffects.Take(effects)];
        var played = new List<int>();

        for (var press = 0; press < 12; press++)
        {
            world.Click("EffectButton");
            played.Add(world.Manager.mLastRandom);
            Assert.True(world.Manager.photoParticleEffects[world.Manager.mLastRandom].IsPlaying);
        }

        for (var i = 1; i < played.Count; i++) Assert.NotEqual(played[i - 1], played[i]);
        Assert.Equal(effects, played.Distinct().Count());
    }

    [Fact]
    public void With_one_effect_the_button_plays_it_and_with_none_it_does_nothing()
    {
        using var world = new PhotoWorld();
        // Takes the effect at index 1 and makes it the whole list, so its index becomes 0. A lone
        // effect has to be allowed to repeat.
        var only = world.Manager.photoParticleEffects[1];
        world.Manager.photoParticleEffects = [only];
        world.Click("EffectButton");
        Assert.True(only.IsPlaying);
        Assert.Equal(0, world.Manager.mLastRandom);

        world.Manager.photoParticleEffects = [];
        world.Click("EffectButton");
        Assert.Equal(0, world.Manager.mLastRandom);
    }

    [Fact]
    public void A_tip_finished_in_an_earlier_visit_stays_hidden_and_the_others_close_up()
    {
        using var world = new PhotoWorld(flow => flow.Record.SetFinishedPhotoGestureTips("oneFingerDragTip"));
        world.Host.StepSeconds(0.3f);

        Assert.False(world.Manager.oneFingerDragTip!.Active);
        Assert.Equal(180, world.Manager.TwoFingerDragTip!.Transform.LocalPosition.X, 1);
        Assert.Equal(280, world.Manager.pinchTip!.Transform.LocalPosition.X, 1);
    }

    [Fact]
    public void A_swipe_of_the_pictures_finishes_the_drag_tips_and_records_them_for_later_visits()
    {
        using var world = new PhotoWorld();

        // Starts beside the girl, so the drag moves the pictures. That one swipe finishes both the
        // background tip and the one finger tip.
        world.Drag(new Vector2(900, 420), new Vector2(800, 420));
        world.Host.StepSeconds(0.3f);

        Assert.False(world.Manager.oneFingerDragTip!.Active);
        Assert.False(world.Manager.bgTip!.Active);
        // The record joins the names with semicolons. They are sorted first, so the order in which
        // the two tips finished does not matter.
        Assert.Equal(["bgTip", "oneFingerDragTip"], world.Flow.Record.GetFinishedPhotoGestureTips().Split(';', StringSplitOptions.RemoveEmptyEntries).Order());
        // The same places as when only the one finger tip is hidden, so hiding the background tip
        // does not shift these two.
        Assert.Equal(180, world.Manager.TwoFingerDragTip!.Transform.LocalPosition.X, 1);
        Assert.Equal(280, world.Manager.pinchTip!.Transform.LocalPosition.X, 1);
    }
}
