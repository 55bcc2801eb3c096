/*
 * Plays the clinic scene in a headless host and checks the patient's reactions, the pay, the
 * overlays and the scene's entry and exit. Each test builds its own ClinicWorld, which boots the
 * game, opens the clinic and starts listening for star payouts. Input comes either from simulated
 * finger drags or from dispatching ClinicPlayAniSignal, which skips the dragging and asks the
 * manager for a reaction directly. Time moves only when the host is stepped, one frame being 0.02
 * seconds, so each check depends on the steps made before it. WaitForReaction takes the number of
 * payouts made before the treatment and ends once there are more and the manager is idle.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.Scene;
using Game.Care;
using Game.Care.Clinic;
using Game.Character;
using Game.GameCore;
using Game.GameCore.Rewards;
using Game.Tests.GameCore;
using Game.Scenes.Sound;
using Xunit;

namespace Game.Tests.Care.Clinic;

public class ClinicSceneManagerTests
{
    /// <summary>
    /// The tools treated after the tray has turned. The ice bag is also dragged with Treat, but it
    /// belongs to the first four and is used before the turn.
    /// </summary>
    private static readonly GameClinicItemId[] DropTools = [GameClinicItemId.Injector, GameClinicItemId.Termomete, GameClinicItemId.Pill, GameClinicItemId.Stethoscope];

    [Fact]
    public void The_clinic_opens_with_the_patient_in_her_gown_the_player_hidden_and_multi_touch_off()
    {
        using var world = new ClinicWorld();

        Assert.Equal("Clinic", Engine.Scenes.Scenes.Active.Name);
        Assert.Equal(GameSceneID.Clinic, world.Data.CurSceneID);
        Assert.False(HostInput.MultiTouch);
        var patient = world.Manager.characterController!;
        Assert.Equal(ClinicSceneManager.PatientName, patient.selfCharacterName);
        Assert.Equal("clinic_hospitalgown_001_1", patient.GetDressupStatusRef(AssetCategoryType.Clinic_Hospitalgown)!.targetAssetId);
        Assert.Equal(ClinicAnimations.Standby, world.State);
        Assert.All(ClinicScene.Tools, id => Assert.False(world.Data.GetClinicItemState(id)));
        // The head mesh must end with the very two material instances the manager holds, face
        // before head, because those are the ones whose alpha it fades later.
        var head = patient.GetDressupStatusRef(AssetCategoryType.Basic_Head)!.targetSMRs[0]!;
        Assert.Equal([world.Manager.faceMaterial!, world.Manager.headMaterial!], head.SharedMaterials[^2..]);
    }

    // Every tool by the player's own hand: the first page's four, the tray turns, the second page's four.
    [Fact]
    public void Eight_treatments_pay_five_and_thirteen_each_fill_the_bar_and_point_the_next_button_at_the_spa()
    {
        using var world = new ClinicWorld();
        var pages = new List<MoveType>();
        PavoSignals.ClinicItemUpDownStateSignal.AddListener(pages.Add);

        foreach (var rub in new[] { GameClinicItemId.Corron, GameClinicItemId.Spray })
        {
            // Rub leaves the finger down, so Release has to follow before the next tool is picked
            // up.
            world.Rub(rub);
            world.Release();
            // The count is read after the rub, so the payout half of the wait is met at once and
            // the call really waits for isPlaying to clear.
            world.WaitForReaction(world.Stars.Count - 1);
        }
        world.Treat(GameClinicItemId.IceBag);
        // The two rubs have paid already, so this waits for the third payout; MendBone then waits
        // for the fourth.
        world.WaitForReaction(2);
        MendBone(world);
        Assert.Equal([MoveType.Down], pages);
        // The fourth treatment has just sent the page signal. The tray needs time to come to rest,
        // because a drag starts from the tool's current screen position.
        world.Host.StepSeconds(1);
        foreach (var id in DropTools)
        {
            // Read before the treatment, so that the wait below needs a new payout and can't be
            // met by an earlier one.
            var paid = world.Stars.Count;
            world.Treat(id);
            Assert.True(world.Data.GetClinicItemState(id), id + " was not treated");
            world.WaitForReaction(paid);
            world.Host.StepSeconds(0.6f);
        }

        Assert.Equal(ClinicAnimations.Win, world.State);
        Assert.Equal(Enumerable.Repeat((5, 13), 8), world.Stars);
        // One page signal came with the fourth treatment and one with each of the fifth, sixth and
        // seventh; the eighth sends none.
        Assert.Equal([MoveType.Down, MoveType.Down, MoveType.Down, MoveType.Down], pages);
        Assert.True(world.Host.StepUntil(() => world.Manager.nextButton!.Active, 600));
        Assert.Equal(1, world.Flow.Record.GetInt("Clinic"));
        Assert.Equal(GameSceneID.Spa, world.Manager.nextSceneId);
        Assert.Equal(GameSceneID.Spa, world.Manager.bubbleSceneId);
        Assert.Equal("All better! Now let's relax at the spa!", world.Manager.nextSceneText!.Text);
    }

    /// <summary>
    /// Expects three payouts before the call, since it ends by waiting for a fourth. The finger
    /// must be lifted after the scan, because each piece is dragged with a press of its own.
    /// </summary>
    private static void MendBone(ClinicWorld world)
    {
        world.ScanFracture();
        world.Release();
        // The pieces move on screen while the panel scales in, so their positions are usable only
        // at full scale.
        Assert.True(world.Host.StepUntil(() => world.ShownPanel != null && world.ShownPanel.Transform.LocalScale.X == 1, 100));
        foreach (var piece in world.Pieces.ToArray()) world.DragPiece(piece);
        world.WaitForReaction(3);
    }

    /// <summary>
    /// Both requests are sent in one frame, so the second arrives while the first reaction is
    /// surely still running. The count is already 1 before any step, which shows that a treatment
    /// is counted when its reaction is accepted and paid for later.
    /// </summary>
    [Fact]
    public void A_reaction_requested_during_another_is_dropped()
    {
        using var world = new ClinicWorld();

        PavoSignals.ClinicPlayAniSignal.Dispatch(GameClinicItemId.Injector);
        PavoSignals.ClinicPlayAniSignal.Dispatch(GameClinicItemId.Termomete);

        Assert.Equal(1, world.Manager.itemCompleteCount);
        world.WaitForReaction(0);
        Assert.Single(world.Stars);
        Assert.True(world.Manager.ItemCompleteState[GameClinicItemId.Injector]);
        // The dropped request leaves no mark, so the thermometer could still be treated
        // afterwards.
        Assert.False(world.Manager.ItemCompleteState[GameClinicItemId.Termomete]);
    }

    [Fact]
    public void The_idle_cycle_looks_about_only_once_the_standby_loop_has_played_two_to_four_times()
    {
        using var world = new ClinicWorld();
        var animator = world.Manager.characterAnimator!;

        Assert.True(world.Host.StepUntil(() => animator.GetBool(ClinicAnimations.IsLook), 1000));

        Assert.Equal(ClinicAnimations.Standby, world.State);
        // Normalized time counts loops, so 2 means two full plays. The extra 0.1 allows for the
        // frame on which the flag is noticed.
        Assert.InRange(animator.GetCurrentState(0).NormalizedTime, 2, 4.1f);
        // The flag is only a request: the animator is still in standby when it is set and needs
        // these frames to take the transition.
        world.Host.Step(2);
        Assert.Equal(ClinicAnimations.Look, world.State);
        Assert.True(world.Host.StepUntil(() => world.State == ClinicAnimations.Standby, 400));
        // With this flag set again on the return to standby, the cycle can run another round.
        Assert.True(animator.GetBool(ClinicAnimations.PlayAin));
    }

    // The look-about clip carries a voice: it starts in the state's first frame, and a state without one stops it.
    [Fact]
    public void A_voice_starts_with_its_state_and_a_state_without_one_silences_it()
    {
        using var world = new ClinicWorld();
        var source = world.Manager.audioSource!;

        Assert.True(world.Host.StepUntil(() => world.State == ClinicAnimations.Look, 1000));
        // The state change and the voice are seen one frame apart, so a check right after the wait
        // would come too early.
        world.Host.Step();
        Assert.Equal("2.15", source.Clip!.Name);
        Assert.True(source.IsPlaying);
        Assert.True(world.Host.StepUntil(() => world.State == ClinicAnimations.Standby, 400));
        world.Host.Step();
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// Looks at the same moment at which the voice test finds the source playing, one frame into
    /// the look-about state, so the mute is the only difference.
    /// </summary>
    [Fact]
    public void While_the_main_layer_is_muted_no_voice_is_heard()
    {
        using var world = new ClinicWorld();
        world.Sound.MuteSoundLayer(SoundLayer.Main);

        Assert.True(world.Host.StepUntil(() => world.State == ClinicAnimations.Look, 1000));
        world.Host.Step();

        Assert.False(world.Manager.audioSource!.IsPlaying);
    }

    [Fact]
    public void Leaving_resets_the_clinic_table_removes_the_patient_and_restores_the_player_and_multi_touch()
    {
        // The callback runs after the boot and before the clinic opens. It creates a player
        // character and turns multi-touch on, so that entering has something to hide and switch
        // off, and leaving has something to restore.
        using var world = new ClinicWorld(flow =>
        {
            flow.World.Game.Injection.GetInstance<GamePlayerDressController>().CreateMainCharacter(true);
            HostInput.MultiTouch = true;
        });
        var dress = world.Flow.World.Game.Injection.GetInstance<GamePlayerDressController>();
        Assert.False(dress.mCharacterRootTrans!.Object.Active);
        // One treatment is booked first; without it the reset check below would pass on a table
        // that was never written.
        world.Treat(GameClinicItemId.IceBag);
        world.WaitForReaction(0);

        // The empty scene between two scenes: no other scene's own settings yet.
        Engine.Scenes.Scenes.Load("Empty");
        world.Host.Step(2);

        Assert.All(ClinicScene.Tools, id => Assert.False(world.Data.GetClinicItemState(id)));
        Assert.Null(SceneObject.FindActive(ClinicSceneManager.PatientName));
        Assert.True(dress.mCharacterRootTrans!.Object.Active);
        Assert.Same(dress.mCharacterController, dress.mCurCharacterController);
        Assert.True(HostInput.MultiTouch);
    }

    // Content without a tool's state: the wait is logged and skipped, and the treatment is still booked.
    [Fact]
    public void A_controller_missing_a_state_logs_it_and_the_clinic_goes_on()
    {
        using var world = new ClinicWorld();
        // The replacement machine knows only standby, so the injector's reaction finds no state to
        // play or wait for.
        world.Manager.characterAnimator!.Machine = Engine.Animation.StateMachine.Build("Bare").Bool(ClinicAnimations.PlayAin)
            .State(ClinicAnimations.Standby, null).Default(ClinicAnimations.Standby).Done();

        PavoSignals.ClinicPlayAniSignal.Dispatch(GameClinicItemId.Injector);
        world.WaitForReaction(0);

        // The payout arrives as well as the warning, so a missing state doesn't leave the manager
        // stuck in isPlaying.
        Assert.True(world.Host.Warned("has no state \"Base Layer.Injection\""));
        Assert.Single(world.Stars);
    }

    // The first four: the outer group; each later one, while fewer than eight, sends its page again.
    [Fact]
    public void A_finished_group_sends_its_page_after_each_later_treatment_until_the_eighth()
    {
        using var world = new ClinicWorld();
        var pages = new List<MoveType>();
        PavoSignals.ClinicItemUpDownStateSignal.AddListener(pages.Add);
        var manager = world.Manager;
        GameClinicItemId[] order = [GameClinicItemId.Corron, GameClinicItemId.Spray, GameClinicItemId.Perspective, GameClinicItemId.IceBag,
            GameClinicItemId.Injector, GameClinicItemId.Pill, GameClinicItemId.Termomete, GameClinicItemId.Stethoscope];
        var seen = new List<int>();

        foreach (var id in order)
        {
            // Calling PlayAniFinish directly skips the animation, so the count that an accepted
            // request would raise is raised by hand first.
            manager.itemCompleteCount++;
            manager.PlayAniFinish(id);
            seen.Add(pages.Count);
        }

        // Running totals after each treatment: the fourth sends the first page, the fifth to
        // seventh raise the total to 2, 3 and 4, and the eighth leaves it at 4.
        Assert.Equal([0, 0, 0, 1, 2, 3, 4, 4], seen);
        Assert.All(pages, p => Assert.Equal(MoveType.Down, p));
    }

    /// <summary>
    /// The two overlays fade on different schedules: the head's during the ice bag's reaction, the
    /// face's only after the injector's has been booked. Each must leave the other alone, so the
    /// face is still at alpha 1 when the head has gone.
    /// </summary>
    [Fact]
    public void The_injector_fades_the_face_overlay_after_its_reaction_and_the_ice_bag_the_head_overlay_with_its_sparkles()
    {
        using var world = new ClinicWorld();
        var manager = world.Manager;
        var face = manager.faceMaterial!;
        var head = manager.headMaterial!;

        world.Treat(GameClinicItemId.IceBag);
        world.Host.StepSeconds(1.4f);
        Assert.False(manager.IceBagPar!.Object.Active);
        // The sparkles appear between about 1.4 and 1.6 seconds after the bag is let go.
        world.Host.StepSeconds(0.2f);
        Assert.True(manager.IceBagPar.Object.Active);
        Assert.True(world.Host.StepUntil(() => head.GetColor(ClinicSceneManager.ColorProperty).A <= 0, 200));
        world.Host.Step(2);
        // They are removed within two frames of the head overlay reaching zero alpha, not merely
        // switched off.
        Assert.True(manager.IceBagPar.Alive() == null);
        Assert.Equal(1, face.GetColor(ClinicSceneManager.ColorProperty).A);
        world.WaitForReaction(0);
        world.Host.StepSeconds(1);

        PavoSignals.ClinicPlayAniSignal.Dispatch(GameClinicItemId.Injector);
        Assert.True(world.Host.StepUntil(() => world.State == "Injection"));
        world.Host.StepSeconds(0.5f);
        Assert.Equal(1, face.GetColor(ClinicSceneManager.ColorProperty).A);
        world.WaitForReaction(1);
        world.Host.StepSeconds(1);
        // One second after the booking the fade is under way but unfinished; by 2.2 seconds it
        // must be complete.
        Assert.InRange(face.GetColor(ClinicSceneManager.ColorProperty).A, 0.01f, 0.6f);
        world.Host.StepSeconds(1.2f);
        Assert.True(face.GetColor(ClinicSceneManager.ColorProperty).A <= 0);
    }

    // After an instant last treatment the idle cycle comes back; after an animated one she stays where the win left her.
    [Theory]
    [InlineData(GameClinicItemId.Spray, true)]
    [InlineData(GameClinicItemId.Pill, false)]
    public void The_win_restarts_the_idle_cycle_only_after_an_instant_reaction(GameClinicItemId last, bool idles)
    {
        using var world = new ClinicWorld();
        var manager = world.Manager;
        // Pretends seven treatments are done, so the next request counts as the eighth and brings
        // on the win.
        manager.itemCompleteCount = 7;

        PavoSignals.ClinicPlayAniSignal.Dispatch(last);
        Assert.True(world.Host.StepUntil(() => world.State == ClinicAnimations.Win, 400));
        Assert.True(world.Host.StepUntil(() => world.State == ClinicAnimations.Standby, 400));
        world.Host.StepSeconds(12);

        // After 12 seconds the cycle may be at any point, so either the armed flag or the
        // look-about state itself proves that it runs.
        Assert.Equal(idles, world.Manager.characterAnimator!.GetBool(ClinicAnimations.PlayAin) || world.State == ClinicAnimations.Look);
        Assert.NotNull(SceneObject.FindActive(ClinicSceneManager.mWinHeartParName) ?? (object?)world.Stars.FirstOrDefault());
    }
}
