/*
 * Carries a nose strip through placing, resting, blinking and pulling off. The first release
 * slides it onto the nose and raises playT, which shuts out the pointer while OnUpdate fills the
 * bar and waits out a rest. Beside that, the PutDown routine hides the other strips, raises
 * startShowEffect and blinks the strip. Once playT has fallen, the next drag is the pull: its
 * beginning ends the category, and its end hides the strip and moves on. The strips know each
 * other through a list in gameData.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Injection;
using Engine.Input;
using Engine.Routines;
using Engine.Runtime;
using Engine.Tweens;
using Engine.UI;
using Game.GameCore;
using Game.Scenes.Sound;

namespace Game.Salons.Spa;

// The nose strip: put on the nose it lifts the blackheads, rests while its bar fills, blinks until it is pulled off.
public class GameSpaDropPaintItemView : SpaCarriedTool, IPointerDown, IBeginDrag, IDrag, IPointerUp, IEndDrag
{
    public const float MoveSeconds = 0.2f;
    /// <summary>
    /// From 0.01 the bar fills in about 4 seconds, so with the rest of 1 second the strip can be
    /// pulled after about 5. The blinking sets in at about 4, near the time the bar is full.
    /// </summary>
    public const float FillPerSecond = 0.25f;
    public const float RestSeconds = 1;
    public const float BlinkDelay = 4;
    public const float BlinkSeconds = 0.5f;

    [Inject] public SpaCleanMainPaintSignal cleanMainPaintSignal = null!;

    public UiImage? processBarImage;
    public Vector3 targetPutPos;
    public UiImage? selfImage;
    public bool playT;
    public bool startShowEffect;
    public bool stopShowEffect;
    public bool isCategoryFinished;

    /// <summary>
    /// Infinity means no rest is running: no clock time reaches it, and OnUpdate tests for it
    /// before starting one.
    /// </summary>
    private float _restUntil = float.PositiveInfinity;

    protected override void OnRegister()
    {
        base.OnRegister();
        // Enters the list PutDown uses to hide the other strips; RemoveListeners takes it out
        // again.
        gameData.listNoseStripTrans.Add(Transform);
        selfImage = Transform.ChildCount > 0 ? Transform.GetChild(0).Object.Get<UiImage>() : null;
        // The tip shows only until a strip of this category has been placed once, which
        // OnPointerUp records in the list.
        if (!gameData.listTipCategoryDatas.Contains(targetCategoryType)) PavoSignals.ShowOrHideToolTipSignal.Dispatch(targetCategoryType, true);
        SpaProgressBar.Set(processBarImage, 0);
        playT = false;
    }

    protected override void AddListeners() => PavoSignals.ShowOrHideSpaPlateSignal.AddListener(OnPlateChanged);

    protected override void RemoveListeners()
    {
        PavoSignals.ShowOrHideSpaPlateSignal.RemoveListener(OnPlateChanged);
        gameData.listNoseStripTrans.Remove(Transform);
        PavoSignals.ShowOrHideToolTipSignal.Dispatch(targetCategoryType, false);
    }

    /// <summary>
    /// Both arguments are ignored: any change of the plate hides the strip and frees the in-use
    /// mark.
    /// </summary>
    private void OnPlateChanged(bool next, Game.Character.AssetCategoryType category)
    {
        gameData.spaDropItemInUse = false;
        Transform.LocalScale = Vector3.Zero;
    }

    public void OnPointerDown(PointerData e)
    {
        if (playT) return;
        Click();
        // A placed strip still clicks when pressed but is not picked up anew; its pull is handled
        // by the drag methods.
        if (startShowEffect) return;
        PickUp(e);
        SpaFace.PlayUnlessIn(Animator, SpaFace.Blink1);
    }

    public void OnDrag(PointerData e)
    {
        ArgumentNullException.ThrowIfNull(e);
        if (playT) return;
        // Serves both journeys, carrying the strip to the nose and pulling it off; only the rest
        // in between is blocked.
        FollowFinger(e.Position);
    }

    public void OnPointerUp(PointerData e)
    {
        // Only the first release places the strip; the one that ends the pull is left to
        // OnEndDrag.
        if (startShowEffect || playT) return;
        if (!gameData.listTipCategoryDatas.Contains(targetCategoryType))
        {
            gameData.listTipCategoryDatas.Add(targetCategoryType);
            PavoSignals.ShowOrHideToolTipSignal.Dispatch(targetCategoryType, false);
        }
        PutBack(restore: false);
        // The blackheads go when the strip arrives, 0.2 seconds later, not at the moment of
        // release.
        Transform.LocalMoveTo(targetPutPos, MoveSeconds).SetEase(Ease.Default).OnComplete(() => cleanMainPaintSignal.Dispatch(targetCategoryType, true));
        gameData.spaDropItemInUse = true;
        // Must be above zero, because OnUpdate fills only a bar already begun; at zero the strip
        // would rest forever.
        SpaProgressBar.Set(processBarImage, 0.01f);
        playT = true;
        // Takes the strip out of the pointer's reach until OnUpdate gives it back after the rest.
        if (selfImage.Alive() is { } image) image.RaycastTarget = false;
        StartRoutine(PutDown());
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!playT) return;
        // Ends the rest: the strip can be touched again, and with playT down the drag methods
        // accept the pull.
        if (Clocks.FrameTime >= _restUntil)
        {
            _restUntil = float.PositiveInfinity;
            if (selfImage.Alive() is { } image) image.RaycastTarget = true;
            playT = false;
            return;
        }
        var value = SpaProgressBar.Get(processBarImage);
        if (value < 1 && value > 0)
        {
            SpaProgressBar.Set(processBarImage, Math.Clamp(value + Clocks.Delta * FillPerSecond, 0, 1));
            return;
        }
        // Passes only with a full bar and no rest running, so the bar is hidden and the rest timed
        // once.
        if (value < 1 || !float.IsPositiveInfinity(_restUntil)) return;
        if (processBarImage.Alive() is { } bar)
        {
            bar.Enabled = false;
            var inner = bar.Transform.Find(SpaProgressBar.BarName).Alive()?.Object.Get<UiImage>().Alive();
            if (inner != null) inner.Enabled = false;
        }
        _restUntil = Clocks.FrameTime + RestSeconds;
    }

    private IEnumerator PutDown()
    {
        // Walks a copy, so the list may change meanwhile. It shrinks the others' parents, which
        // hides each strip with everything beside it.
        foreach (var other in gameData.listNoseStripTrans.ToArray())
        {
            var parent = other == Transform ? null : other.Alive()?.Parent.Alive();
            if (parent != null) parent.LocalScale = Vector3.Zero;
        }
        soundManager.PlaySound(CustomSoundMapping.Map.PimpleSwab, SoundLayer.Main, isLooping: false);
        yield return Wait.EndOfFrame;
        BlockRays(true);
        startShowEffect = true;
        var blinkAt = Clocks.FrameTime + BlinkDelay;
        var clear = true;
        // Runs until the pull begins. The first switch, after 4 seconds, makes the strip clear,
        // and each later one follows after half a second.
        while (startShowEffect && !stopShowEffect)
        {
            if (Clocks.FrameTime >= blinkAt && selfImage.Alive() is { } image)
            {
                blinkAt = Clocks.FrameTime + BlinkSeconds;
                image.Color = image.Color with { A = clear ? 0 : 1 };
                clear = !clear;
            }
            yield return null;
        }
        // The pull may begin while the strip is clear, so full colour is put back to keep it
        // visible in the hand.
        if (selfImage.Alive() is { } shown) shown.Color = Engine.Maths.Color.White;
    }

    public void OnBeginDrag(PointerData e)
    {
        if (!startShowEffect || playT) return;
        stopShowEffect = true;
        soundManager.PlaySound(CustomSoundMapping.Map.Nosestripdown, SoundLayer.Main, isLooping: false);
        // A strip let go and dragged again does not announce the category twice.
        if (isCategoryFinished) return;
        isCategoryFinished = true;
        PavoSignals.SpaCategoryOverSignal.Dispatch(targetCategoryType);
    }

    public void OnEndDrag(PointerData e)
    {
        if (!startShowEffect || playT) return;
        gameData.spaDropItemInUse = false;
        if (Transform.Parent.Alive() is { } parent) parent.LocalScale = Vector3.Zero;
        SpaFace.Reopen(Animator);
        // The strip is already hidden by now; the stars and the next category follow only if the
        // category is listed as over.
        if (!gameData.listSpaOverCategory.Contains(targetCategoryType)) return;
        Plate.Alive()?.StarScore(targetCategoryType);
        PavoSignals.UICategoryButtonSelectByNameSignal.Dispatch(gameData.GetNextSpaCategoryName(targetCategoryType));
    }
}
