/*
 * Tests of the two hint hands, run in a StudioWorld that advances 0.05 s per step. The first class
 * drives PavoTipHandView only through GameData's show and hide signals and reads back the finished
 * signal, with a local scale of zero meaning hidden. The second calls FeedTipHandView directly and
 * times when its image is switched on and off. In both, the injected object is bound before the
 * view is activated, and the view's fields are set while its object is inactive.
 */
using System.Numerics;
using Engine.Art;
using Engine.Maths;
using Engine.Scene;
using Engine.UI;
using Game.Character;
using Game.GameCore;
using Game.UI.Hints;
using Xunit;

namespace Game.Tests.UI.Hints;

public sealed class PavoTipHandViewTests : IDisposable
{
    private readonly StudioWorld _world = new(delta: 0.05f);
    private readonly GameData _gameData = new();
    private readonly List<int> _finished;

    public PavoTipHandViewTests()
    {
        _world.Context.Injection.Bind<GameData>().ToValue(_gameData).NoInject();
        // Collects the index sent with each finished signal, so [2] means one report from the hand
        // under test.
        _finished = StudioWorld.Record(_gameData.feedTipHandFinishedSignal);
    }

    private PavoTipHandView Hand(int moveNum = 3)
    {
        // Kept inactive until selfIndex and moveNum are set, so the view first becomes active with
        // its final values.
        var o = new SceneObject("TipHand") { Active = false };
        var hand = o.Add<PavoTipHandView>();
        (hand.selfIndex, hand.moveNum) = (2, moveNum);
        o.Active = true;
        _world.Host.Step();
        return hand;
    }

    /// <summary>
    /// Index 2 matches the selfIndex given in Hand; a hand reacts only to its own index.
    /// </summary>
    private void Show(params Vector3[] points) => _gameData.showFeedTipHandSignal.Dispatch(2, false, points);

    [Fact]
    public void A_single_point_without_frames_reports_finished_in_the_same_frame_and_hides()
    {
        var hand = Hand();

        // No step follows, so the report and the hiding must both happen inside the dispatch.
        Show(new Vector3(5, 5, 0));

        Assert.Equal([2], _finished);
        Assert.Equal(Vector3.Zero, hand.Transform.LocalScale);
        Assert.False(hand.showTipEffect);
    }

    [Fact]
    public void Another_index_and_an_empty_path_are_ignored_and_moveNum_0_hides_without_reporting()
    {
        var hand = Hand(moveNum: 0);
        // Index 1 belongs to another hand, and the call after it has the right index but no
        // points. Neither may show the hand.
        _gameData.showFeedTipHandSignal.Dispatch(1, false, [Vector3.One]);
        Show();
        Assert.Equal(Vector3.Zero, hand.Transform.LocalScale);

        Show(Vector3.Zero, new Vector3(100, 0, 0));
        _world.Host.StepSeconds(3);

        Assert.Empty(_finished);
        Assert.Equal(Vector3.Zero, hand.Transform.LocalScale);
    }

    [Theory]
    [InlineData(2, 0)]
    [InlineData(5, 10)]
    public void Two_points_move_straight_and_five_follow_a_curve_through_them(int count, float minimumLift)
    {
        var hand = Hand(moveNum: 1);
        // Five points give x of 0, 100, 200, 300 and 400 with y of 0, 100, 0, 100 and 0, a zigzag
        // the curve must rise through. Two points would end at y = 100, so the next line flattens
        // that path to make any lift visible.
        var points = Enumerable.Range(0, count).Select(i => new Vector3(400f * i / (count - 1), i % 2 * 100, 0)).ToArray();
        if (count == 2) points[1] = new Vector3(400, 0, 0);
        var heights = new List<float>();

        Show(points);
        // Nineteen frames of 0.05 s sample the first 0.95 s of the move. The three steps after the
        // loop bring it to 1.1 s, by when the single pass must have been reported.
        for (var i = 0; i < 19; i++)
        {
            _world.Host.Step();
            heights.Add(hand.Transform.Position.Y);
        }
        _world.Host.Step(3);

        // This equality binds only the straight path, whose peak must be 0 to three decimals. The
        // curved path is judged by the next check, a peak of at least 10.
        Assert.Equal(minimumLift == 0 ? 0 : heights.Max(), heights.Max(), 3);
        Assert.True(heights.Max() >= minimumLift);
        Assert.Equal([2], _finished);
    }

    [Fact]
    public void The_hide_signal_stops_a_show_at_once()
    {
        var hand = Hand();
        Show(Vector3.Zero, new Vector3(100, 0, 0));
        _world.Host.StepSeconds(0.5f);

        _gameData.hideFeedTipHandSignal.Dispatch(2);
        // Runs far past the half second already shown, so a move that was merely hidden and not
        // stopped would still report here.
        _world.Host.StepSeconds(5);

        Assert.Equal(Vector3.Zero, hand.Transform.LocalScale);
        Assert.Empty(_finished);
    }

    public void Dispose() => _world.Dispose();
}

public sealed class FeedTipHandViewTests : IDisposable
{
    private readonly StudioWorld _world = new(delta: 0.05f);

    [Fact]
    public void Each_gesture_takes_1_6_seconds_and_the_hand_rests_5_seconds_after_the_third()
    {
        var dress = new SceneObject("Dress").Add<GamePlayerDressController>();
        _world.Context.Injection.Bind<GamePlayerDressController>().ToValue(dress).NoInject();
        var o = SceneObject.CreateUi("FeedHand");
        o.Active = false;
        var view = o.Add<FeedTipHandView>();
        view.yours = o.Add<UiImage>();
        view.showSprite = [.. Enumerable.Range(0, 3).Select(_ => ArtKit.Sprite(4, 4, c => c.Clear(Color.White)))];
        o.Active = true;
        _world.Host.Step();
        Assert.False(view.yours.Enabled);

        view.ShowAniGesture(Vector3.Zero, new Vector3(100, 0, 0), false);
        var shownAt = new List<(float At, bool On)>();
        for (var i = 0; i < 300; i++)
        {
            _world.Host.Step();
            // Stores only changes, with the frame time of each. The loop's 300 frames make 15 s,
            // enough for 4.8 s of gestures, the 5 s rest and the next start.
            if (shownAt.Count == 0 || shownAt[^1].On != view.yours.Enabled) shownAt.Add((Engine.Runtime.Clocks.FrameTime, view.yours.Enabled));
        }

        // On at once, off after three gestures of 1.6 s, on again after the 5 s rest.
        Assert.True(shownAt[0].On);
        // The first entry is taken one step after the gesture began, so that frame's 0.05 s is
        // added back before comparing with 3 × 1.6 = 4.8.
        Assert.Equal(4.8f, shownAt[1].At - shownAt[0].At + 0.05f, 1);
        Assert.False(shownAt[1].On);
        Assert.Equal(5, shownAt[2].At - shownAt[1].At, 1);
    }

    public void Dispose() => _world.Dispose();
}
