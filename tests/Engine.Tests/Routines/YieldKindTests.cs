/*
 * Checks in which frame and phase a routine continues after a given kind of yield. YieldProbe
 * starts its routine in the phase a test case names and notes frame and phase just before and just
 * after the yield. The theory sets the probe's fields after adding it and before stepping, because
 * the probe reads them once frames run. The last test covers a routine started between frames.
 */
using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.Routines;
using Engine.Runtime;
using Engine.Scene;
using Engine.Testing;
using Xunit;

namespace Engine.Tests.Routines;

public sealed class YieldKindTests
{
    private sealed class YieldProbe : Component
    {
        public FramePhase StartIn;
        public string Yield = "null";
        public (int Frame, FramePhase Phase)? Yielded;
        public (int Frame, FramePhase Phase)? Resumed;
        /// <summary>
        /// Set by whichever path starts the routine first, so later callbacks and frames cannot
        /// start another one and overwrite the notes.
        /// </summary>
        private bool begun;

        protected override void OnStart() => Begin(FramePhase.Start);

        protected override void OnUpdate()
        {
            // No callback of the probe runs in the Routines phase, so a zero-delay call made from
            // Update gets the routine started there.
            if (StartIn == FramePhase.Routines && !begun)
            {
                begun = true;
                CallLater(nameof(BeginHere), 0);
            }
            if (StartIn == FramePhase.EndOfFrame && !begun)
            {
                begun = true;
                StartRoutine(AtEndOfFrame());
            }
            Begin(FramePhase.Update);
        }

        protected override void OnLateUpdate() => Begin(FramePhase.LateUpdate);

        protected override void OnGui() => Begin(FramePhase.DrawList);

        private void BeginHere() => StartRoutine(Body());

        private IEnumerator AtEndOfFrame()
        {
            // Waiting here first makes Body take its first step, and so reach its yield, inside
            // the EndOfFrame phase.
            yield return Wait.EndOfFrame;
            StartRoutine(Body());
        }

        private void Begin(FramePhase phase)
        {
            if (begun || phase != StartIn) return;
            begun = true;
            StartRoutine(Body());
        }

        private IEnumerator Body()
        {
            Yielded = Now();
            yield return Make(Yield);
            Resumed = Now();
        }

        private static (int, FramePhase) Now() => (Clocks.FrameCount, EngineHost.Current.Phase);

        private static object? Make(string kind)
        {
            var parts = kind.Split(' ');
            // A kind without a number gets 0 seconds. The invariant culture keeps "0.1" readable
            // where the decimal sign is a comma.
            var seconds = parts.Length > 1 ? float.Parse(parts[1], CultureInfo.InvariantCulture) : 0;
            return parts[0] switch
            {
                "seconds" => Wait.Seconds(seconds),
                "real" => Wait.RealSeconds(seconds),
                "endOfFrame" => Wait.EndOfFrame,
                _ => Wait.Frame,
            };
        }
    }

    /// <summary>
    /// At 0.05 s a frame, 0.1 s takes 2 frames and 0.12 s takes 3, since 0.10 is too little and
    /// 0.15 enough. An end-of-frame wait ends in the same frame unless that phase is already
    /// running or past, as in DrawList; then it takes one more.
    /// </summary>
    [Theory]
    [InlineData(FramePhase.Start, "null", 1, FramePhase.Routines)]
    [InlineData(FramePhase.Update, "null", 1, FramePhase.Routines)]
    [InlineData(FramePhase.Routines, "null", 1, FramePhase.Routines)]
    [InlineData(FramePhase.LateUpdate, "null", 1, FramePhase.Routines)]
    [InlineData(FramePhase.EndOfFrame, "null", 1, FramePhase.Routines)]
    [InlineData(FramePhase.DrawList, "null", 1, FramePhase.Routines)]
    [InlineData(FramePhase.Update, "seconds 0", 1, FramePhase.Routines)]
    [InlineData(FramePhase.Update, "seconds 0.1", 2, FramePhase.Routines)]
    [InlineData(FramePhase.Routines, "seconds 0.1", 2, FramePhase.Routines)]
    [InlineData(FramePhase.EndOfFrame, "seconds 0.12", 3, FramePhase.Routines)]
    [InlineData(FramePhase.Update, "real 0.1", 2, FramePhase.Routines)]
    [InlineData(FramePhase.LateUpdate, "real 0", 1, FramePhase.Routines)]
    [InlineData(FramePhase.Start, "endOfFrame", 0, FramePhase.EndOfFrame)]
    [InlineData(FramePhase.Update, "endOfFrame", 0, FramePhase.EndOfFrame)]
    [InlineData(FramePhase.Routines, "endOfFrame", 0, FramePhase.EndOfFrame)]
    [InlineData(FramePhase.LateUpdate, "endOfFrame", 0, FramePhase.EndOfFrame)]
    [InlineData(FramePhase.EndOfFrame, "endOfFrame", 1, FramePhase.EndOfFrame)]
    [InlineData(FramePhase.DrawList, "endOfFrame", 1, FramePhase.EndOfFrame)]
    public void A_yield_resumes_in_the_phase_and_frame_its_kind_decides(FramePhase yieldedIn, string yield, int framesLater, FramePhase resumedIn)
    {
        using var h = new HeadlessHost(new HeadlessOptions { Delta = 0.05f });
        var probe = new SceneObject("P").Add<YieldProbe>();
        probe.StartIn = yieldedIn;
        probe.Yield = yield;

        // The slowest case yields in frame 1 and resumes in frame 4, so six frames cover the whole
        // table.
        h.Step(6);

        var (frame, phase) = probe.Yielded!.Value;
        Assert.Equal(yieldedIn, phase);
        Assert.Equal((frame + framesLater, resumedIn), probe.Resumed);
    }

    [Fact]
    public void A_routine_started_between_frames_takes_its_next_step_in_the_next_frame()
    {
        using var h = new HeadlessHost();
        var probe = new SceneObject("P").Add<YieldProbe>();
        var steps = new List<int>();
        // The first step runs inside StartRoutine, while the frame count is still 0; the two
        // frames then add 1 and 2.
        probe.StartRoutine(Count(steps));
        h.Step(2);

        Assert.Equal([0, 1, 2], steps);
    }

    private static IEnumerator Count(List<int> into)
    {
        while (true)
        {
            into.Add(Clocks.FrameCount);
            yield return null;
        }
    }
}
