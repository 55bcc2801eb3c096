/*
 * Runs the bone game with two routines: openBoneGame, started by OnDrag over a fracture, puts the
 * machine away and shows bones[i], and DelayCloseBoneGame shrinks, resets and hides that panel. In
 * between, BornValueAddSignal drives addCount, which counts placed pieces in cureSickCount. The
 * open panel is not stored: ShownPanel takes the first active entry of bones, so a panel must stay
 * active until its closing is over.
 */
using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Maths;
using Engine.Resources;
using Engine.Routines;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.Art;
using Game.GameCore;
using Game.Scenes.Sound;

namespace Game.Care.Clinic;

// The bone game a fracture opens: the panel pops up after three warning beeps; five placed pieces treat the patient,
// and the close button or the back key shuts the panel early, leaving the fracture untreated.
public partial class ClinicMeachinView
{
    public const int PiecesToPlace = 5;
    public const string GrayChild = "gray";
    public const string CategoryPanel = "Panel_Category";
    public const string AllPlacedEffect = "Particle_star_SpliceBone_All";
    public const float FindSpeed = 1.3f;
    public const float PanelSeconds = 0.5f;
    public const float PanelSmall = 0.1f;
    /// <summary>
    /// Seconds waited before each beep: they sound about 0.13, 0.38 and 0.62 s into the loop, and
    /// LastBeepToPanel brings the panel at about 0.75 s.
    /// </summary>
    public static readonly float[] BeepGaps = [0.13f, 0.25f, 0.24f];
    public const float LastBeepToPanel = 0.13f;

    private IEnumerator openBoneGame(ClinicSickItemView spot, int i)
    {
        if (itemId != GameClinicItemId.Perspective || spot.itemId != GameClinicItemId.Perspective) yield break;
        if (warningImage != null) warningImage.Color = Palette.Coral;
        soundManager.StopSound(CustomSoundMapping.Map.XMeachin, SoundLayer.Main);
        PavoSignals.IsClinicCanDragSignal.Dispatch(false);
        if (figure != null && figure.Get<ClipPlayer>().Alive() is { } player && player.TryGetState(ClinicAnimations.Machine, out var state))
        {
            state.Speed = FindSpeed;
            player.Play(ClinicAnimations.Machine);
        }
        foreach (var gap in BeepGaps)
        {
            yield return Wait.Seconds(gap);
            soundManager.PlaySound(CustomSoundMapping.Map.XMeachinWaining, SoundLayer.Main, isLooping: false);
        }
        yield return Wait.Seconds(LastBeepToPanel);
        if (figure != null)
        {
            // OnEndDrag skips PutBack when IsCanDrag is false, so the routine sends the figure
            // home, hides it and brings back the tray icon itself.
            figure.Transform.LocalPosition = initPosition;
            figure.Active = false;
        }
        ShowIcon(true);
        var category = SceneObject.FindActive(CategoryPanel);
        if (category != null && category.Get<UiScroll>().Alive() is { } scroll) scroll.Enabled = false;
        if (i >= bones.Length || bones[i] == null) yield break;
        var panel = bones[i];
        panel.Active = true;
        panel.Transform.LocalScale = new Vector3(PanelSmall);
        panel.Transform.ScaleTo(Vector3.One, PanelSeconds).SetEase(Ease.OutBack);
        soundManager.PlaySound(CustomSoundMapping.Map.OpenNextButton, SoundLayer.Main, isLooping: false);
        yield return Wait.Seconds(PanelSeconds);
        var shade = panel.Transform.Find(GrayChild);
        // The shade is switched on only after the panel has finished growing; closing works in
        // reverse and switches it off before the panel shrinks.
        if (shade != null && shade.Object.Get<UiImage>().Alive() is { } gray) gray.Enabled = true;
    }

    public void addCount()
    {
        cureSickCount++;
        // Testing for exactly five makes the finish run once: pieces one to four only count, the
        // fifth marks the item done, adds the effect and starts the closing, and a further signal
        // before the reset only raises the count.
        if (cureSickCount != PiecesToPlace || ShownPanel().Alive() is not { } panel) return;
        gameData.SetClinicItemState(GameClinicItemId.Perspective, true);
        if (ResourceLibrary.Load<Template>(AllPlacedEffect).Alive() is { } template)
        {
            var effect = EngineObject.Instantiate(template, panel.Transform);
            effect.Name = AllPlacedEffect;
            (effect.Transform.LocalPosition, effect.Transform.LocalRotation, effect.Transform.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
        }
        StartRoutine(DelayCloseBoneGame(1));
    }

    public void CloseBoneGame()
    {
        soundManager.PlaySound(CustomSoundMapping.Map.CommonButtonClick, SoundLayer.Main, isLooping: false);
        StartRoutine(DelayCloseBoneGame(0));
    }

    public bool HandleBackButtonPress()
    {
        if (ShownPanel() == null) return false;
        CloseBoneGame();
        return true;
    }

    private SceneObject? ShownPanel() => bones.FirstOrDefault(b => b != null && b.Active);

    /// <summary>
    /// Shared by both endings: addCount passes 1 so the effect shows for a second before the panel
    /// shrinks, CloseBoneGame passes 0.
    /// </summary>
    private IEnumerator DelayCloseBoneGame(float seconds)
    {
        yield return Wait.Seconds(seconds);
        PavoSignals.IsClinicCanDragSignal.Dispatch(true);
        PavoSignals.StopPlayStandLoopSignal.Dispatch();
        // The count tells a cure from an early exit: closing after three pieces gives dragging
        // back but sends no ClinicPlayAniSignal and leaves mCompleteObj as it is.
        if (cureSickCount >= PiecesToPlace)
        {
            PavoSignals.ClinicPlayAniSignal.Dispatch(GameClinicItemId.Perspective);
            if (mCompleteObj != null) mCompleteObj.Active = true;
        }
        // Cleared only after the test above, so the next panel starts counting from 0.
        cureSickCount = 0;
        Blocker(false);
        if (ShownPanel().Alive() is not { } panel) yield break;
        var i = Array.IndexOf(bones, panel);
        ShowFracture(i, false);
        var shade = panel.Transform.Find(GrayChild);
        if (shade != null && shade.Object.Get<UiImage>().Alive() is { } gray) gray.Enabled = false;
        panel.Transform.ScaleTo(new Vector3(PanelSmall), PanelSeconds).SetEase(Ease.InBack);
        yield return Wait.Seconds(PanelSeconds);
        // The pieces are reset before the panel is hidden, because switching them off and on under
        // an inactive parent would not change whether they are active in the tree.
        panel.Get<ClinicBoneControl>().Alive()?.InitItem();
        panel.Active = false;
    }
}
