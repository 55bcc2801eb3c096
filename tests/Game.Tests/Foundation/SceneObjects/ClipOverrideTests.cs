/*
 * Covers the helpers that print and filter pairs of base clip and override clip, for plain
 * sequences and for a ClipSet. Both helpers read the pairs in the given order; GetDump turns them
 * into text at once, while GetActivePairs filters as it is enumerated. _host is alive for the
 * whole test because clips are engine objects that can be destroyed.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Testing;
using Game.Foundation.Collections;
using Game.Foundation.SceneObjects;
using Xunit;

namespace Game.Tests.Foundation.SceneObjects;

public class ClipOverrideTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static AnimClip Clip(string name) => AnimClip.Build(name, 1).Done();

    [Fact]
    public void The_dump_lists_every_pair_with_null_for_a_missing_clip()
    {
        var idle = Clip("Idle");
        (AnimClip?, AnimClip?)[] pairs = [(idle, Clip("IdleGirl")), (Clip("Walk"), null), (null, idle)];

        Assert.Equal("Idle => IdleGirl\nWalk => null\nnull => Idle\n", pairs.GetDump());
        Assert.Equal("", Array.Empty<(AnimClip?, AnimClip?)>().GetDump());
    }

    [Fact]
    public void Active_pairs_have_an_override_that_is_another_clip_than_the_base()
    {
        var idle = Clip("Idle");
        var walk = Clip("Walk");
        var girl = Clip("IdleGirl");
        var gone = Clip("Gone");
        // A destroyed clip is still a non-null C# reference, but it has to count as missing, so
        // (idle, gone) is left out.
        EngineObject.DestroyNow(gone);
        (AnimClip?, AnimClip?)[] pairs = [(idle, girl), (walk, null), (walk, walk), (idle, gone), (null, girl)];

        // The base plays no part except in the comparison: (null, girl) stays, (walk, walk) goes.
        Assert.Equal([(idle, girl), (null, girl)], pairs.GetActivePairs());
    }

    [Fact]
    public void A_clip_set_dumps_and_filters_its_base_clips_in_state_order()
    {
        var idle = Clip("Idle");
        var spin = Clip("Spin");
        var machine = StateMachine.Build("Moves").State("Idle", idle).State("Spin", spin).Default("Idle").Done();
        var set = new ClipSet("Girl", machine, new Dictionary<string, AnimClip> { ["Spin"] = Clip("SpinGirl") });

        // Idle has no entry in the dictionary, so it is listed with null and dropped by the
        // filter.
        Assert.Equal("Idle => null\nSpin => SpinGirl\n", set.GetDump());
        Assert.Equal(["SpinGirl"], set.GetActivePairs().Select(p => p.Override!.Name));
    }

    [Fact]
    public void Active_pairs_are_read_lazily()
    {
        var source = new List<(AnimClip?, AnimClip?)>();
        var active = source.GetActivePairs();
        // The pair is added after the call but before the first enumeration, so the filter still
        // sees it.
        source.Add((Clip("Idle"), Clip("IdleGirl")));

        Assert.Single(active);
    }
}
