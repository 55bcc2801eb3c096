/*
 * Holds the salad game's state and settings and runs its first stage, the cutting. OnRegister
 * hooks up the signals, and OnStart hides the later props and begins with StartCut. StartCut plays
 * the clip for cutIndex; a fitting swipe in OnSwipe raises the index and starts StartCut again.
 * The last clip leads into StartDrag, and from then on crt_step decides in OnDrag which handler
 * gets a drag. playProgress, isCanDrag and isPlayAni are shared by several stages.
 */
using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Input;
using Engine.Maths;
using Engine.Particles;
using Engine.Physics;
using Engine.Routines;
using Engine.Scene;
using Engine.Tweens;
using Game.GameCore;

namespace Game.Care.Restaurant;

// The salad: swipes cut the vegetables, the knife pushes the pieces into the bowl, the finger grates cheese and pours
// the sauce, and decorations dragged from the bar are placed on it; the OK button hands it over.
public partial class RestMiniGameSalad : RestMiniGameView
{
    public enum EggStep
    {
        None = 0,
        Cut = 1,
        Drag = 2,
        Cheese = 3,
        SaladSauce = 4,
        Decorate = 5,
        Finish = 6,
    }

    public const string CheeseClip = "slicing_cheese02";
    public const string SauceClip = "slicing_sauce";
    public const string CheeseParticles = "Particle_cheese";
    public const string PieceMark = "lettuce_piece";
    public const int LastCut = 5;
    /// <summary>
    /// From this cutIndex on a swipe must go right, below it downward. So indexes 0, 1 and 2 take a
    /// downward swipe, 3 and 4 a right one, and 5 takes none.
    /// </summary>
    public const int TurnToSideways = 3;
    public const float StepSeconds = 0.5f;
    public const float CheckSeconds = 0.7f;
    public const float CheeseDone = 0.95f;
    public const float CheeseSlide = -0.3f;
    public const float CheeseMinX = -8, CheeseMaxX = 11;
    public const float SauceReach = 100;
    public const float CopyLift = 0.3f;
    public static readonly Vector3 BoardTurn = new(0, 0, -45);
    public static readonly Vector3 BoardPlace = new(-0.13f, 0.118f, 0);
    public static readonly Vector3 BowlStart = new(0, -100, 0);
    public static readonly Vector3 BowlRaised = new(0, -80, 0);
    public const float BowlGrow = 1.4f;
    public const float BowlSlide = 20;
    // The knife's push pose in the flat kitchen: its blade stands across the tilted board.
    public static readonly Vector3 KnifePushAngles = new(0, 0, -45);

    /// <summary>
    /// Both lower diagonals count as down, so a slanted stroke cuts too.
    /// </summary>
    private const SwipeDirection Downward = SwipeDirection.Down | SwipeDirection.LowerLeft | SwipeDirection.LowerRight;

    public int cutIndex;
    /// <summary>
    /// Indexed by cutIndex, so it needs LastCut + 1 names. The first is played before any swipe; a
    /// name is looked up on both the knife and the vegetables, and a model without that clip is
    /// passed over.
    /// </summary>
    public string[] CutAniNames = ["enter", "first", "second", "third", "fouth", "end"];
    public bool isPlayAni;
    public SceneObject? VegetablesModel;
    public SceneObject? BoardModel;
    public SceneObject? KnifeModel;
    public SceneObject? BowlModel;
    public List<SceneObject> veget_parts = [];
    public Vector3 KnifeFromPos = new(-0.1818f, 0.1848f, 0);
    public Vector3 KnifeEndPos = new(-0.0398f, 0.0404f, 0.0013f);
    /// <summary>
    /// Fallback range for the push: OnStart replaces an end when it finds the marker for it.
    /// </summary>
    public float KnifeScreenMinX = 80;
    public float KnifeScreenMaxX = 300;
    public SceneObject? cheesePeeler;
    public SceneObject? cheeseModel;
    public SceneObject? cheeseAni;
    public Vector3 cheeseScale;
    public SceneObject? SaladSauceModel;
    public Engine.Graphics.Camera? UICamera;
    public EggStep crt_step = EggStep.None;
    public Vector3 modelCamFromPos = new(0, 628, 364);
    public Vector3 modelCamFromAngles = new(60, 180, 0);
    public Vector3 modelCamEndPos = new(0, 370, 623);
    public Vector3 modelCamEndAngles = new(29.5f, -180, 0);
    public bool isCanDrag;
    /// <summary>
    /// How far the current stage has got, from 0 to 1: the knife's path, the cheese clip's time or
    /// the length of the sauce stroke.
    /// </summary>
    public float playProgress;

    protected override void OnRegister()
    {
        // The base finds modelCamera, so it has to run before the camera is posed below.
        base.OnRegister();
        PavoSignals.pavoUIButtonNameSignal.AddListener(OnButtonName);
        PavoSignals.SwipeGestureSignal.AddListener(OnSwipe);
        PavoSignals.DragGestureSignal.AddListener(OnDrag);
        PavoSignals.RestaurantAddItemModeSignal.AddListener(AddItemModelHandler);
        if (modelCamera == null) return;
        modelCamera.Transform.LocalPosition = modelCamFromPos;
        modelCamera.Transform.LocalEulerAngles = modelCamFromAngles;
    }

    protected override void OnUnRegister()
    {
        PavoSignals.pavoUIButtonNameSignal.RemoveListener(OnButtonName);
        PavoSignals.SwipeGestureSignal.RemoveListener(OnSwipe);
        PavoSignals.DragGestureSignal.RemoveListener(OnDrag);
        PavoSignals.RestaurantAddItemModeSignal.RemoveListener(AddItemModelHandler);
        // This comes last because the base destroys the 3D stage that the handlers work on.
        base.OnUnRegister();
    }

    // The push's screen range is read through the game's own camera, which shows the knife.
    protected override void OnStart()
    {
        base.OnStart();
        SetViewport();
        UICamera = SceneObject.FindActive(RestaurantScene.UiCameraName).Alive()?.Get<Engine.Graphics.Camera>();
        var markers = modelCamera.Alive()?.Transform.Parent;
        var left = markers == null ? null : markers.Find("left");
        var right = markers == null ? null : markers.Find("right");
        if (modelCamera != null && left != null) KnifeScreenMinX = modelCamera.WorldToScreen(left.Position).X;
        if (modelCamera != null && right != null) KnifeScreenMaxX = modelCamera.WorldToScreen(right.Position).X;
        Show(BowlModel, false);
        Show(cheeseAni, false);
        Show(cheeseModel, false);
        Show(cheesePeeler, false);
        Show(SaladSauceModel, false);
        Show(KnifeModel, true);
        // Saved before any grating, because DragCheese works out the block's height from this full
        // size.
        if (cheeseModel != null) cheeseScale = cheeseModel.Transform.LocalScale;
        crt_step = EggStep.Cut;
        StartRoutine(StartCut());
    }

    private void OnButtonName(string name)
    {
        if (name == CloseButton) PavoSignals.RestaurantFinishGameSignal.Dispatch(GameRestaurantItemId.Salad);
    }

    private IEnumerator StartCut()
    {
        isPlayAni = true;
        var name = CutAniNames[cutIndex];
        var length = 0f;
        foreach (var model in new[] { KnifeModel, VegetablesModel })
        {
            var player = model.Alive()?.Get<ClipPlayer>().Alive();
            if (player == null || !player.TryGetState(name, out var state)) continue;
            player.Play(name);
            // The wait follows the knife's clip alone. If the knife is missing or lacks the clip,
            // the length stays 0.
            if (model == KnifeModel) length = state.Length;
        }
        yield return Wait.Seconds(length);
        // A hint comes up when a new kind of swipe is due: at 0 after the entrance, and at 3 after
        // the third cut.
        if (cutIndex == TurnToSideways) PavoSignals.RestaurantCommonTip.Dispatch(RestaurantTipType.SaladCutHorizontal, true);
        else if (cutIndex == 0) PavoSignals.RestaurantCommonTip.Dispatch(RestaurantTipType.SaladCutVertical, true);
        isPlayAni = false;
        if (cutIndex >= LastCut) StartRoutine(StartDrag());
    }

    // A wrong swipe or one during a cut still hides the tip.
    private void OnSwipe(SwipeEvent e)
    {
        if (crt_step != EggStep.Cut || e == null) return;
        if (cutIndex == TurnToSideways) PavoSignals.RestaurantCommonTip.Dispatch(RestaurantTipType.SaladCutHorizontal, false);
        else if (cutIndex == 0) PavoSignals.RestaurantCommonTip.Dispatch(RestaurantTipType.SaladCutVertical, false);
        // Swipes during a clip are dropped, not queued, and none count once the last index is
        // reached.
        if (isPlayAni || cutIndex >= LastCut) return;
        // The downward test accepts any of its flags, while the sideways one needs exactly Right.
        // So LowerRight cuts at index 0 to 2 but not at 3 or 4.
        var counts = cutIndex < TurnToSideways ? (e.Direction & Downward) != 0 : e.Direction == SwipeDirection.Right;
        if (!counts) return;
        cutIndex++;
        StartRoutine(StartCut());
    }

    private void OnDrag(DragEvent e)
    {
        if (e == null) return;
        // Cut and Decorate have no branch: cutting listens to swipes, and decorations come through
        // AddItemModelHandler.
        switch (crt_step)
        {
            case EggStep.Drag: DragKnifeStep(e); break;
            case EggStep.Cheese: DragCheese(e); break;
            case EggStep.SaladSauce: DragSauce(e); break;
        }
    }

    public static void Show(SceneObject? model, bool shown)
    {
        if (model != null) model.Active = shown;
    }

    private static ClipPlayer? Player(SceneObject? model) => model.Alive()?.Get<ClipPlayer>().Alive();

    private static Body? BodyOf(SceneObject piece) => piece.Get<Body>().Alive();

    private static HitShape? ShapeOf(SceneObject piece) => piece.Get<HitShape>().Alive();

    private static ParticleEmitter? Particles(SceneObject? cheese)
    {
        // The emitter is looked up by child name at each use; a missing node gives null, and the
        // callers then skip the effect.
        var node = cheese.Alive()?.Transform.Find(CheeseParticles);
        return node == null ? null : node.Object.Get<ParticleEmitter>();
    }
}
