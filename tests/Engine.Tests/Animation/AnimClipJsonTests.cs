/*
 * Checks that AnimClipJson turns JSON text into a clip that plays, and that faulty text is refused
 * with the place of the fault. The first test follows the whole path: the parsed clip goes to a
 * ClipPlayer, the host steps frames, and the nodes and an EventLog show the result. The others
 * step no frames and look only at the parsed clip or the error. The fixture's host advances 0.125
 * seconds a step, so frame counts turn into exact clip times.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Json;
using Engine.Scene;
using Xunit;
using static Engine.Tests.Animation.AnimationFixture;

namespace Engine.Tests.Animation;

public class AnimClipJsonTests
{
    /// <summary>
    /// A key is [time, value], or four numbers as in the last scale.y key; three are refused
    /// further down. At 0.5 the curves stand halfway, at position 1, rotation 45 and scale 2, while
    /// the active flag switches instead of blending and has been off since 0.25. Paths start below
    /// the player's object, so Arm/Hand is its grandchild.
    /// </summary>
    private const string Wave = """
        { "name": "Wave", "length": 1, "wrap": "Loop",
          "tracks": [
            { "path": "Arm", "property": "position.x", "keys": [[0, 0], [1, 2]] },
            { "path": "Arm", "property": "rotation.z", "keys": [[0, 0], [1, 90]] },
            { "path": "Arm/Hand", "property": "scale.y", "keys": [[0, 1], [1, 3, 0, 0]] },
            { "path": "Arm/Hand", "property": "active", "keys": [[0, true], [0.25, false]] }
          ],
          "events": [ { "time": 0.5, "method": "Beat" }, { "time": 1, "method": "End", "argument": "of pass" } ] }
        """;

    [Fact]
    public void A_clip_from_json_moves_its_nodes_and_fires_its_events()
    {
        using var host = Host();
        var doll = new SceneObject("Doll");
        var log = doll.Add<EventLog>();
        var arm = new SceneObject("Arm");
        arm.Transform.SetParent(doll.Transform, false);
        var hand = new SceneObject("Hand");
        hand.Transform.SetParent(arm.Transform, false);
        var player = doll.Add<ClipPlayer>();
        player.DefaultClip = AnimClipJson.Parse(Wave);
        player.Play();

        // Four steps of 0.125 land exactly on 0.5, and Beat must fire on reaching its time, not a
        // frame later.
        host.Step(4);

        Assert.Equal("Wave", player.DefaultClip.Name);
        Assert.Equal(ClipWrap.Loop, player.DefaultClip.Wrap);
        Assert.Equal(1f, arm.Transform.LocalPosition.X, 3);
        Assert.Equal(45f, arm.Transform.LocalEulerAngles.Z, 2);
        Assert.Equal(2f, hand.Transform.LocalScale.Y, 3);
        Assert.False(hand.Active);
        Assert.Equal(["Beat"], log.Calls);

        // Eight steps make one full second, so End fires as the pass completes and Beat isn't
        // repeated. EventLog joins "End " with the argument "of pass".
        host.Step(4);
        Assert.Equal(["Beat", "End of pass"], log.Calls);
    }

    [Fact]
    public void Wrap_tracks_and_events_may_be_left_out()
    {
        using var host = Host();
        var clip = AnimClipJson.Parse("""{ "name": "Still", "length": 0.5 }""");

        Assert.Equal(ClipWrap.Once, clip.Wrap);
        Assert.Equal(0.5f, clip.Length);
        Assert.Empty(clip.Events);
    }

    /// <summary>
    /// Each row pairs one fault with the JSON path the exception must carry, indexes counted from
    /// zero: keys[0][1] is the value of the first key. The empty path marks text that breaks off
    /// before the JSON is complete, for which a line number is checked instead. A wrap of "1" must
    /// fail although .NET's enum parsing would take a number.
    /// </summary>
    [Theory]
    [InlineData("""{ "name": "Idle", "length": 1, """, "")]
    [InlineData("""{ "length": 1 }""", "$.name")]
    [InlineData("""{ "name": "Idle", "length": -1 }""", "$.length")]
    [InlineData("""{ "name": "Idle", "length": "long" }""", "$.length")]
    [InlineData("""{ "name": "Idle", "length": 1, "wrap": "Bounce" }""", "$.wrap")]
    [InlineData("""{ "name": "Idle", "length": 1, "wrap": "1" }""", "$.wrap")]
    [InlineData("""{ "name": "Idle", "length": 1, "tracks": {} }""", "$.tracks")]
    [InlineData("""{ "name": "Idle", "length": 1, "tracks": [ { "path": "A", "property": "position.w", "keys": [[0, 1]] } ] }""", "$.tracks[0].property")]
    [InlineData("""{ "name": "Idle", "length": 1, "tracks": [ { "path": "A", "property": "fill", "keys": [] } ] }""", "$.tracks[0].keys")]
    [InlineData("""{ "name": "Idle", "length": 1, "tracks": [ { "path": "A", "property": "fill", "keys": [[0, 1, 2]] } ] }""", "$.tracks[0].keys[0]")]
    [InlineData("""{ "name": "Idle", "length": 1, "tracks": [ { "path": "A", "property": "active", "keys": [[0, 1]] } ] }""", "$.tracks[0].keys[0][1]")]
    [InlineData("""{ "name": "Idle", "length": 1, "tracks": [ { "property": "fill", "keys": [[0, 1]] } ] }""", "$.tracks[0].path")]
    [InlineData("""{ "name": "Idle", "length": 1, "events": [ { "time": 1, "method": "" } ] }""", "$.events[0].method")]
    [InlineData("""{ "name": "Idle", "length": 1, "events": [ { "time": 1, "method": "Go", "argument": [1] } ] }""", "$.events[0].argument")]
    public void Malformed_or_wrong_text_names_where_the_fault_is(string json, string path)
    {
        using var host = Host();

        var e = Assert.Throws<JsonFormatException>(() => AnimClipJson.Parse(json));
        if (path.Length > 0) Assert.Equal(path, e.Path);
        else Assert.True(e.LineNumber > 0, e.Message);

        // The non-throwing form must report the same fault in the same words and leave no
        // half-built clip behind.
        Assert.False(AnimClipJson.TryParse(json, out var clip, out var error));
        Assert.Null(clip);
        Assert.Equal(e.Message, error);
    }

    /// <summary>
    /// The values are compared as boxed objects, so the type counts too: 3 must come back as an int
    /// and 0.5 as a float.
    /// </summary>
    [Theory]
    [InlineData("\"left\"", "left")]
    [InlineData("3", 3)]
    [InlineData("0.5", 0.5f)]
    [InlineData("true", true)]
    [InlineData("null", null)]
    public void Event_arguments_keep_their_kind(string argument, object? expected)
    {
        using var host = Host();
        // With two dollar signs only double braces interpolate, so the single braces stay JSON.
        var clip = AnimClipJson.Parse($$"""{ "name": "E", "length": 1, "events": [ { "time": 0, "method": "Go", "argument": {{argument}} } ] }""");

        Assert.Equal(expected, Assert.Single(clip.Events).Argument);
    }
}
