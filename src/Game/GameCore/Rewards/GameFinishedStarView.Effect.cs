/*
 * Runs the popup's show as a chain of routines in which waits are matched by hand to the tweens'
 * lengths. ProcessEffect first restores the look from before the reward, then takes one of two
 * ways: star and skill badge together, or the badge alone when the scene shows no star. Both ways
 * end in IconToPanel, which fills the raised skill's bar. The levels and progress before and
 * after, and the star count, must be set before the routine starts. Missing pieces are mostly
 * skipped, so the steps still run through to End.
 */
using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Particles;
using Engine.Routines;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.Scenes.Sound;

namespace Game.GameCore.Rewards;

// The popup's show, step by step.
public partial class GameFinishedStarView
{
    /// <summary>
    /// Home values are the resting x under the left-edge holder and must agree with where the bar
    /// and panel are built; shown values are where they slide to.
    /// </summary>
    private const float BarHomeX = -110;
    private const float BarShownX = 316;
    private const float PanelHomeX = -400;
    private const float PanelShownX = 200;
    private const float SlideTime = 0.3f;
    private const float FallTime = 1;
    private const float FlightTime = 0.65f;
    private const float GlowOutTime = 0.52f;
    private const float StarTurn = 144;
    /// <summary>
    /// The falling sound plays while the piece is at or below this local y, slightly above the
    /// floor at 0.
    /// </summary>
    private const float FallSoundY = 5;

    /// <summary>
    /// The order counts: NoteRaisedSkill picks the badge that the drop moves, and the start point
    /// is read before the drop begins. End comes after the chosen steps have run out, including
    /// their closing slides.
    /// </summary>
    private IEnumerator ProcessEffect()
    {
        ShowStoredSkills();
        NoteRaisedSkill();
        TintUnchangedSkills();
        SetX(profileUI, PanelHomeX);
        var start = StarStart();
        if (ProfileSkills.ShowsStar(gameData.CurSceneID))
        {
            DropStar(start);
            yield return Wait.Seconds(0.1f);
            yield return StarSteps();
        }
        else
        {
            DropIconOnly(start);
            yield return Wait.Seconds(0.1f);
            yield return IconOnlySteps();
        }
        End(withBubble: true);
    }

    /// <summary>
    /// Fills the rows from the record, except the raised skill, which shows its values from before,
    /// so that FillSkill has something to animate. It stops at the shorter of the two lists.
    /// </summary>
    private void ShowStoredSkills()
    {
        for (var skill = 0; skill < levelTexts.Count && skill < profileFillUIs.Count; skill++)
        {
            var (level, progress) = ProfileSkills.Read(gameRecord, skill);
            if (skill == ProfileSkills.SkillOf(gameData.CurSceneID)) (level, progress) = (levelBefore, progressBefore);
            profileFillUIs[skill].FillAmount = progress;
            levelTexts[skill].Text = "LV." + level;
        }
        SetX(progressBarUI, BarHomeX);
    }

    private void NoteRaisedSkill()
    {
        var skill = ProfileSkills.SkillOf(gameData.CurSceneID);
        // With no skill to raise, the targets are left as they are, and the later steps check them
        // for null.
        if (skill == ProfileSkills.None) return;
        targetIcon = At(profileIcons, skill);
        targetFill = At(profileFillUIs, skill);
        targetLevelText = At(levelTexts, skill);
        flyIconUI = At(flyIconUIs, skill);
    }

    /// <summary>
    /// Greys each row except the raised one, so the eye goes to the skill that changed. Rows
    /// missing from a list come back as null and are passed over.
    /// </summary>
    private void TintUnchangedSkills()
    {
        var raised = ProfileSkills.SkillOf(gameData.CurSceneID);
        for (var skill = 0; skill < 3; skill++)
        {
            if (skill == raised) continue;
            var fill = At(profileFillUIs, skill);
            if (fill != null)
            {
                fill.Color = changeColor;
                // The trough is the fill's parent object, so both parts of the bar take the same
                // tint.
                var trough = fill.Transform.Parent.Alive()?.Object.Get<UiImage>();
                if (trough != null) trough.Color = changeColor;
            }
            var icon = At(profileIcons, skill).Alive()?.GetInChildren<UiImage>();
            if (icon != null) icon.Color = changeColor;
            var text = At(levelTexts, skill);
            if (text != null) text.Color = changeColor;
        }
    }

    /// <summary>
    /// Gives null for an index outside the list, which lets callers treat a missing row like a
    /// missing object.
    /// </summary>
    private static T? At<T>(List<T> list, int index) where T : EngineObject => index >= 0 && index < list.Count ? list[index] : null;

    // Where the scene's star icon shows on screen, as a point of the popup.
    private Vector3 StarStart()
    {
        // Scene and popup may be seen by different cameras, so the point goes from the scene's
        // world to the screen and from there into the popup's world. If the star or either camera
        // is missing, the popup's own position serves.
        if (starUI == null || uiCamera == null || popupUICamera == null) return Transform.Position;
        var screen = uiCamera.WorldToScreen(starUI.Transform.Position);
        return popupUICamera.ScreenToWorld(screen);
    }

    private void DropStar(Vector3 start)
    {
        // The bar gets the old count before the number goes up, and LandStar passes the new one.
        // With 4 of 10 it shows 4 during the flight and moves to 5 on landing; at the maximum the
        // clamp keeps it there.
        progressBarUI.Alive()?.Get<ProgressBarControl>().Alive()?.updateStatus(curStarNum, gameRecord.maxStar);
        curStarNum = Math.Clamp(curStarNum + 1, 0, gameRecord.maxStar);
        if (starUI != null) starUI.Transform.LocalScale = recordScale;
        if (flyStarUI == null) return;
        var star = flyStarUI.Transform;
        star.Position = start;
        // Star and badge start from the same point and part as they fall, to x -30 and x 100.
        if (flyIconUI != null) flyIconUI.Transform.Position = start;
        var shine = Shine;
        if (shine != null)
        {
            shine.Play();
            Play(CustomSoundMapping.Map.GoldFlyToTarget);
        }
        // Glows are set to nothing at once, and StarSteps lets them grow a tenth of a second
        // later.
        ScaleGlows(0, 0);
        // Silent, because the star's own fall below already plays the landing sound.
        DropIcon(playSound: false);
        var image = star.Find(StarImageName);
        // A star starting at x -100 or further left turns the other way from one starting
        // elsewhere.
        var turn = star.LocalPosition.X <= -100 ? -StarTurn : StarTurn;
        image.Alive()?.RotateTo(new Vector3(0, 0, turn), FallTime, RotateMode.AddLocal);
        star.LocalMoveYTo(0, FallTime).SetEase(Ease.OutBounce).OnUpdate(() =>
        {
            if (star.LocalPosition.Y <= FallSoundY) Play(CustomSoundMapping.Map.GoldDown);
        });
        star.LocalMoveXTo(-30, FallTime);
        star.ScaleTo(1.5f, 0.66f);
    }

    /// <summary>
    /// Hides the scene's star and the flying star and lets the badge fall alone, so here the badge
    /// brings the sounds.
    /// </summary>
    private void DropIconOnly(Vector3 start)
    {
        if (starUI != null) starUI.Transform.LocalScale = Vector3.Zero;
        if (flyStarUI != null) flyStarUI.Active = false;
        if (flyIconUI == null) return;
        flyIconUI.Transform.Position = start;
        var glow = flyIconUI.Transform.Find(GlowName);
        if (glow != null) glow.LocalScale = Vector3.Zero;
        DropIcon(playSound: true);
        Play(CustomSoundMapping.Map.GoldFlyToTarget);
    }

    /// <summary>
    /// Drops the badge to (100, -28) in one second. The sound is optional because it may fall
    /// beside a star that makes the same one.
    /// </summary>
    private void DropIcon(bool playSound)
    {
        if (flyIconUI == null) return;
        var icon = flyIconUI.Transform;
        var fall = icon.LocalMoveYTo(-28, FallTime).SetEase(Ease.OutBounce);
        if (playSound) fall.OnUpdate(() =>
        {
            if (icon.LocalPosition.Y <= FallSoundY) Play(CustomSoundMapping.Map.GoldDown);
        });
        icon.LocalMoveXTo(100, FallTime);
    }

    /// <summary>
    /// Counting the 0.1 seconds already waited, the flight starts at 1.16, after the fall of 1
    /// second has ended, and lands at 1.81. The skill part starts at 2.11, takes 2.1 seconds when
    /// there is a bar to fill, and the closing slides end at 4.51.
    /// </summary>
    private IEnumerator StarSteps()
    {
        ScaleGlows(1, SlideTime);
        yield return Wait.Seconds(0.7f);
        Slide(progressBarUI, BarShownX, Ease.OutBack);
        yield return Wait.Seconds(0.35f);
        Shine.Alive()?.Play();
        yield return Wait.Seconds(0.01f);
        FlyStarToBar();
        yield return Wait.Seconds(FlightTime);
        LandStar();
        yield return Wait.Seconds(0.3f);
        yield return IconToPanel();
        Slide(profileUI, PanelHomeX, Ease.InBack);
        Slide(progressBarUI, BarHomeX, Ease.InBack);
        yield return Wait.Seconds(SlideTime);
    }

    // The panel slides in, the raised skill's icon flies into it and its bar fills.
    private IEnumerator IconToPanel()
    {
        Slide(profileUI, PanelShownX, Ease.OutBack);
        yield return Wait.Seconds(0.35f);
        FlyIcon();
        yield return Wait.Seconds(FlightTime);
        LandIcon();
        yield return Wait.Seconds(0.4f);
        // Without a bar there is nothing to fill, so the routine ends early and saves its last
        // wait. Otherwise that wait of 0.7 outlasts the fill of 0.6.
        if (targetFill == null) yield break;
        FillSkill();
        yield return Wait.Seconds(0.7f);
    }

    private IEnumerator IconOnlySteps()
    {
        var glow = flyIconUI.Alive()?.Transform.Find(GlowName);
        glow.Alive()?.ScaleTo(1, SlideTime);
        // Together with the wait before it and the 0.35 in IconToPanel, the badge takes off at
        // 1.16 seconds, once its one-second fall is over.
        yield return Wait.Seconds(0.71f);
        yield return IconToPanel();
        Slide(profileUI, PanelHomeX, Ease.InBack);
        yield return Wait.Seconds(SlideTime);
    }

    /// <summary>
    /// Shrinks, turns and moves the star along a curve that ends at the small star on the bar.
    /// </summary>
    private void FlyStarToBar()
    {
        Play(CustomSoundMapping.Map.GoldFly);
        if (flyStarUI == null) return;
        var star = flyStarUI.Transform;
        star.Find(GlowName).Alive()?.ScaleTo(0, GlowOutTime);
        star.Find(StarImageName).Alive()?.RotateTo(new Vector3(0, 0, StarTurn), FlightTime, RotateMode.AddLocal);
        star.ScaleTo(0.5f, FlightTime);
        var p = star.Position;
        // If the bar or its star is missing, the target is the star's own position, so the path
        // leads nowhere and the timing still holds.
        var t = progressBarUI.Alive()?.Transform.Find(BarStarName).Alive()?.Position ?? p;
        // The first two points lie a third and two thirds of the way in x but on the far side of
        // the start in y. From (0, 0) to (-300, 100) they are (-99, -40) and (-198, -30), so the
        // star swings down before it climbs.
        var c1 = new Vector3(p.X + 0.33f * (t.X - p.X), p.Y - 0.4f * (t.Y - p.Y), p.Z);
        var c2 = new Vector3(p.X + 0.66f * (t.X - p.X), p.Y - 0.3f * (t.Y - p.Y), p.Z);
        // The smooth path starts where the star is and takes its end points as their own controls.
        star.PathTo([c1, c2, t], FlightTime, PathKind.Smooth, Space.World);
    }

    /// <summary>
    /// Hides the star as it arrives and lets the bar answer with burst, clip, sound and the new
    /// count.
    /// </summary>
    private void LandStar()
    {
        if (flyStarUI != null) flyStarUI.Active = false;
        if (progressBarUI != null)
        {
            progressBarUI.GetInChildren<ParticleEmitter>().Alive()?.Play();
            progressBarUI.GetInChildren<ClipPlayer>().Alive()?.Play();
        }
        Play(CustomSoundMapping.Map.GoldFlyToTarget);
        progressBarUI.Alive()?.Get<ProgressBarControl>().Alive()?.setProgressPrecent(curStarNum, gameRecord.maxStar);
    }

    private void FlyIcon()
    {
        Play(CustomSoundMapping.Map.GoldFly);
        if (targetIcon == null || flyIconUI == null) return;
        // Read after the panel's slide of 0.3 seconds has ended, since a position taken earlier
        // would miss where the icon comes to rest.
        var to = targetIcon.Transform.Position;
        var trail = At(profileParticles, 0);
        if (trail != null)
        {
            // The trail starts at the badge and moves to the same point in the same time, so the
            // two stay together.
            trail.Transform.Position = flyIconUI.Transform.Position;
            trail.Play();
            trail.Transform.MoveTo(to, FlightTime);
        }
        flyIconUI.Transform.Find(GlowName).Alive()?.ScaleTo(0, GlowOutTime);
        flyIconUI.Transform.MoveTo(to, FlightTime);
        flyIconUI.Transform.ScaleTo(0.55f, FlightTime);
    }

    /// <summary>
    /// Ends the flight: the badge vanishes, the trail stops, and the burst is moved to the panel's
    /// icon before it plays there.
    /// </summary>
    private void LandIcon()
    {
        if (flyIconUI != null) flyIconUI.Active = false;
        At(profileParticles, 0).Alive()?.Stop();
        if (targetIcon == null) return;
        var burst = At(profileParticles, 1);
        if (burst != null)
        {
            burst.Transform.Position = targetIcon.Transform.Position;
            burst.Play();
        }
        targetIcon.Get<ClipPlayer>().Alive()?.Play();
        Play(CustomSoundMapping.Map.GoldFlyToTarget);
    }

    /// <summary>
    /// Runs one number from the old progress to the new, where each whole step is a level gained.
    /// From 0.8 to 1.3 at level 3, the bar fills up to 1, the text turns to LV.4, and the bar goes
    /// on from 0 to 0.3. Reaching exactly 1 gives the next level with an empty bar.
    /// </summary>
    private void FillSkill()
    {
        var fill = targetFill;
        var text = targetLevelText;
        var level = levelBefore;
        Tweens.Value(progressBefore, progressAfter, 0.6f, value =>
        {
            var whole = (int)MathF.Floor(value);
            if (fill != null) fill.FillAmount = value - whole;
            if (text != null) text.Text = "LV." + (level + whole);
        }).SetTarget(Object);
    }

    private ParticleEmitter? Shine => flyStarUI.Alive()?.Transform.Find(ShineName).Alive()?.Object.Get<ParticleEmitter>();

    /// <summary>
    /// Scales the glow of star and badge alike, at once when the time is zero or less, otherwise by
    /// tween. A missing holder or glow is passed over.
    /// </summary>
    private void ScaleGlows(float to, float time)
    {
        foreach (var holder in new[] { flyStarUI, flyIconUI })
        {
            var glow = holder.Alive()?.Transform.Find(GlowName);
            if (glow == null) continue;
            if (time <= 0) glow.LocalScale = new Vector3(to);
            else glow.ScaleTo(to, time);
        }
    }

    private static void SetX(SceneObject? target, float x)
    {
        // Only x changes, so the height given when the piece was built stays.
        if (target != null) target.Transform.LocalPosition = target.Transform.LocalPosition with { X = x };
    }

    private static void Slide(SceneObject? target, float x, Ease ease) => target.Alive()?.Transform.LocalMoveXTo(x, SlideTime).SetEase(ease);

    private void Play(IReadOnlyList<string> sound) => soundManager.PlaySound(sound, SoundLayer.Main, false);
}
