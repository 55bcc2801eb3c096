/*
 * Checks ClipPlayer by stepping a headless host and reading what the clip did to the scene: events
 * received, nodes moved, colours and flags set. Each test builds its objects, hands the player a
 * clip, calls Play where playback is wanted and steps a number of frames worth 0.125 seconds each.
 * Clips come from the builder or from the fixture's Clip helper, and events are recorded by the
 * fixture's EventLog on the same object as the player.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Maths;
using Engine.Scene;
using Xunit;
using static Engine.Tests.Animation.AnimationFixture;

namespace Engine.Tests.Animation;

public class ClipPlayerTests
{
    /// <summary>
    /// One event sits inside the one-second pass and one exactly on its end, the spot where a
    /// looping player could drop an event or fire it twice.
    /// </summary>
    private static AnimClip Beating(ClipWrap wrap) => AnimClip.Build("beat", 1)
        .Event(0.5f, "Beat").Event(1, "End", "of pass").Wrap(wrap).Done();

    /// <summary>
    /// Frames 7 and 8 stand on either side of the end at 1 second: 0.875 has no End yet, 1.0 has
    /// one. Twenty frames are 2.5 seconds, which is two ended passes when looping and one when
    /// playing once.
    /// </summary>
    [Theory]
    [InlineData(ClipWrap.Loop, 3, 0)]
    [InlineData(ClipWrap.Loop, 7, 0)]
    [InlineData(ClipWrap.Loop, 8, 1)]
    [InlineData(ClipWrap.Loop, 20, 2)]
    [InlineData(ClipWrap.Once, 20, 1)]
    public void An_event_fires_once_per_pass_and_one_at_the_end_fires_on_reaching_it(ClipWrap wrap, int frames, int passesEnded)
    {
        using var host = Host();
        var o = new SceneObject("Drummer");
        var log = o.Add<EventLog>();
        var player = o.Add<ClipPlayer>();
        player.DefaultClip = Beating(wrap);
        player.Play();
        host.Step(frames);

        var seconds = frames * 0.125f;
        // Adding half a second before truncating counts the times 0.5, 1.5, 2.5 and so on already
        // reached. Frame 3 gives (int)0.875 = 0, frame 7 gives (int)1.375 = 1 and frame 20 gives
        // (int)3.0 = 3, which a clip played once caps at 1.
        var beats = wrap == ClipWrap.Once ? Math.Min(1, (int)(seconds + 0.5f)) : (int)(seconds + 0.5f);
        Assert.Equal(beats, log.Calls.Count(c => c == "Beat"));
        Assert.Equal(passesEnded, log.Calls.Count(c => c == "End of pass"));
    }

    [Fact]
    public void An_event_without_a_receiver_logs_a_warning()
    {
        using var host = Host();
        var player = new SceneObject("Silent").Add<ClipPlayer>();
        player.DefaultClip = Beating(ClipWrap.Once);
        player.Play();
        // Five steps reach 0.625, past Beat at 0.5 but short of End at 1, and the object has no
        // EventLog to receive it.
        host.Step(5);

        Assert.Contains(host.Log, e => e.Type == Engine.Logging.LogType.Warning && e.Message.Contains("\"Beat\""));
    }

    [Fact]
    public void A_clip_moves_named_descendants_and_a_rebind_finds_nodes_added_later()
    {
        using var host = Host();
        var doll = new SceneObject("Doll");
        var arm = new SceneObject("Arm");
        arm.Transform.SetParent(doll.Transform, false);
        arm.Transform.LocalPosition = new Vector3(0, 5, 0);
        var clip = AnimClip.Build("raise", 1)
            .Position("Arm", Axis.X, new CurveKey(0, 0), new CurveKey(1, 2))
            .Rotation("Arm", Axis.Z, new CurveKey(0, 0), new CurveKey(1, 90))
            .Scale("Head", Axis.Y, new CurveKey(0, 1), new CurveKey(1, 3))
            .Wrap(ClipWrap.ClampForever).Done();
        var player = doll.Add<ClipPlayer>();
        player.DefaultClip = clip;
        player.Play();
        // 1.5 seconds run past the clip's end, where ClampForever holds the last keys. Y stays 5
        // because the clip has a track for X only. The track for Head has no node yet and must not
        // disturb the others.
        host.Step(12);

        Assert.Equal(new Vector3(2, 5, 0), arm.Transform.LocalPosition);
        Assert.Equal(90, arm.Transform.LocalEulerAngles.Z, 3);

        var head = new SceneObject("Head");
        head.Transform.SetParent(doll.Transform, false);
        // A step alone doesn't bind the new node, so its scale is still 1. After Rebind the held
        // clip writes its final value, 3.
        host.Step();
        Assert.Equal(1, head.Transform.LocalScale.Y);
        player.Rebind();
        host.Step();
        Assert.Equal(3, head.Transform.LocalScale.Y);
    }

    [Fact]
    public void TryGetState_finds_an_added_clip_and_answers_false_for_one_the_player_lacks()
    {
        using var host = Host();
        var player = new SceneObject("Flag").Add<ClipPlayer>();
        player.Add(Clip("wave", 2));

        Assert.True(player.TryGetState("wave", out var state));
        Assert.Equal(2, state.Length);
        Assert.False(player.TryGetState("jump", out var missing));
        Assert.Null(missing);
    }

    [Fact]
    public void A_player_plays_its_default_clip_from_the_start_each_time_its_object_becomes_active()
    {
        using var host = Host();
        var o = new SceneObject("Flag");
        var player = o.Add<ClipPlayer>();
        player.DefaultClip = Clip("wave", 2);
        player.PlayAutomatically = true;
        // The first run is started by hand; the restart below is left to PlayAutomatically. Eight
        // steps are 1 second of a 2-second clip, hence 0.5.
        player.Play();
        host.Step(8);
        Assert.Equal(0.5f, player["wave"].NormalizedTime);

        o.Active = false;
        // No step follows, so the restart must happen during the activation itself.
        o.Active = true;
        Assert.Equal(0, player["wave"].Time);
        Assert.True(player.IsPlayingClip("wave"));
    }

    [Fact]
    public void Colour_and_active_tracks_drive_graphics_and_flags()
    {
        using var host = Host();
        var o = new SceneObject("Lamp");
        var glow = new SceneObject("Glow");
        glow.Transform.SetParent(o.Transform, false);
        var shade = o.Add<Tint>();
        var clip = AnimClip.Build("blink", 1)
            .Color("", ColorChannel.R, new CurveKey(0, 1), new CurveKey(1, 0))
            .Active("Glow", (0, true), (0.5f, false))
            .Wrap(ClipWrap.ClampForever).Done();
        var player = o.Add<ClipPlayer>();
        player.DefaultClip = clip;
        player.Play();
        // The first stop is at 0.25 seconds, before the flag switches at 0.5; the second is at
        // 1.25, past the end, where the clamped clip holds red at 0. Green keeps the 1 it had from
        // white because no track drives it.
        host.Step(2);
        Assert.True(glow.Active);

        host.Step(8);
        Assert.Equal(0, shade.Color.R);
        Assert.Equal(1, shade.Color.G);
        Assert.False(glow.Active);
    }

    /// <summary>
    /// Gives the colour track something to write to: it sits on the player's own object, which the
    /// empty path names.
    /// </summary>
    private sealed class Tint : Component, IAnimatedColor
    {
        public Color Color { get; set; } = Color.White;
    }
}
