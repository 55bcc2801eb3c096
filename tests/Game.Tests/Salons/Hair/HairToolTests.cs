/*
 * Works the scissors, shampoo, shower, drier and curlers with simulated pointer input, then checks
 * payments, signals, sounds and animations. The helpers share the field pointer, the finger's last
 * position: Press sets it and MoveTo, BringTo and Wiggle go on from there, so a press has to come
 * first. Cut, Lather and Rinse each work one step's tool, and ToStep chains them, because a later
 * tool is only reached once the steps before it are done. Every test has its own HairWorld, which
 * Dispose closes.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Scene;
using Engine.UI;
using Game.Art;
using Game.GameCore;
using Game.Salons.Hair;
using Game.Scenes.Sound;
using Game.Tests.UI;
using Xunit;

namespace Game.Tests.Salons.Hair;

// The care tools worked by the pointer as a finger works them: 3D items on the plane in front of the hair, UI tools on the canvas.
public sealed class HairToolTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the world stands before Record listens to the
    /// water signal and before the constructor looks for the scissors.
    /// </summary>
    private readonly HairWorld world = new();
    private readonly List<int> cut = [];
    private readonly List<int> water = StudioWorld.Record(PavoSignals.SalonSetWaterActiveSignal);
    private Vector2 pointer;

    public HairToolTests() => Tool<HairSalonScissorsItemView>(0).putDownHairSignal.AddListener(cut.Add);

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The step picks the tray in StepsUIs: 0 scissors, 1 shampoo, 2 shower, 3 drier. A missing
    /// tray or tool ends in a null reference here, not in a failed assertion.
    /// </summary>
    private T Tool<T>(int step) where T : Engine.Scene.Component => world.Manager.StepsUIs[step]!.Transform.Find(HairSalonTools.ToolName)!.Object.Get<T>()!;

    private void Press(SceneObject tool)
    {
        // The finger goes down in the middle of the tool, and one frame runs so that the press is
        // handled before any move follows.
        pointer = world.ScreenOf(tool);
        world.Host.PointerDown(pointer);
        world.Host.Step();
    }

    /// <summary>
    /// Splits the way into equal moves with one frame of 0.1 s each: four moves from x 0 to x 40
    /// stop at 10, 20, 30 and 40. The cast to float matters, since whole-number division would give
    /// 0 until the last move.
    /// </summary>
    private void MoveTo(Vector2 target, int moves = 4)
    {
        var from = pointer;
        for (var i = 1; i <= moves; i++)
        {
            pointer = Vector2.Lerp(from, target, i / (float)moves);
            world.Host.PointerMove(pointer);
            world.Host.Step();
        }
    }

    // Moves so that the tool's working point, not the finger, lands on the target.
    private void BringTo(Transform point, Vector2 target, int moves = 3)
    {
        // Takes the distance between working point and finger off the target: with the finger at x
        // 100, the point at 130 and the target at 200, the finger goes to 170. The second call
        // measures again and makes up for any shift of the tool under the finger, so the whole
        // takes one frame more than moves.
        MoveTo(target - (world.ScreenOf(point.Object) - pointer), moves);
        MoveTo(target - (world.ScreenOf(point.Object) - pointer), 1);
    }

    // Small moves in place: drag events come only with movement.
    private void Wiggle(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            // Even frames go one pixel right and odd ones back, so the finger stays within a pixel
            // of its place: 5 frames end one pixel to the right, 40 end where they began.
            pointer += new Vector2(i % 2 == 0 ? 1 : -1, 0);
            world.Host.PointerMove(pointer);
            world.Host.Step();
        }
    }

    private void Release()
    {
        world.Host.PointerUp();
        world.Host.Step();
    }

    private void Cut()
    {
        Press(Tool<HairSalonScissorsItemView>(0).Object);
        // One point for each of the four locks, the same four that the scissors test visits.
        foreach (var (x, y) in new[] { (-0.015f, 1.0525f), (-0.015f, 0.99f), (0.103f, 1.002f), (0.048f, 0.995f) }) MoveTo(HairWorld.PlaneOnScreen(x, y), 2);
        // Leaves time for the last snip to end, as the step is reported only then. SettleAt would
        // otherwise wait for a tray that may not come.
        world.Host.StepSeconds(1);
        Release();
        world.SettleAt(1);
    }

    private int Lather(StudioWorld.RecordingSound sound)
    {
        var shampoo = Tool<HairSalonShampooItemView>(1);
        // Swapped before the press, so that every sound of this lathering lands in the recorder.
        shampoo.soundManager = sound;
        Press(shampoo.Object);
        MoveTo(pointer + new Vector2(-20, 20), 2);
        var frames = 0;
        foreach (var slot in shampoo.foamsTrans.Skip(1))
        {
            // The tool stops being draggable once its work is done, which happens before all slots
            // are visited.
            if (!shampoo.isCanDrag) break;
            BringTo(shampoo.Trigger!, world.ScreenOf(slot.Object));
            frames += 3;
        }
        Release();
        return frames;
    }

    private void Rinse(bool lastOverTheCrown = false)
    {
        var shower = Tool<HairSalonShowerItemView>(2);
        Press(shower.Object);
        // ToList makes a copy, so reversing the order of the visit leaves the shower's own list as
        // it was.
        var foams = shower.foamsAnim.ToList();
        if (lastOverTheCrown) foams.Reverse();
        foreach (var foam in foams)
        {
            if (!shower.isCanDrag) break;
            BringTo(shower.Trigger!, world.ScreenOf(foam.Object));
            // Holds the shower over the foam for three frames, then shifts it by two pixels,
            // because only a movement brings another drag event.
            world.Host.StepSeconds(0.3f);
            BringTo(shower.Trigger!, world.ScreenOf(foam.Object) + new Vector2(2, 0), 1);
        }
        Release();
    }

    /// <summary>
    /// The steps add up: 2 cuts and lathers, 3 also rinses, and 0 does nothing. Each part waits for
    /// the next tray before the following tool is looked up.
    /// </summary>
    private void ToStep(int step)
    {
        if (step >= 1) Cut();
        if (step >= 2)
        {
            Lather(new StudioWorld.RecordingSound());
            world.SettleAt(2);
        }
        if (step >= 3)
        {
            Rinse();
            world.SettleAt(3);
        }
    }

    // A few of the canvas's units: the tray may still be settling the last pixel of its slide.
    private const float NearTool = 5;

    // A child is shown what each tool does once: the hint hand glides from the tool to her hair until she touches.
    [Fact]
    public void Each_tools_first_tray_shows_the_hint_hand_from_the_tool_to_her_hair_until_a_touch()
    {
        var scissors = Tool<HairSalonScissorsItemView>(0);
        var hint = SceneObject.FindFirst<Game.UI.Hints.FeedTipHandView>();
        Assert.NotNull(hint);
        Assert.True(Vector3.Distance(scissors.Transform.Position, hint.StartPosition) < NearTool);

        // The touch alone has to remove the hand; the scissors are not moved.
        Press(scissors.Object);
        world.Host.Step();
        Assert.Null(SceneObject.FindFirst<Game.UI.Hints.FeedTipHandView>().Alive());
        Release();

        // Finishing the cut brings the shampoo's tray, and with it a new hint that starts from the
        // shampoo.
        Cut();
        world.Host.StepSeconds(0.3f);
        var next = SceneObject.FindFirst<Game.UI.Hints.FeedTipHandView>();
        Assert.NotNull(next);
        Assert.True(Vector3.Distance(Tool<HairSalonShampooItemView>(1).Transform.Position, next.StartPosition) < NearTool);
    }

    [Fact]
    public void The_scissors_cut_each_lock_once_let_its_pieces_fall_and_report_when_the_last_snip_ends()
    {
        var scissors = Tool<HairSalonScissorsItemView>(0);
        // Listed before the first cut, so that the same locks can be checked once their pieces
        // have gone.
        var locks = world.Manager.m_FakeHair!.GetAllInChildren<HairSalonCroppedHairAnim>().ToList();
        Press(scissors.Object);
        foreach (var (x, y) in new[] { (-0.015f, 1.0525f), (-0.015f, 0.99f), (0.103f, 1.002f) }) MoveTo(HairWorld.PlaneOnScreen(x, y), 3);
        Assert.True(scissors.itemObj!.Active);
        Assert.Equal(HairToolPlane.PlaneZ, scissors.itemObj.Transform.Position.Z, 3);
        // Short enough that the third snip is still running when the fourth lock is cut.
        world.Host.StepSeconds(0.2f);
        MoveTo(HairWorld.PlaneOnScreen(0.048f, 0.995f), 1);

        // The fourth cut restarts the snip: the report waits for its end.
        Assert.Equal([1, 2, 3, 4], cut.Order());
        // Nothing is paid while the snip runs; half a second later there is exactly one payment.
        Assert.Empty(world.Payments);
        world.Host.StepSeconds(0.5f);
        Assert.Single(world.Payments);
        Assert.False(scissors.isCanDrag);
        Assert.True(scissors.itemObj == null);
        world.Host.StepSeconds(1.5f);
        Assert.Equal(4, locks.Count);
        Assert.All(locks, l => Assert.Equal(0, l.Transform.ChildCount));
        Release();
    }

    [Fact]
    public void The_shampoo_lathers_until_five_slots_are_left_and_sounds_at_most_every_1_17_seconds()
    {
        ToStep(1);
        var sound = new StudioWorld.RecordingSound();
        var shampoo = Tool<HairSalonShampooItemView>(1);

        var frames = Lather(sound);

        Assert.False(shampoo.isCanDrag);
        // One payment came from the cut in ToStep and one from this lathering.
        Assert.Equal(2, world.Payments.Count);
        Assert.True(shampoo.dropObj!.Active);
        Assert.Equal(shampoo.foamsTrans.Count - HairSalonShampooItemView.SlotsLeft, shampoo.formArr.Count);
        Assert.Contains(shampoo.foamsTrans.Skip(1), slot => slot.Object.Get<UiImage>()!.Enabled);
        var lathers = sound.Played.Count(p => p.SoundList.SequenceEqual(CustomSoundMapping.Map.SalonShampo));
        // The first sound may come at once and each further one needs a full gap, hence the added
        // 1. With 30 counted frames, 3 seconds hold two whole gaps of 1.17, so up to three sounds
        // are allowed.
        Assert.InRange(lathers, 1, (int)(frames * 0.1f / HairSalonShampooItemView.SoundGap) + 1);
        // After the release the bottle has to stand upright again, with no tilt left from the
        // drag.
        Assert.Equal(Vector3.Zero, shampoo.Transform.LocalEulerAngles);
    }

    [Fact]
    public void The_shower_rinses_every_foam_once_and_starts_the_drops_in_order()
    {
        ToStep(2);
        var shower = Tool<HairSalonShowerItemView>(2);
        Assert.NotEmpty(shower.foamsAnim);

        Rinse();

        // Rinse moves over each foam more than once and may cross others on the way, yet each may
        // count only once.
        Assert.Equal(shower.foamsAnim.Count, shower.count);
        // The recorder has listened since the test began, so this is the whole sequence, with
        // nothing sent during the cut or the lathering.
        Assert.Equal([1, 3, 4, 6, 7], water);
        Assert.Equal(3, world.Payments.Count);
        Assert.False(shower.showerHead!.Active);
        Assert.True(world.Host.StepUntil(() => SceneObject.FindActive(HairSalonScene.WaterParentName)!.GetAllInChildren<UiImage>().Any(image => image.Object.Name == "Drop"), 60));
    }

    // The splash plays while the shower is over her hair; it must not go on falling on her face after the shower.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_splash_stops_with_the_shower(bool rinseToTheEnd)
    {
        ToStep(2);
        var shower = Tool<HairSalonShowerItemView>(2);
        // One case finishes the rinse, with the foams visited in reverse; the other lets go
        // halfway while the splash is playing.
        if (rinseToTheEnd) Rinse(lastOverTheCrown: true);
        else
        {
            Press(shower.Object);
            BringTo(shower.Trigger!, world.ScreenOf(shower.center!.Object));
            // Shows that the splash had started; without this the checks at the end would also
            // pass for one that never played.
            Assert.True(shower.rebound1!.IsPlaying);
            Release();
        }

        // Tells the two endings apart: a finished shower can no longer be dragged, an interrupted
        // one can.
        Assert.Equal(rinseToTheEnd, !shower.isCanDrag);
        Assert.False(shower.rebound1!.IsPlaying);
        Assert.False(shower.rebound2!.IsPlaying);
    }

    [Fact]
    public void The_drier_dries_twice_as_fast_over_two_places_and_the_drops_stop_with_the_wet_hair()
    {
        ToStep(3);
        var drier = Tool<HairSalonDrierItemView>(3);
        var wet = drier.dropObj!.Get<StateAnimator>()!;
        var hair = SceneObject.FindFirst<HairMoveAnimationControl>()!;
        // Sorted by index, so that the first two entries are the places the drier is held over
        // below.
        var emitters = SceneObject.FindActive(HairSalonScene.WaterParentName)!.GetAllInChildren<HairSalonWaterDropDownView>().OrderBy(e => e.index).ToList();

        Press(drier.Object);
        // Pressing alone starts the drops and letting go ends them; the blowing of the hair is
        // checked only after a move.
        Assert.True(wet.GetCurrentState(0).IsName(HairSalonDrierItemView.DropStart));
        Release();
        Assert.True(wet.GetCurrentState(0).IsName(HairSalonDrierItemView.DropEnd));

        Press(drier.Object);
        MoveTo(pointer + new Vector2(-20, 0), 2);
        Assert.True(hair.hairAnimation!.IsPlayingClip("blow_start"));
        world.Host.Step(5);
        Assert.True(hair.hairAnimation.IsPlayingClip("blow_loop"));
        var first = world.ScreenOf(emitters[0].Object);
        // Keeps to the far side of the first place so that only one counts. The later position,
        // midway between the first two, has to reach both.
        BringTo(drier.Trigger!, first + new Vector2(-25, 0));
        var before = drier.colorValue;
        // Five frames are half a second, so colorValue should fall by 0.15 here and by 0.3 over
        // two places.
        Wiggle(5);
        var one = before - drier.colorValue;
        BringTo(drier.Trigger!, (first + world.ScreenOf(emitters[1].Object)) / 2);
        before = drier.colorValue;
        Wiggle(5);
        var two = before - drier.colorValue;
        // Four more seconds at the double rate of 0.6 a second are more than enough to finish the
        // drying.
        Wiggle(40);
        Release();

        // 0.3 a second: about 3.3 s over one place.
        Assert.Equal(0.3f * 0.5f, one, 3);
        Assert.Equal(2 * one, two, 3);
        Assert.Equal(4, world.Payments.Count);
        Assert.True(drier.dropObj == null);
        world.Host.StepSeconds(6);
        // Inactive images are searched too, but a drop fails the test only if it is still active
        // in the tree.
        Assert.DoesNotContain(SceneObject.FindActive(HairSalonScene.WaterParentName)!.GetAllInChildren<UiImage>(includeInactive: true), image => image.Object.Name == "Drop" && image.Object.ActiveInTree);
    }

    [Fact]
    public void A_missing_hair_clip_is_logged_by_name()
    {
        var lines = new List<string>();
        Engine.Logging.Log.MessageReceived += (message, _, _) => lines.Add(message);
        var hair = SceneObject.FindFirst<HairMoveAnimationControl>()!;
        // Has to be set before beginStart, which is where the clip is asked for.
        hair.startA = "no_such_blow";

        hair.beginStart();
        world.Host.Step();

        Assert.Contains(HairMoveAnimationControl.Lost + "no_such_blow", lines);
    }

    [Fact]
    public void Three_curls_bring_the_oil_and_report_once_and_two_curlers_never_share_a_region()
    {
        // This test builds its own bar and curlers and leaves the scene's own set alone.
        var bar = UiParts.Child(SceneObject.FindFirst<HairSalonSceneManager>()!.Object, "CurlerBar", new Vector2(100, 300));
        ((UiRect)bar.Transform).AnchoredPosition = new Vector2(-500, 0);
        var curlers = HairSalonTools.Curlers(bar, SceneObject.FindActive(HairSalonScene.ItemParentName)!.Transform);
        world.Host.Step();

        // Each comes in from above the curl band, then goes down onto its region.
        void CurlAt(HairSalonCurlerView curler, float x)
        {
            Press(curler.Object);
            MoveTo(HairWorld.PlaneOnScreen(-0.3f, 1.3f), 3);
            MoveTo(HairWorld.PlaneOnScreen(x, 1.3f), 3);
            MoveTo(HairWorld.PlaneOnScreen(x, 1.0f), 3);
        }
        CurlAt(curlers[0], 0);
        Release();
        // The first curler already holds this region, so the second stays draggable over it and
        // curls only after moving on to -0.09.
        CurlAt(curlers[1], 0);
        Assert.True(curlers[1].isCanDrag);
        MoveTo(HairWorld.PlaneOnScreen(-0.09f, 1.0f), 3);
        Release();
        CurlAt(curlers[2], 0.05f);
        Release();

        // The list keeps the order of curling, not of the regions: x 0 gave hair_02, -0.09 hair_01
        // and 0.05 hair_03.
        Assert.Equal(["hair_02", "hair_01", "hair_03"], HairSalonCurlerData.curlyAnimList);
        Assert.Equal(curlers[0].selfColor, curlers[0].mats[1]!.GetColor(HairSalonCurlerView.DiscolorProperty));
        Assert.True(world.Host.StepUntil(() => world.Payments.Count > 0, 120));
        // Three more seconds give a second report the time to show up, if there were one.
        world.Host.StepSeconds(3);
        Assert.Single(world.Payments);
        Assert.Null(SceneObject.FindActive(HairSalonCurlerView.OilTemplate));
    }

    // The scene's own curlers: none while she is cut, washed or rinsed; with the drier, three to roll onto her hair, and
    // the third curl finishes the drying step as the drier would.
    [Fact]
    public void The_curlers_come_with_the_drier_and_three_curls_finish_its_step()
    {
        // Searches the scene anew at each call, so the answer follows the tray that is active at
        // that moment.
        HairSalonCurlerView[] Offered() => [.. SceneObject.FindAll<HairSalonCurlerView>().Where(c => c.Object.ActiveInTree)];
        for (var step = 0; step < 3; step++)
        {
            Assert.Empty(Offered());
            // Sends the step's report directly in place of working the tool, which also adds one
            // payment per step.
            world.Pay();
            world.SettleAt(step + 1);
        }
        var curlers = Offered();
        Assert.Equal(3, curlers.Length);
        Assert.All(curlers, c => Assert.Equal(world.Manager.StepsUIs[3]!.Transform, c.Transform.Parent!.Parent));

        // Each curler gets an x of its own, since a region takes only one.
        foreach (var (curler, x) in curlers.Zip(new[] { -0.09f, -0.01f, 0.05f }))
        {
            Press(curler.Object);
            MoveTo(HairWorld.PlaneOnScreen(x, 1.3f), 4);
            MoveTo(HairWorld.PlaneOnScreen(x, 1.0f), 3);
            Release();
        }

        Assert.Equal(3, HairSalonCurlerData.curlyAnimList.Count);
        Assert.All(curlers, c => Assert.NotNull(c.mats.ElementAtOrDefault(2)));
        // Three payments came from the skipped steps, so the fourth is the one earned by the
        // curls.
        Assert.True(world.Host.StepUntil(() => world.Payments.Count == 4, 400));
        world.SettleAt(4);
        Assert.Empty(Offered());
    }
}
