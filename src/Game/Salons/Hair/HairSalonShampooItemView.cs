/*
 * Follows the pointer with the bottle and turns empty slots into foam. OnRegister gathers the
 * slots into foamsTrans, OnBeginDrag brings formArr into line with the foam in the scene, and
 * OnDrag calls Lather for free slots near the nozzle and wobbles foam already there. When formArr
 * is long enough, Lather calls Washed, which ends dragging, reports the step and puts the bottle
 * back. Progress is kept between drags, and isCanDrag closes the tool for good.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Graphics;
using Engine.Injection;
using Engine.Input;
using Engine.Maths;
using Engine.Runtime;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.Foundation.Studio;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.UI.Buttons;
using Game.UI.Views;

namespace Game.Salons.Hair;

// The shampoo: carried over the hair, it leaves foam on every slot its nozzle passes, until the hair is lathered.
public class HairSalonShampooItemView : GameView, IBeginDrag, IDrag, IEndDrag
{
    public const string FoamName = "Foam";
    public const string GrowClip = "Salon_Foam_Tobig";
    public const string WobbleClip = "Salon_Foam_ScaleChange";
    public const float SoundGap = 1.17f;
    public const float WobbleDistance = 0.25f;
    /// <summary>
    /// How far short of the gathered slots the foam count may stop: with 21 transforms gathered, 16
    /// entries in formArr finish the step.
    /// </summary>
    public const int SlotsLeft = 5;
    public static readonly Vector3 HeldEuler = new(0, 0, 30);

    [Inject] public SoundManager soundManager = null!;

    public bool isCanDrag = true;
    public float initScale = 1;
    public float targetScale = 1.2f;
    public Transform? Trigger;
    public Transform? FoamParent;
    public Sprite?[] sprites = [];
    public SceneObject? dropObj;
    public string formPerfabName = "UIPrefabs/little_foam";
    public float DisTance = 0.35f;
    /// <summary>
    /// The earliest frame time for the next foam sound: one played at 10.0 holds back others until
    /// after 11.17. A new drag resets it, so its first foam is heard.
    /// </summary>
    public float timeLimit;
    public List<SceneObject> formArr = [];
    public List<Transform> foamsTrans = [];

    private Vector3 _startPosition;
    private Camera? _uiCamera;

    protected override void OnRegister()
    {
        base.OnRegister();
        _startPosition = Transform.LocalPosition;
        _uiCamera = HairToolPlane.UiCamera();
        foamsTrans = [];
        if (FoamParent != null) Gather(FoamParent, foamsTrans);
    }

    /// <summary>
    /// Adds the starting transform itself and then its descendants, each parent before its
    /// children, so a parent with one childless child gives two entries.
    /// </summary>
    private static void Gather(Transform at, List<Transform> into)
    {
        into.Add(at);
        for (var i = 0; i < at.ChildCount; i++) Gather(at.GetChild(i), into);
    }

    public void OnBeginDrag(PointerData e)
    {
        timeLimit = 0;
        if (!isCanDrag) return;
        var foam = SceneObject.FindActive(FoamName);
        if (foam != null)
        {
            var under = new List<Transform>();
            Gather(foam.Transform, under);
            // Rebuilt only when the counts differ; the new list includes the Foam object itself,
            // since Gather starts from it.
            if (under.Count != formArr.Count) formArr = [.. under.Select(t => t.Object)];
        }
        PavoSignals.SalonPlayIdleAniSignal.Dispatch(false);
        Transform.LocalScale = Transform.LocalScale with { X = targetScale, Y = targetScale };
        Transform.LocalEulerAngles = HeldEuler;
    }

    public void OnDrag(PointerData e)
    {
        ArgumentNullException.ThrowIfNull(e);
        if (!isCanDrag) return;
        Transform.Position = HairToolPlane.UiPoint(_uiCamera, e.Position, Transform);
        var nozzle = Trigger != null ? Trigger.Position : Transform.Position;
        foreach (var slot in foamsTrans)
        {
            // Lather may have finished the step within this loop, and the slots left over then
            // stay bare.
            if (!isCanDrag) break;
            var image = slot.Alive()?.Object.Get<UiImage>();
            // A slot is free while its image is enabled and practically transparent; Lather
            // disables the image, so the same slot is not foamed twice.
            if (image == null || !image.Enabled || image.Color.A >= 0.01f) continue;
            // The reach is a square, not a circle: at the default 0.35 a slot 0.3 away on both
            // axes is foamed, though it is about 0.42 away in a straight line.
            if (MathF.Abs(slot.Position.X - nozzle.X) >= DisTance || MathF.Abs(slot.Position.Y - nozzle.Y) >= DisTance) continue;
            Lather(slot, image);
        }
        foreach (var foam in formArr)
        {
            var player = foam.Alive()?.Get<ClipPlayer>();
            // Foam still playing a clip is left alone, which lets the growing clip finish before
            // any wobble.
            if (player == null || player.IsPlaying) continue;
            var at = foam.Transform.Position;
            if (MathF.Abs(at.X - nozzle.X) < WobbleDistance && MathF.Abs(at.Y - nozzle.Y) < WobbleDistance) player.Play(WobbleClip);
        }
    }

    private void Lather(Transform slot, UiImage image)
    {
        image.Enabled = false;
        var parent = SceneObject.FindActive(FoamName);
        var foam = parent != null ? PVLoad.LoadGameObject(formPerfabName, parent.Transform, slot.LocalPosition) : null;
        if (foam != null)
        {
            foam.Get<ClipPlayer>().Alive()?.Play(GrowClip);
            var picture = foam.Get<UiImage>();
            if (picture != null && sprites.Length > 0)
            {
                picture.Sprite = sprites[Rng.Global.Range(0, sprites.Length)];
                picture.SetNativeSize();
            }
            foam.Name = slot.Name;
            foam.Transform.SetAsLastSibling();
            formArr.Add(foam);
            if (picture != null) picture.ColorTo(Color.White, 0.5f);
        }
        if (timeLimit < Clocks.FrameTime)
        {
            soundManager.PlaySound(CustomSoundMapping.Map.SalonShampo, SoundLayer.Main, isLooping: false);
            timeLimit = Clocks.FrameTime + SoundGap;
        }
        if (formArr.Count >= foamsTrans.Count - SlotsLeft) Washed();
    }

    private void Washed()
    {
        isCanDrag = false;
        // Called here because OnEndDrag does nothing once isCanDrag is false.
        PutBack();
        PavoSignals.SalonPayItemAnimationSignal.Dispatch(true);
        PavoSignals.SalonChangeHairActiveSignal.Dispatch(false);
        if (dropObj != null) dropObj.Active = true;
        var parent = Transform.Parent;
        if (parent == null) return;
        // Goes through the children of the bottle's own parent, itself included, and turns off the
        // press reaction of those that have one, as the tool is finished with.
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var button = parent.GetChild(i).Object.Get<UIButtonTouchDownUpScaleView>();
            if (button == null) continue;
            button.allowTouch = false;
            button.Enabled = false;
        }
    }

    public void OnEndDrag(PointerData e)
    {
        if (isCanDrag) PutBack();
    }

    /// <summary>
    /// Undoes what OnBeginDrag and OnDrag changed: scale in X and Y with Z left as it is, the place
    /// recorded at registration, and the tilt.
    /// </summary>
    private void PutBack()
    {
        Transform.LocalScale = Transform.LocalScale with { X = initScale, Y = initScale };
        Transform.LocalPosition = _startPosition;
        Transform.LocalEulerAngles = Vector3.Zero;
    }
}
