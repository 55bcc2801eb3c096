/*
 * Takes a coin piece through timed steps from OnUpdate: drop, then sparkle and shake, then flight.
 * The timer, a click and a swipe all enter the flight through FlyToTarget, and StartToTarget
 * guards itself with flags so that only one flight begins. When the tween completes, Arrive pays
 * the piece's value by signal and destroys the parent object that holds it. The value must
 * therefore be set before arrival, which GameGenerateStarView does on creation.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Graphics;
using Engine.Injection;
using Engine.Input;
using Engine.Maths;
using Engine.Particles;
using Engine.Physics;
using Engine.Runtime;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.Scenes.Sound;
using Game.UI.Views;

namespace Game.GameCore.Rewards;

// One coin piece: it drops in, sparkles and shakes, then flies into the score bar by itself unless a tap or a swipe
// sends it sooner.
public class GameGoldMoveView : GameView, IPointerClick, IDrag, IEndDrag
{
    public const string DropClip = "GoldMove";
    public const string ShakeClip = "GoldPunch";
    public const string TargetName = "statesIcon";
    public const float DropTime = 2.7f;
    public const float FlightTime = 0.8f;
    private const float DropSoundY = 120;
    private const float DropSoundBand = 10;
    private const float RayLength = 1000;
    private static readonly Vector3 ArrivalScale = new(0.48f, 0.48f, 0);

    // One sprite per rewarding scene, in this order.
    private static readonly GameSceneID[] IconScenes =
        [GameSceneID.Dress, GameSceneID.HairSalon, GameSceneID.Clinic, GameSceneID.Spa, GameSceneID.MakeUp, GameSceneID.Nail, GameSceneID.DressBoy];
    /// <summary>
    /// With fewer sprites SetIcon leaves the image untouched. With exactly six, the seventh scene,
    /// DressBoy, finds no sprite and keeps the image's own one, though its size is still reset.
    /// </summary>
    private const int MinIconSprites = 6;

    [Inject] public GameData gameData = null!;
    [Inject] public SoundManager soundManager = null!;

    public int value;
    public List<Sprite?> iconSprites = [];
    public ParticleEmitter? starPar;
    /// <summary>
    /// Seconds the piece waits after the drop before it flies by itself; nothing is destroyed when
    /// they run out.
    /// </summary>
    public float destoryTime = 4;
    public int playAnimStepIndex;
    /// <summary>
    /// Earliest time for the next step. A piece first updated at 10 drops at 10, sparkles at 12.7
    /// and flies at 16.7 with the default times.
    /// </summary>
    public float timeRecord;
    /// <summary>
    /// Zero while the timed steps may run; FlyToTarget sets it to 1, which ends them for good.
    /// </summary>
    public int curStatusIndex;
    public bool playShakePos;
    public float shakePosTimeRecord;
    public bool isPlayDownAudio;
    public bool isPlaingAni;
    public Camera? uiCamera;

    private UiImage? Image => Object.Get<UiImage>();

    private ClipPlayer? Clips => Object.Get<ClipPlayer>();

    protected override void OnRegister()
    {
        base.OnRegister();
        if (uiCamera == null) uiCamera = SceneObject.FindActive("Camera_UI").Alive()?.Get<Camera>();
        SetIcon();
    }

    protected override void OnUpdate()
    {
        PlayDropSound();
        RunStep();
        Shake();
    }

    private void PlayDropSound()
    {
        // Plays once, on the first frame whose local height is strictly between 110 and 130.
        if (isPlayDownAudio || MathF.Abs(Transform.LocalPosition.Y - DropSoundY) >= DropSoundBand) return;
        soundManager.PlaySound(CustomSoundMapping.Map.GoldDown, SoundLayer.Main, false);
        isPlayDownAudio = true;
    }

    private void RunStep()
    {
        if (curStatusIndex != 0 || Clocks.FrameTime < timeRecord) return;
        var now = Clocks.FrameTime;
        switch (playAnimStepIndex)
        {
            case 0:
                timeRecord = now + DropTime;
                Clips.Alive()?.Play(DropClip);
                playAnimStepIndex = 1;
                break;
            case 1:
                starPar.Alive()?.Play();
                playShakePos = true;
                shakePosTimeRecord = now + NextShakeGap();
                timeRecord = now + destoryTime;
                playAnimStepIndex = 2;
                break;
            case 2:
                FlyToTarget();
                playAnimStepIndex = 3;
                break;
        }
    }

    private void Shake()
    {
        if (!playShakePos || Clocks.FrameTime < shakePosTimeRecord) return;
        Clips.Alive()?.Play(ShakeClip);
        shakePosTimeRecord = Clocks.FrameTime + NextShakeGap();
    }

    // The host's seeded source, so a test can fix the rhythm.
    private static int NextShakeGap() => Rng.Global.Range(2, 4);

    public void FlyToTarget()
    {
        // Shaking and clips stop before the tween starts, so they don't work against it. Marking
        // the drop sound as played keeps a piece sent off early from sounding it on its way up.
        playShakePos = false;
        curStatusIndex = 1;
        isPlayDownAudio = true;
        Clips.Alive()?.Stop();
        var image = Image;
        if (image != null && image.RaycastTarget && !isPlaingAni) StartToTarget();
    }

    public void OnPointerClick(PointerData e) => FlyToTarget();

    public void OnDrag(PointerData e)
    {
        ArgumentNullException.ThrowIfNull(e);
        // Dragging the dress is held off while a finger swipes over coins; both the end of the
        // drag and a piece's arrival allow it again.
        gameData.dressCanDrag = false;
        if (uiCamera == null) return;
        // Sends the pieces under the pointer, not just the one that received the drag, so a single
        // swipe can collect several.
        foreach (var piece in GoldGetComponents(uiCamera, e.Position))
            if (!piece.isPlaingAni) piece.FlyToTarget();
    }

    public void OnEndDrag(PointerData e) => gameData.dressCanDrag = true;

    public static List<GameGoldMoveView> GoldGetComponents(Camera camera, Vector2 screenPosition)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var found = new List<GameGoldMoveView>();
        // Two hits leading to the same piece list it twice, so callers need to check isPlaingAni
        // before sending it.
        foreach (var hit in RayCasts.CastAll(camera.ScreenPointToRay(screenPosition), RayLength))
        {
            var piece = hit.Object.GetInChildren<GameGoldMoveView>();
            if (piece != null) found.Add(piece);
        }
        return found;
    }

    private void StartToTarget()
    {
        // Both flags change before the tween is made, so a further tap or swipe cannot start a
        // second flight.
        if (Image != null) Image.RaycastTarget = false;
        isPlaingAni = true;
        var target = SceneObject.FindActive(TargetName);
        var parent = Transform.Parent;
        if (target == null || parent == null) return;
        // The tween runs in the parent's local space while the target may sit under another
        // parent. Giving the marker the target's world position and reading back its local one
        // does the conversion.
        var marker = new SceneObject("GoldTarget");
        marker.Transform.SetParent(parent, keepWorldPose: false);
        marker.Transform.Position = target.Transform.Position;
        var from = Transform.LocalPosition;
        var to = marker.Transform.LocalPosition;
        // The midpoint serves as both control points, so the path is straight in x and y: from (0,
        // 0) to (100, 200) it is (50, 100).
        var control = new Vector3((from.X + to.X) / 2, (from.Y + to.Y) / 2, 0);
        Transform.BezierTo(control, control, to, FlightTime, Space.Self).OnComplete(() => Arrive(marker));
        Transform.ScaleTo(ArrivalScale, FlightTime);
    }

    private void Arrive(SceneObject marker)
    {
        gameData.dressCanDrag = true;
        // The score is paid here, on arrival, and before the piece is destroyed, since the value
        // lives on it.
        PavoSignals.GoldFlyToScoreBarFinishSignal.Dispatch(value);
        soundManager.PlaySound(CustomSoundMapping.Map.GoldFlyToTarget, SoundLayer.Main, false);
        // The marker lies under the piece's root and goes with it.
        var root = marker.Transform.Parent;
        EngineObject.Destroy(root != null ? root.Object : marker);
    }

    private void SetIcon()
    {
        if (iconSprites.Count < MinIconSprites) return;
        var index = Array.IndexOf(IconScenes, gameData.m_CurSceneID);
        var sprite = index >= 0 && index < iconSprites.Count ? iconSprites[index] : null;
        var image = Image;
        if (image == null) return;
        // A scene outside the list or an empty sprite entry keeps the sprite already shown.
        if (sprite != null) image.Sprite = sprite;
        image.SetNativeSize();
    }
}
