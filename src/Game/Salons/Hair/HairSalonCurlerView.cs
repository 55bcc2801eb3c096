/*
 * Lets a curler be dragged as a 3D item over the hair, and curls the first free region it enters.
 * The drag handlers load, move and hide the item; Curl claims the region and uses up this curler;
 * CurlRoutine then plays the hair clip and its sound. The curlers share
 * HairSalonCurlerData.curlyAnimList, which keeps a region from being curled twice and tells the
 * routine when all are claimed, so that the oil sequence can follow.
 */
using System.Collections;
using Engine.Animation;
using Engine.Core;
using Engine.Graphics;
using Engine.Injection;
using Engine.Input;
using Engine.Maths;
using Engine.Particles;
using Engine.Routines;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.Foundation.Studio;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.UI.Shortcuts;
using Game.UI.Views;

namespace Game.Salons.Hair;

// A curler: rolled onto a curl region of the hair, it curls that part in its colour; the third curl brings the oil.
public class HairSalonCurlerView : GameView, IBeginDrag, IDrag, IEndDrag
{
    public const string DiscolorProperty = "_Discolor";
    public const string CurlSound = "3.12_new";
    public const string OilSound = "3.13_new";
    public const string OilTemplate = "salon_oil";
    public const string PutDownClip = "hair_putdownhair";
    public const float OilX = -0.03f;
    public const float OilAwayX = -0.725f;
    public const float RegionY0 = 0.9f;
    public const float RegionY1 = 1.16f;

    public static readonly (string Name, float X0, float X1)[] Regions =
    [
        ("hair_01", -0.12f, -0.06f),
        ("hair_02", -0.06f, 0.03f),
        ("hair_03", 0.03f, 0.07f),
    ];

    [Inject] public SoundManager soundManager = null!;

    public bool isCanDrag = true;
    public string m_3DItemName = "";
    public Transform? itemObjParent;
    public SceneObject? itemObj;
    public UiImage? baseImg;
    public SceneObject? mask;
    public ParticleEmitter? oilPS;
    public Material?[] mats = [];
    public Color selfColor;
    public SceneObject? oil;

    protected override void OnStart()
    {
        base.OnStart();
        var material = baseImg.Alive()?.Material;
        // The curler's colour is read from its own picture's material and later given to the hair;
        // without a material selfColor keeps its set value.
        if (material != null) selfColor = material.GetColor(DiscolorProperty);
    }

    private static HairMoveAnimationControl? Hair => SceneObject.FindFirst<HairMoveAnimationControl>();

    public void OnBeginDrag(PointerData e)
    {
        if (!isCanDrag) return;
        soundManager.PlaySound(CustomSoundMapping.Map.CommonButtonClick, SoundLayer.Main, isLooping: false);
        PavoSignals.SalonPlayIdleAniSignal.Dispatch(false);
        if (itemObj.Alive() == null && HairIds.IsSafe(m_3DItemName)) itemObj = PVLoad.LoadGameObject(m_3DItemName, itemObjParent, true);
        // The item stays hidden until the first OnDrag has placed it, so it is not seen at its
        // loading position.
        if (itemObj != null) itemObj.Active = false;
        SetOwnImage(false);
    }

    public void OnDrag(PointerData e)
    {
        ArgumentNullException.ThrowIfNull(e);
        if (!isCanDrag) return;
        var item = itemObj.Alive();
        if (item == null) return;
        item.Active = true;
        item.Transform.Position = HairToolPlane.ItemPoint(e.Position);
        var at = item.Transform.Position;
        // The test uses the item's position in the world, not the pointer's, so the region bounds
        // are world coordinates.
        var k = RegionAt(at.X, at.Y, HairSalonCurlerData.curlyAnimList);
        if (k >= 0) Curl(k, Regions[k].Name);
    }

    /// <summary>The first region (0 to 2) not yet curled that holds the point, its bounds left out; -1 for none.</summary>
    public static int RegionAt(float x, float y, IReadOnlyCollection<string> curled)
    {
        ArgumentNullException.ThrowIfNull(curled);
        // A point at x -0.08, y 1 falls in region 0, while x -0.06 lies on the shared edge of
        // regions 0 and 1 and belongs to neither.
        if (!(y > RegionY0 && y < RegionY1)) return -1;
        for (var k = 0; k < Regions.Length; k++)
        {
            var (name, x0, x1) = Regions[k];
            if (!curled.Contains(name) && x > x0 && x < x1) return k;
        }
        return -1;
    }

    /// <summary>
    /// Runs in the middle of a drag, so it ends the drag itself. The region is claimed at once,
    /// before its clip plays, and keeps other curlers out meanwhile.
    /// </summary>
    private void Curl(int k, string name)
    {
        HairSalonCurlerData.curlyAnimList.Add(name);
        var item = itemObj.Alive();
        if (item != null) Destroy(item);
        itemObj = null;
        // This must come before DragEnd, which shows the curler's picture again while isCanDrag is
        // true; a used curler stays hidden and ignores the rest of the drag.
        isCanDrag = false;
        DragEnd();
        StartRoutine(CurlRoutine(name));
        if (mask != null) mask.Active = true;
        // Materials are matched to regions by index, so mats must follow the order of Regions; a
        // region without one is curled but not coloured.
        var material = k < mats.Length ? mats[k] : null;
        material.Alive()?.SetColor(DiscolorProperty, selfColor);
    }

    private IEnumerator CurlRoutine(string name)
    {
        if (baseImg != null)
        {
            baseImg.RaycastTarget = false;
            baseImg.Enabled = false;
        }
        var hair = Hair.Alive()?.hairAnimation;
        // If the hair or the clip is missing, playing is false and the wait below is skipped, so
        // the sequence still moves on.
        var playing = hair.Alive() != null && hair!.TryGetState(name, out _) && hair.Play(name);
        PavoAudio.PlayOnTarget(Object, CurlSound, true);
        while (playing && hair.Alive()?.IsPlayingClip(name) == true) yield return Wait.Frame;
        PavoAudio.StopTargetSound(Object);
        // The shared count includes the curls of the other curlers, so the oil starts from
        // whichever curler finds all three regions claimed after its clip.
        if (HairSalonCurlerData.curlyAnimList.Count < Regions.Length)
        {
            if (mask != null) mask.Active = false;
            yield break;
        }
        isCanDrag = false;
        oil = PVLoad.LoadGameObject(OilTemplate, null, true);
        if (oil != null) PVAction.MoveLocalX(oil, OilX, 1, Ease.Linear);
        // The oil takes 4.5 s: 1 s sliding in, 0.5 s before the particles start, 2.5 s of pouring
        // and 0.5 s sliding away. The waits match the move times, so changing one means changing
        // the other.
        yield return Wait.Seconds(1);
        oil.Alive()?.Get<ClipPlayer>().Alive()?.Play();
        soundManager.PlaySound([OilSound], SoundLayer.Main, isLooping: true);
        yield return Wait.Seconds(0.5f);
        oilPS.Alive()?.Play();
        yield return Wait.Seconds(2.5f);
        // The oil sound loops, so it has to be stopped here.
        soundManager.StopSound([OilSound], SoundLayer.Main);
        oilPS.Alive()?.Stop();
        if (oil.Alive() != null) PVAction.MoveLocalX(oil!, OilAwayX, 0.5f, Ease.Linear);
        yield return Wait.Seconds(0.5f);
        if (oil.Alive() != null) Destroy(oil!);
        // The hair is looked up again because it may have been replaced or destroyed during the
        // waits.
        hair = Hair.Alive()?.hairAnimation;
        var putting = hair.Alive() != null && hair!.TryGetState(PutDownClip, out _) && hair.Play(PutDownClip);
        while (putting && hair.Alive()?.IsPlayingClip(PutDownClip) == true) yield return Wait.Frame;
        PavoSignals.SalonPayItemAnimationSignal.Dispatch(true);
        if (mask != null) mask.Active = false;
    }

    public void OnEndDrag(PointerData e) => DragEnd();

    private void DragEnd()
    {
        var item = itemObj.Alive();
        if (item != null) item.Active = false;
        // Only an unused curler gets its picture back.
        if (isCanDrag) SetOwnImage(true);
    }

    private void SetOwnImage(bool on)
    {
        if (baseImg != null) baseImg.Enabled = on;
    }
}
