/*
 * Plays the bug step of the hair salon through pointer, key and signal input, and checks what it
 * pays, shows and locks. The constructor finishes the four steps before it, so a test starts with
 * the comb's tray in place and four payments recorded; a finished bug step makes five. Comb drags
 * the comb, OpenPanel combs until the panel has grown, and Squash taps one bug. The pointer
 * position and the pressed flag outlive a call of Comb, so calls in a row are one unbroken drag
 * until Release.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.Scene;
using Engine.UI;
using Game.GameCore;
using Game.Salons.Hair;
using Game.Scenes.Sound;
using Game.Tests.UI;
using Game.UI.Buttons;
using Xunit;

namespace Game.Tests.Salons.Hair;

// The bug step: combing opens the panel, and every bug tapped finishes it; all by the pointer.
public sealed class HairBugGameTests : IDisposable
{
    private readonly HairWorld world = new();
    private readonly HairSalonBacteriaItemView comb;
    /// <summary>
    /// Recording begins before the constructor pays its four steps, so a test clears the list right
    /// before the action whose signals it checks.
    /// </summary>
    private readonly List<bool> idles = StudioWorld.Record(PavoSignals.SalonPlayIdleAniSignal);
    private Vector2 pointer;
    private bool pressed;
    private float wiggle = 3;

    public HairBugGameTests()
    {
        for (var step = 0; step < 4; step++)
        {
            world.Pay();
            world.SettleAt(step + 1);
        }
        // The loop above has settled at index 4, the fifth tray, which holds the comb.
        comb = world.Manager.StepsUIs[4]!.Transform.Find(HairSalonTools.ToolName)!.Object.Get<HairSalonBacteriaItemView>()!;
    }

    public void Dispose() => world.Dispose();

    private SceneObject Panel => comb.BacteriaPanel!;

    /// <summary>
    /// The panel holds two kinds of bug, told apart by their view. Read this once the panel is
    /// open, and keep the list where the same bugs are needed after a close.
    /// </summary>
    private List<SceneObject> Bugs => [.. Panel.GetAllInChildren<Engine.Scene.Component>().Where(c => c is HairSalonBugMoveView or HairSalonBugAniView).Select(c => c.Object)];

    private Vector2 Hair => world.ScreenOf(comb.mCollider!);

    private void Comb(Vector2 over, int frames)
    {
        if (!pressed)
        {
            pressed = true;
            pointer = world.ScreenOf(comb.Object);
            world.Host.PointerDown(pointer);
            world.Host.Step();
        }
        // The comb's trigger sits away from the pointer, so the pointer is aimed at the target
        // less that offset, which brings the trigger over the target. With the trigger 40 to the
        // right and a target at 300, the pointer goes to 260, give or take the wiggle. The offset
        // is measured again after each frame because the comb moves with the drag.
        var offset = world.ScreenOf(comb.Trigger!.Object) - pointer;
        for (var i = 0; i < frames; i++)
        {
            // The sign flips each frame, so the pointer swings between 3 left and 3 right of its
            // aim and keeps moving over one spot.
            wiggle = -wiggle;
            pointer = over - offset + new Vector2(wiggle, 0);
            world.Host.PointerMove(pointer);
            world.Host.Step();
            offset = world.ScreenOf(comb.Trigger!.Object) - pointer;
        }
    }

    private void Release()
    {
        pressed = false;
        world.Host.PointerUp();
        world.Host.Step();
    }

    private void OpenPanel()
    {
        // Fourteen frames leave a margin over the ten or eleven that open the panel; the wait
        // below then lets it grow to full size, so that taps land on bugs at rest scale.
        Comb(Hair, 14);
        Release();
        Assert.True(world.Host.StepUntil(() => Panel.Active && Panel.Transform.LocalScale.X >= 0.999f, 20));
    }

    private void Squash(SceneObject bug)
    {
        world.Tap(bug);
        world.Host.Step();
    }

    [Fact]
    public void Combing_for_a_second_opens_the_bugs_and_squashing_all_four_finishes_the_step_once()
    {
        world.Tap(comb.Object);
        Assert.Equal(0, comb.value);
        // A drag that stays 60 pixels beside the comb, off the hair, fills nothing, just like the
        // tap before it.
        Comb(world.ScreenOf(comb.Object) + new Vector2(-60, 0), 6);
        Assert.Equal(0, comb.value);
        world.Flow.World.Game.Injection.GetInstance<SoundManager>().MuteSoundLayer(SoundLayer.Music);
        Comb(Hair, 4);
        Assert.InRange(comb.value, 0.35f, 0.45f);
        Assert.False(comb.Object.Get<SoundSource>()!.IsPlaying);
        world.Flow.World.Game.Injection.GetInstance<SoundManager>().UnMuteSoundLayer(SoundLayer.Music);
        Comb(Hair, 2);
        Assert.True(comb.Object.Get<SoundSource>()!.IsPlaying);
        Assert.False(Panel.Active);
        // Six frames on the hair are spent already, four muted and two with sound, so the count
        // goes on from there. The bound of 14 ends the loop if the panel stays shut.
        var frames = 6;
        for (; frames < 14 && !Panel.Active; frames++) Comb(Hair, 1);
        // Read before Release steps another frame, to catch the panel while it is still growing.
        var opening = Panel.Transform.LocalScale.X;
        Release();

        // A second of combing, a tenth of it per frame.
        Assert.InRange(frames, 10, 11);
        Assert.True(Panel.Active);
        Assert.False(comb.isCanDrag);
        Assert.False(comb.mCollider!.Active);
        Assert.InRange(opening, 0.1f, 0.9f);
        world.Host.StepSeconds(0.5f);
        Assert.Equal(1, Panel.Transform.LocalScale.X, 2);
        Assert.True(world.Host.StepUntil(() => Panel.Transform.Find(HairSalonBacteriaItemView.GrayName)!.Object.Get<UiImage>()!.Enabled, 10));

        var bugs = Bugs;
        Assert.Equal(4, bugs.Count);
        Squash(bugs[0]);
        // Taken after the first squash: the same position 1.2 seconds later shows that a squashed
        // bug stays where it was hit while it fades out.
        var at = bugs[0].Transform.LocalPosition;
        Squash(bugs[0]);
        Assert.Equal(1, comb.dieCount);
        world.Host.StepSeconds(1.2f);
        Assert.Equal(0, bugs[0].Get<UiImage>()!.Color.A);
        Assert.Equal(at, bugs[0].Transform.LocalPosition);
        foreach (var bug in bugs.Skip(1)) Squash(bug);
        world.Host.StepSeconds(0.7f);

        Assert.Equal(5, world.Payments.Count);
        Assert.False(Panel.Active);
        Assert.False(comb.isCanDrag);
    }

    // The bug game dims the whole salon: the Map button goes dark with the rest and a tap on it is the game's, not the map's.
    [Fact]
    public void While_the_bugs_are_up_the_map_button_lies_under_the_dimmed_screen_and_takes_no_tap()
    {
        // This local list hides the field of the same name. It records before the tap, so a
        // BackHome press would show in it.
        var pressed = StudioWorld.Record(PavoSignals.pavoUIButtonIdSignal);
        var map = SceneObject.FindActive("BackMapButton")!;
        OpenPanel();
        var gray = Panel.Transform.Find(HairSalonBacteriaItemView.GrayName)!.Object.Get<UiImage>()!;
        Assert.True(world.Host.StepUntil(() => gray.Enabled, 10));

        world.Tap(map);

        Assert.DoesNotContain(PavoUIButtonId.BackHome, pressed);
        Assert.True(Panel.Transform.SiblingIndex > map.Transform.SiblingIndex, "the map button is drawn over the dimmed screen");
        // Sibling order settles which of two objects is drawn on top when they share a parent, so
        // the comparison above needs this check.
        Assert.Equal(Panel.Transform.Parent, map.Transform.Parent);
    }

    [Fact]
    public void Closing_after_three_bugs_needs_the_full_combing_again_and_brings_every_bug_back()
    {
        OpenPanel();
        var bugs = Bugs;
        foreach (var bug in bugs.Take(3)) Squash(bug);
        world.Host.StepSeconds(1.2f);
        idles.Clear();
        world.Tap(Panel.Transform.Find(HairSalonBugPanel.CloseName)!.Object);
        world.Host.StepSeconds(0.7f);

        Assert.False(Panel.Active);
        Assert.True(comb.isCanDrag);
        Assert.True(comb.mCollider!.Active);
        Assert.Contains(true, idles);
        // Six frames stay short of a full combing, so the close must have emptied the comb; eight
        // more go past it.
        Comb(Hair, 6);
        Assert.False(Panel.Active);
        Comb(Hair, 8);
        Release();
        world.Host.StepSeconds(0.6f);

        Assert.True(Panel.Active);
        Assert.All(bugs, bug => Assert.Equal(1, bug.Get<UiImage>()!.Color.A));
        Assert.All(bugs, bug => Assert.True(bug.Get<HairSalonBugMoveView>() is { } walker ? walker.IsCanClick : bug.Get<HairSalonBugAniView>()!.IsCanClick));
        // Three bugs died before the close as well. Had their count been kept, the first squash
        // here would be the fourth and would pay.
        foreach (var bug in bugs.Take(3)) Squash(bug);
        Assert.Equal(4, world.Payments.Count);
        Squash(bugs[3]);
        Assert.Equal(5, world.Payments.Count);
    }

    [Fact]
    public void The_back_key_closes_the_open_panel_only_and_a_close_after_the_last_bug_only_clicks()
    {
        var close = Panel.Transform.Find(HairSalonBugPanel.CloseName)!.Object.Get<HairSalonCloseBugPanelView>()!;
        Assert.False(close.HandleBackButtonPress());
        OpenPanel();

        world.Host.Press(Key.Escape);
        world.Host.StepSeconds(0.7f);
        Assert.False(Panel.Active);
        Assert.True(comb.isCanDrag);

        OpenPanel();
        foreach (var bug in Bugs) Squash(bug);
        idles.Clear();
        // The last squash has already finished the step, so this close hides the panel but neither
        // unlocks the comb nor asks for the idle moves.
        PavoSignals.SalonCloseBactrtiaPanleSignal.Dispatch();
        world.Host.StepSeconds(0.7f);

        Assert.False(Panel.Active);
        Assert.False(comb.isCanDrag);
        Assert.DoesNotContain(true, idles);
        Assert.Equal(5, world.Payments.Count);
    }

    [Fact]
    public void A_bug_named_with_a_3_buzzes_at_every_touch_and_one_outside_its_range_stays_put()
    {
        var walker = Panel.GetAllInChildren<HairSalonBugMoveView>(includeInactive: true).Single(b => b.targetSpr!.Name.Contains('3', StringComparison.Ordinal));
        var other = Panel.GetAllInChildren<HairSalonBugMoveView>(includeInactive: true).Single(b => b != walker);
        var sound = new StudioWorld.RecordingSound();
        // The start lies 20 outside the range, past its Y for a bug that moves left and before its
        // X for the other direction.
        var beyond = other.moveLeft ? other.range.Y + 20 : other.range.X - 20;
        other.target!.Transform.LocalPosition = other.target.Transform.LocalPosition with { X = beyond };
        comb.BacteriaCount = 2;

        OpenPanel();
        // The bugs take their services when the panel first shows them.
        walker.soundManager = sound;
        world.Host.StepSeconds(0.5f);
        Assert.Equal(beyond, other.target.Transform.LocalPosition.X);
        Squash(walker.Object);
        Squash(walker.Object);
        // Two touches give two buzzes but one kill, so a step that needs two kills is still
        // unpaid.
        Assert.Equal(2, sound.Names.Count(n => CustomSoundMapping.Map.Bacteria03.Contains(n)));
        Assert.Equal(4, world.Payments.Count);

        // More bugs than it counts: the second squash finishes the step.
        Squash(other.Object);
        Assert.Equal(5, world.Payments.Count);
    }
}
