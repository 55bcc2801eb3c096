/*
 * Checks the cover choosing popup along its timeline: the entrance, the choice and the close. Each
 * test opens the popup in a CoverPopupsWorld, steps frames and reads positions, scales and the
 * touch blocker. Signals are recorded into lists before the popup opens, so an extra or early
 * dispatch shows up in the comparison. Tests that tap a cover wait two seconds first, because the
 * blocker stays on until the entrance is over.
 */
using Engine.Core;
using Engine.Scene;
using Game.GameCore;
using Game.GameCore.Localization;
using Game.Phone;
using Game.Phone.CoverShoot;
using Game.Show;
using Game.Tests.UI;
using Game.UI.Modals;
using Xunit;

namespace Game.Tests.Phone.CoverShoot;

public class CoverStartPopupTests
{
    /// <summary>
    /// The loops add this to their own clock for each Host.Step, so it has to equal the host's
    /// frame time for the measured seconds to be right.
    /// </summary>
    private const float Frame = 1f / 60;

    /// <summary>
    /// Ordered by place on the screen, left to right, so index 1 is the middle cover.
    /// </summary>
    private static Transform[] Cards(CSStartPopup popup) => [popup.m_CoverBG_01!, popup.m_CoverBG_02!, popup.m_CoverBG_03!];

    [Fact]
    public void The_covers_drop_left_right_middle_with_a_bounce_then_the_bar_and_the_bubble_come_and_the_blocker_goes()
    {
        using var world = new CoverPopupsWorld();
        var popup = world.Open<CSStartPopup>(CSStartPopup.TemplatePath, IModalMaskType.NonMasked);
        var cards = Cards(popup);
        Assert.All(cards, c => Assert.Equal(CSStartPopup.AboveScreenY, c.LocalPosition.Y));
        Assert.Equal(CSStartPopup.BottomHiddenY, popup.m_Bottom!.LocalPosition.Y);
        Assert.Equal(0, popup.m_Talk!.LocalScale.X);

        // Null means the event has not happened yet, which a time of 0 could not express. The null
        // checks below keep only the first time of each event, and one that never happens fails
        // when its value is read.
        var started = new float?[3];
        var landed = new float?[3];
        var lowest = new float[3];
        float? barUp = null, bubbleFull = null, blockerOff = null;
        var blockedWhileDropping = true;
        for (var t = 0f; t < 2.2f; t += Frame)
        {
            world.Host.Step();
            Assert.Equal(1, popup.Transform.LocalScale.X);
            // One frame with the blocker off before 1.5 s turns this false for good.
            if (t < 1.5f) blockedWhileDropping &= world.Blocker.Enabled;
            for (var i = 0; i < 3; i++)
            {
                var y = cards[i].LocalPosition.Y;
                lowest[i] = MathF.Min(lowest[i], y);
                if (started[i] == null && y < CSStartPopup.AboveScreenY) started[i] = t;
                // A card overshoots below 0 and comes back, so landing is the first frame at
                // exactly 0 after it has started, not the first frame at or below it.
                if (landed[i] == null && started[i] != null && y == 0) landed[i] = t;
            }
            if (barUp == null && popup.m_Bottom.LocalPosition.Y == 0) barUp = t;
            if (bubbleFull == null && popup.m_Talk.LocalScale.X == 1) bubbleFull = t;
            if (blockerOff == null && !world.Blocker.Enabled) blockerOff = t;
        }

        Assert.True(blockedWhileDropping);
        // Sorts the card indices by start time: 0, 2, 1 is left, right, middle.
        Assert.Equal([0, 2, 1], Enumerable.Range(0, 3).OrderBy(i => started[i]));
        Assert.Equal(0.2f, started[2]!.Value - started[0]!.Value, 0.03f);
        Assert.Equal(0.2f, started[1]!.Value - started[2]!.Value, 0.03f);
        // Times are only known to the frame, so 0.03 s allows a little under two frames of error
        // at 1/60 s.
        for (var i = 0; i < 3; i++) Assert.Equal(CSStartPopup.DropSeconds, landed[i]!.Value - started[i]!.Value, 0.03f);
        Assert.All(lowest, y => Assert.True(y < 0, "a back ease-out overshoots below its landing place"));
        // The middle card starts last and so lands last. The bar is in place 0.2 s after that
        // landing, the bubble is full size 0.2 s later, and the blocker goes at that same moment.
        Assert.Equal(landed[1]!.Value + 0.2f, barUp!.Value, 0.04f);
        Assert.Equal(barUp.Value + 0.2f, bubbleFull!.Value, 0.04f);
        Assert.Equal(bubbleFull.Value, blockerOff!.Value, 0.04f);
    }

    /// <summary>
    /// Each row gives the mode set on the popup, whether a boy is in the scene, and the line the
    /// bubble must show after the choice.
    /// </summary>
    public static TheoryData<SkatingType, bool, string> Shoots() => new()
    {
        { SkatingType.Sole, false, CSStartPopup.SoloLine },
        { SkatingType.Couple, true, CSStartPopup.PairLine },
        // A restart opens the popup without setting its mode, so a pair shoot hears the solo line again.
        { SkatingType.Sole, true, CSStartPopup.SoloLine },
    };

    [Theory]
    [MemberData(nameof(Shoots))]
    public void Choosing_a_cover_flies_the_others_up_poses_the_skaters_tells_the_scene_and_closes_after_its_pause(SkatingType mode, bool withBoy, string line)
    {
        using var world = new CoverPopupsWorld(withBoy);
        var chosen = StudioWorld.Record(PavoSignals.CSStartSelectedSingal);
        var closed = StudioWorld.Record(PavoSignals.OnPopupClosedSingnal);
        var popup = world.Open<CSStartPopup>(CSStartPopup.TemplatePath, IModalMaskType.NonMasked);
        // Set once the popup is already open, so the line has to follow the mode as it stands
        // later, not as it was at opening.
        popup.skatingType = mode;
        world.Host.StepSeconds(2);
        var cards = Cards(popup);
        var item = cards[1].Object.Get<CSStartItem>()!;
        var view = popup.Object.Get<AppModalView>()!;

        world.Host.ClickOn(cards[1].Object);
        // Declared outside the loop because the wait for the close below is worked out from where
        // this clock stopped.
        var clickedAt = 0f;
        var lowest = new float[3];
        for (; clickedAt < 0.8f; clickedAt += Frame)
        {
            world.Host.Step();
            for (var i = 0; i < 3; i++) lowest[i] = MathF.Min(lowest[i], cards[i].LocalPosition.Y);
        }

        Assert.Equal([CoverPhotoID.CS_Cover_02], chosen);
        // The chosen cover stays at its landing place while its neighbours return to the height
        // they dropped from.
        Assert.Equal([CSStartPopup.AboveScreenY, 0, CSStartPopup.AboveScreenY], cards.Select(c => c.LocalPosition.Y));
        Assert.True(lowest[0] < 0 && lowest[2] < 0, "a back ease-in dips before it flies");
        Assert.True(item.Transform.Find(CSStartItem.SelectedName)!.Object.Active);
        Assert.True(item.Object.GetInChildren<Engine.Particles.ParticleEmitter>()!.IsPlaying);
        Assert.Equal([false, true, false], cards.Select(c => c.Object.Get<CSStartItem>()!.m_Enable));
        Assert.True(world.Girl.GetBool(CoverShootAnimations.LoopParameter));
        if (withBoy) Assert.True(world.Boy!.GetBool(CoverShootAnimations.LoopParameter));
        Assert.Equal(GameLocalization.Get(line), popup.m_Talk!.Object.GetInChildren<Engine.UI.UiLabel>()!.Text);
        // Guards the check above: if the lookup merely returned its key, the two texts could agree
        // with no translation present.
        Assert.NotEqual(line, GameLocalization.Get(line));
        Assert.True(world.Blocker.Enabled);

        // The clock stands at about 0.8 s, so this steps about 0.7 s more. The popup must still be
        // open at 1.5 s and closed after another 0.15 s, which brackets the pause.
        world.Host.StepSeconds(1.5f - clickedAt);
        Assert.Empty(closed);
        Assert.Equal(0, popup.m_Talk.LocalScale.X);
        Assert.Equal(CSStartPopup.BottomHiddenY, popup.m_Bottom!.LocalPosition.Y);
        world.Host.StepSeconds(0.15f);

        Assert.Equal([CSStartPopup.TemplatePath], closed);
        Assert.False(view.IsOpen);
        Assert.False(world.Blocker.Enabled);
        // Checked again after the close, which must not announce the choice a second time.
        Assert.Equal([CoverPhotoID.CS_Cover_02], chosen);
    }

    [Fact]
    public void A_second_tap_on_the_chosen_cover_chooses_nothing_more()
    {
        using var world = new CoverPopupsWorld();
        var chosen = StudioWorld.Record(PavoSignals.CSStartSelectedSingal);
        var popup = world.Open<CSStartPopup>(CSStartPopup.TemplatePath, IModalMaskType.NonMasked);
        world.Host.StepSeconds(2);

        world.Host.ClickOn(popup.m_CoverBG_03!.Object);
        // Follows the first tap directly, while the popup is still up, since it closes only about
        // 1.5 s after a choice.
        world.Host.ClickOn(popup.m_CoverBG_03.Object);
        world.Host.StepSeconds(2);

        Assert.Equal([CoverPhotoID.CS_Cover_03], chosen);
    }
}
