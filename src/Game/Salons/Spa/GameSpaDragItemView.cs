/*
 * Runs a tool that works for as long as it is held. Pressing picks it up and raises
 * startOperation; from then on OnUpdate plays the effect and fills the bar until it reaches one,
 * which announces the category as over. Releasing puts everything back, and only if the category
 * was finished does it give the stars and lead on. The base class supplies the carrying, the
 * recorded pose and the category, while gameData tells which categories are over.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Graphics;
using Engine.Injection;
using Engine.Input;
using Engine.Particles;
using Engine.Runtime;
using Engine.UI;
using Game.Character;
using Game.GameCore;
using Game.Salons.Paint;
using Game.Scenes.Sound;

namespace Game.Salons.Spa;

// A tool held while its bar fills: the steamer over the face, the perfume anywhere. A full bar ends the category and
// the release after it pays and moves on.
public class GameSpaDragItemView : SpaCarriedTool, IPointerDown, IBeginDrag, IDrag, IPointerUp, IEndDrag
{
    /// <summary>
    /// From the starting 0.001 the steamer needs about 3.3 seconds over the face, the perfume at
    /// 0.4 about 2.5 seconds.
    /// </summary>
    public const float SteamPerSecond = 0.3f;
    public const float PerfumePerSecond = 0.4f;
    public const float StartValue = 0.001f;
    /// <summary>
    /// Lies in the tool's own space, 100 above its origin, and is the point tested against the face
    /// in place of the finger.
    /// </summary>
    public static readonly Vector3 SteamPoint = new(0, 100, 0);

    [Inject] public GameMakeupController makeupController = null!;
    [Inject] public SpaCleanMainPaintSignal cleanMainPaintSignal = null!;

    public UiImage? processBarImage;
    public bool useNewSprite;
    public Sprite? changeSprite;
    public Vector3 toolRayPos;
    public Sprite? recordSprite;
    public ParticleEmitter? targetParticleEffect;
    public bool startOperation;
    public bool isCategoryFinished;

    /// <summary>
    /// Stays set for the life of the view, so the cleaning signal goes out once.
    /// </summary>
    private bool _steamCleaned;

    protected override void OnRegister()
    {
        base.OnRegister();
        recordSprite = ToolImage().Alive()?.Sprite;
        targetParticleEffect = Object.GetInChildren<ParticleEmitter>(includeInactive: true);
        SpaProgressBar.Set(processBarImage, 0);
    }

    protected override void OnUnRegister()
    {
        base.OnUnRegister();
        (dragParentImage, recordParentTrans) = (null, null);
    }

    /// <summary>
    /// The picture is the first child when the tool has children, otherwise the tool's own image;
    /// it may be missing, so callers check it.
    /// </summary>
    private UiImage? ToolImage() => Transform.ChildCount > 0 ? Transform.GetChild(0).Object.Get<UiImage>() : Object.Get<UiImage>();

    private bool IsSteam => IsCategory(AssetCategoryType.Spa_Steam);

    public void OnPointerDown(PointerData e)
    {
        Click();
        PickUp(e);
        if (useNewSprite && ToolImage().Alive() is { } image)
        {
            // The held picture may differ in size from the resting one, so the rectangle is fitted
            // again after each swap.
            image.Sprite = changeSprite;
            image.SetNativeSize();
        }
        startOperation = true;
        SpaProgressBar.Set(processBarImage, StartValue);
        if (Animator.Alive() is not { } face) return;
        face.Play(SpaFace.Blink1, 0, 0);
        face.SetBool(SpaFace.Perfume, false);
        if (!IsSteam) face.SetBool(SpaFace.Idle, false);
    }

    public void OnDrag(PointerData e)
    {
        ArgumentNullException.ThrowIfNull(e);
        FollowFinger(e.Position);
    }

    public void OnBeginDrag(PointerData e)
    {
    }

    public void OnEndDrag(PointerData e)
    {
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!startOperation) return;
        // Asked every frame but acted on only while the effect is not playing, so an effect that
        // has run out starts again during a long hold.
        if (targetParticleEffect.Alive() is { IsPlaying: false } effect)
        {
            effect.Play();
            if (!soundManager.IsLayerMuted(SoundLayer.Music)) effect.Object.Get<SoundSource>().Alive()?.Play();
        }
        var value = SpaProgressBar.Get(processBarImage);
        if (value < 1)
        {
            // Away from the face the steamer's rate is zero: the bar waits at its value and does
            // not fall back.
            var rate = IsSteam ? (OverFace() ? SteamPerSecond : 0) : PerfumePerSecond;
            // The local value is updated along with the bar, so a bar filled here ends the
            // category in the same frame: 0.995 plus 0.02 seconds at 0.3 gives 1.001, clamped to
            // 1.
            if (rate > 0) SpaProgressBar.Set(processBarImage, value = Math.Clamp(value + Clocks.Delta * rate, 0, 1));
        }
        if (value < 1 || isCategoryFinished) return;
        // Raised before the signals go out, so the full bar does not announce the category again
        // on the next frame.
        isCategoryFinished = true;
        // Nothing else takes the steam marks off: the steamer lifts them when its bar is first full.
        if (IsSteam && !_steamCleaned)
        {
            _steamCleaned = true;
            cleanMainPaintSignal.Dispatch(AssetCategoryType.Spa_Steam, true);
        }
        PavoSignals.SpaCategoryOverSignal.Dispatch(targetCategoryType);
    }

    /// <summary>
    /// Goes from the interface to the scene by way of the screen: the UI camera gives the steam
    /// point's pixel, and the main camera sends a ray through it at the spa mesh. Without either
    /// camera the answer is false and the steamer does not fill.
    /// </summary>
    public bool OverFace()
    {
        var (ui, main) = (uiCamera.Alive(), Camera.Main);
        if (ui == null || main == null) return false;
        var point = ui.WorldToScreen(Transform.TransformPoint(SteamPoint));
        return MeshColliders.Cast(makeupController.mSpaMeshCollider, main.ScreenPointToRay(new Vector2(point.X, point.Y)), out _);
    }

    public void OnPointerUp(PointerData e)
    {
        // The pose is not restored by this call; it is set from the recorded values further down,
        // after the picture and effect are back to rest.
        PutBack(restore: false);
        ShowHidden(true);
        if (useNewSprite && ToolImage().Alive() is { } image)
        {
            image.Sprite = recordSprite;
            image.SetNativeSize();
        }
        BlockRays(true);
        startOperation = false;
        SpaProgressBar.Set(processBarImage, 0);
        if (targetParticleEffect.Alive() is { } effect)
        {
            effect.Stop();
            effect.Object.Get<SoundSource>().Alive()?.Stop();
        }
        (Transform.LocalScale, Transform.LocalEulerAngles, Transform.LocalPosition) = (recordScale, recordEurAngle, recordPos);
        SpaFace.Reopen(Animator);
        // An early release ends here with the bar back at zero, so a partial hold counts for
        // nothing. The category must also be in the shared list of finished ones.
        if (!gameData.listSpaOverCategory.Contains(targetCategoryType) || !isCategoryFinished) return;
        Plate.Alive()?.StarScore(targetCategoryType);
        // The steamer asks for the next category by name; any other tool sets the perfume pose and
        // sends the plate signal with true instead.
        if (IsSteam)
        {
            PavoSignals.UICategoryButtonSelectByNameSignal.Dispatch(gameData.GetNextSpaCategoryName(AssetCategoryType.Spa_Steam));
            return;
        }
        Animator.Alive()?.SetBool(SpaFace.Perfume, true);
        PavoSignals.ShowOrHideSpaPlateSignal.Dispatch(true, AssetCategoryType.Spa_Perfume);
    }
}
