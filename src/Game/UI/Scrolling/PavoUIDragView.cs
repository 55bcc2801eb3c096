/*
 * Records each pointer event and the stage of the gesture in buttonStatus and curPointEventData,
 * which derived views can extend through the virtual handlers. A press stops this view's image
 * from catching hits, and the pointer-up restores that along with the router. StopButtonWork cuts
 * a gesture short by running the missing end handlers with the last recorded event.
 * ShowFinishedEffect is separate from the gesture and uses the injected sound manager, so it needs
 * injection to be done.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Injection;
using Engine.Input;
using Engine.Resources;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.UI.Modals;
using Game.UI.Views;

namespace Game.UI.Scrolling;

// A base for drag views: it tracks the gesture under way, can end it from code and shows a finished effect.
public class PavoUIDragView : GameView, IPointerDown, IPointerUp, IBeginDrag, IDrag, IEndDrag
{
    private const float FinishedImageSeconds = 0.4f;
    private static readonly Vector3 FinishedParticleScale = new(100, 100, 1);

    [Inject] public GameMainController mainController = null!;
    [Inject] public GameData gameData = null!;
    [Inject] public SoundManager soundManager = null!;
    [Inject] public IModalityManager modalityManager = null!;

    public Vector3 toScale = Vector3.One;
    public Vector3 recordScale = Vector3.One;
    public Vector3 toAngle;
    public Vector3 recordAngle;
    public Vector3 offsetPos;
    public Vector3 rayPos;
    public Transform? moveParent;
    public Transform? recordParent;
    public Transform? shiedlTrans;
    public float checkLimitLenght = 0.5f;
    public SceneObject? finishedImage;
    public Template? finishedParticle;
    public bool isFinished;
    public bool randomBool;
    public bool justOne;
    public bool onlyOne;
    public List<bool> randomArray = [];
    public List<bool> randomArrayOld = [];
    public PointerRouter? curEventSystem;
    public PointerData? curPointEventData;
    public ButtonStatus buttonStatus;
    public Camera? uiCamera;
    public Camera? mainCamera;

    protected override void OnRegister()
    {
        randomArray = [true, true, true, true, false];
        randomArrayOld = [true, true, true, true, false];
        base.OnRegister();
        curEventSystem = PointerRouter.Current;
        uiCamera = Object.GetInParents<Camera>();
        mainCamera = Camera.Main;
        // Hidden by scale, not by deactivation, so that ShowFinishedEffect can grow it from
        // nothing.
        if (finishedImage != null) finishedImage.Transform.LocalScale = Vector3.Zero;
    }

    public virtual void OnPointerDown(PointerData e)
    {
        buttonStatus = ButtonStatus.Press;
        // While the pointer is down, hits pass through this image to what lies beneath it;
        // OnPointerUp has to follow, or the view would stay deaf to later presses.
        SetCatchesHits(false);
        curPointEventData = e;
        onlyOne = false;
    }

    public virtual void OnPointerUp(PointerData e)
    {
        buttonStatus = ButtonStatus.None;
        // Covers the case where the router was switched off during the gesture.
        if (curEventSystem != null) curEventSystem.Enabled = true;
        SetCatchesHits(true);
        curPointEventData = e;
    }

    public virtual void OnBeginDrag(PointerData e) => (buttonStatus, curPointEventData) = (ButtonStatus.DragStart, e);

    public virtual void OnDrag(PointerData e) => (buttonStatus, curPointEventData) = (ButtonStatus.Drag, e);

    /// <summary>
    /// Only the stage is reset here; catching hits again is left to OnPointerUp.
    /// </summary>
    public virtual void OnEndDrag(PointerData e) => (buttonStatus, curPointEventData) = (ButtonStatus.None, e);

    public Vector3 GetWorldPos(Vector2 screenPoint) => Vector3.Zero;

    // Switching the router off already ends the gesture through the handlers above; only what it left is finished here.
    // The router comes back on at once: with no gesture of this view's own under way no pointer-up would switch it on,
    // and no other button would take a tap again.
    public void StopButtonWork()
    {
        if (curEventSystem != null) curEventSystem.Enabled = false;
        // If the handlers have already run, buttonStatus is None by now and this call does
        // nothing, so they do not run twice.
        FinishGesture();
        if (curEventSystem != null) curEventSystem.Enabled = true;
    }

    public void ShowFinishedEffect()
    {
        if (finishedParticle != null)
        {
            // The sound belongs to the particle: a view with only a finished image stays silent.
            soundManager.PlaySound(CustomSoundMapping.Map.CommonDressEffect, SoundLayer.Main, isLooping: false);
            var effect = EngineObject.Instantiate(finishedParticle, Transform.Parent, keepWorldPose: true);
            // The effect is a sibling of this view, so zero is the origin of the shared parent,
            // not this view's position.
            effect.Transform.LocalPosition = Vector3.Zero;
            effect.Transform.LocalScale = FinishedParticleScale;
            // Takes this view's layer so that cameras which select by layer treat both alike.
            effect.Layer = Object.Layer;
        }
        // OutBack overshoots full size slightly before it settles.
        if (finishedImage != null) finishedImage.Transform.ScaleTo(Vector3.One, FinishedImageSeconds).SetEase(Ease.OutBack);
    }

    private void FinishGesture()
    {
        var data = curPointEventData;
        // Null until the first pointer event, when there is no gesture to finish.
        if (data == null) return;
        switch (buttonStatus)
        {
            case ButtonStatus.Press:
                OnPointerUp(data);
                break;
            case ButtonStatus.DragStart or ButtonStatus.Drag:
                // The drag ends before the pointer-up, which restores the hits and the router.
                // Both calls are virtual, so overrides in derived views run as they would for a
                // real release.
                OnEndDrag(data);
                OnPointerUp(data);
                break;
        }
    }

    private void SetCatchesHits(bool on)
    {
        // A view without an image has nothing to switch and is left alone.
        var image = Object.Get<UiImage>();
        if (image != null) image.RaycastTarget = on;
    }
}
