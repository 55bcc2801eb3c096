/*
 * Dries the wet hair while the drier is dragged over its drip emitters. Pressing starts the drop
 * animation and shows the drier picture, and dragging casts a ray from Trigger and lowers
 * colorValue for each emitter hit. When colorValue reaches 0, Dried removes the drops and the 3D
 * item and clears isCanDrag, after which presses and drags no longer dry anything. Releasing
 * earlier puts the drier back but keeps the progress, so drying can be resumed.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Graphics;
using Engine.Injection;
using Engine.Input;
using Engine.Maths;
using Engine.Physics;
using Engine.Rig;
using Engine.Runtime;
using Engine.Scene;
using Engine.UI;
using Game.Foundation.Studio;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.UI.Views;

namespace Game.Salons.Hair;

// The drier: held over the wet hair's drip places, it dries the hair until its sheen is gone.
public class HairSalonDrierItemView : GameView, IPointerDown, IBeginDrag, IDrag, IEndDrag, IPointerUp
{
    public const string Template = "salon_drier";
    public const string DropStart = "Base Layer.Drop_Start";
    public const string DropEnd = "Base Layer.Drop_End";
    public const string PlayingParameter = "isplaying";
    public const string WetColor = "_Color";
    public const float CastDistance = 1000;

    [Inject] public SoundManager soundManager = null!;

    public bool isCanDrag = true;
    public SceneObject? drierImage;
    public Transform? Trigger;
    public SceneObject? dropObj;
    public Transform? waterParent;
    public Transform? itemObjParent;
    public SceneObject? itemObj;
    public float speed = 0.3f;
    public float colorValue = 1;

    private Vector3 _startPosition;
    private Camera? _uiCamera;

    protected override void OnRegister()
    {
        base.OnRegister();
        // The resting place is remembered here, before any drag moves the picture, and PutBack
        // returns it there.
        if (drierImage != null) _startPosition = drierImage.Transform.LocalPosition;
        _uiCamera = HairToolPlane.UiCamera();
    }

    private StateAnimator? DropAnimator => dropObj.Alive()?.GetInChildren<StateAnimator>(includeInactive: true);

    private static HairMoveAnimationControl? Hair => SceneObject.FindFirst<HairMoveAnimationControl>();

    public void OnPointerDown(PointerData e)
    {
        if (!isCanDrag) return;
        var animator = DropAnimator;
        if (animator != null)
        {
            animator.Play(DropStart, 0, 0);
            animator.SetBool(PlayingParameter, true);
        }
        PavoSignals.SalonPlayIdleAniSignal.Dispatch(true);
        if (drierImage != null) drierImage.Active = true;
        soundManager.PlaySound(CustomSoundMapping.Map.CommonButtonClick, SoundLayer.Main, isLooping: false);
        var source = drierImage.Alive()?.GetInChildren<SoundSource>(includeInactive: true);
        // The picture carries its own sound source, so the music layer's mute is passed on to it
        // by hand.
        if (source != null && soundManager.IsLayerMuted(SoundLayer.Music)) source.Mute = true;
    }

    public void OnBeginDrag(PointerData e)
    {
        SetOwnImage(false);
        if (!isCanDrag) return;
        // The item is loaded on the first drag and reused afterwards, since DragEnd merely hides
        // it.
        if (itemObj.Alive() == null) itemObj = PVLoad.LoadGameObject(Template, itemObjParent, true);
        if (itemObj != null) itemObj.Active = true;
        Hair.Alive()?.beginStart();
    }

    public void OnDrag(PointerData e)
    {
        ArgumentNullException.ThrowIfNull(e);
        if (!isCanDrag) return;
        // Two things follow the pointer: this picture in UI space, and further down the 3D item on
        // the tool plane.
        if (drierImage != null) drierImage.Transform.Position = HairToolPlane.UiPoint(_uiCamera, e.Position, drierImage.Transform);
        // Every emitter hit dries the hair once more, so two under the air dry it twice as fast.
        foreach (var emitter in EmittersUnderAir())
        {
            Dry();
            // Dry may have just finished the job and destroyed the item, so neither the other
            // emitters nor the item are touched after that.
            if (!isCanDrag) return;
        }
        var item = itemObj.Alive();
        if (item != null) item.Transform.Position = HairToolPlane.ItemPoint(e.Position);
    }

    /// <summary>
    /// Casts from the UI camera through Trigger's point on the screen and looks for an emitter on
    /// each hit object or below it. With no camera or Trigger the list is empty and nothing dries.
    /// </summary>
    private List<HairSalonWaterDropDownView> EmittersUnderAir()
    {
        var found = new List<HairSalonWaterDropDownView>();
        if (_uiCamera == null || Trigger == null) return found;
        var ray = _uiCamera.ScreenPointToRay(HairToolPlane.ScreenOf(_uiCamera, Trigger.Position));
        foreach (var hit in RayCasts.CastAll(ray, CastDistance))
        {
            var emitter = hit.Object.GetInChildren<HairSalonWaterDropDownView>();
            if (emitter != null) found.Add(emitter);
        }
        return found;
    }

    private void Dry()
    {
        // At speed 0.3 and a frame of 0.02 s one call takes off 0.006, so about 167 calls bring
        // the value from 1 to 0. The clamp makes it end at exactly 0.
        colorValue = Math.Clamp(colorValue - speed * Clocks.Delta, 0, 1);
        if (dropObj.Alive() != null)
        {
            // The remaining wetness becomes the alpha of each doll part and quad, hidden ones
            // included; other visuals keep their colour.
            foreach (var visual in dropObj!.GetAllInChildren<Visual>(includeInactive: true))
                if (visual is DollPart or QuadVisual)
                    foreach (var material in visual.Materials) material.SetColor(WetColor, new Color(1, 1, 1, colorValue));
        }
        if (colorValue <= 0 && isCanDrag) Dried();
    }

    /// <summary>
    /// Runs during a drag, with the pointer still down. Once isCanDrag is false OnPointerUp returns
    /// early, so the picture must be put back here. The animator is told to stop before dropObj,
    /// where it is looked up, is destroyed.
    /// </summary>
    private void Dried()
    {
        isCanDrag = false;
        DropAnimator.Alive()?.SetBool(PlayingParameter, false);
        PutBack();
        PavoSignals.SalonPayItemAnimationSignal.Dispatch(true);
        var wet = dropObj.Alive();
        if (wet != null) Destroy(wet);
        var item = itemObj.Alive();
        if (item != null) Destroy(item);
        if (waterParent != null)
            for (var i = 0; i < waterParent.ChildCount; i++) waterParent.GetChild(i).Object.Active = false;
        DragEnd();
    }

    public void OnEndDrag(PointerData e) => DragEnd();

    private void DragEnd()
    {
        // Ends what beginStart began on the hair. After drying finishes this runs from Dried and
        // again when the pointer ends the drag, so it must bear a second call.
        Hair.Alive()?.beginEnd();
        var item = itemObj.Alive();
        if (item != null) item.Active = false;
    }

    public void OnPointerUp(PointerData e)
    {
        if (!isCanDrag) return;
        var animator = DropAnimator;
        if (animator != null)
        {
            // The ending clip is played by hand only if the start state is still current; in other
            // states just the parameter is cleared.
            if (animator.GetCurrentState(0).IsName(DropStart)) animator.Play(DropEnd, 0, 0);
            animator.SetBool(PlayingParameter, false);
        }
        PutBack();
    }

    private void PutBack()
    {
        HairToolPlane.PutBack(drierImage, _startPosition);
        SetOwnImage(true);
    }

    private void SetOwnImage(bool on) => HairToolPlane.ShowOwnImage(Object, on);
}
