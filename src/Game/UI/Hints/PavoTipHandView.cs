/*
 * Shows and hides a hint hand in answer to GameData signals, which OnRegister subscribes to and
 * OnUnRegister drops. ProcessTipHandEvent stores the points and their coordinate space, places the
 * hand and arrow, and starts PlayTipHandAnim. That coroutine plays moveNum rounds, moving through
 * MoveTipHand, then signals the end and hides the hand. The showTipEffect flag is set while it
 * runs and keeps new show requests out.
 */
using System.Collections;
using System.Numerics;
using Engine.Graphics;
using Engine.Injection;
using Engine.Routines;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.GameCore;
using Game.UI.Views;

namespace Game.UI.Hints;

// A tutorial hand that answers the game's show and hide signals for its index: it taps, then moves along the points.
public class PavoTipHandView : GameView
{
    // More points than this make a spline; fewer move straight to the last one.
    private const int StraightMoveMaxPoints = 3;

    [Inject] public GameData gameData = null!;

    public int selfIndex;
    public int moveNum = 3;
    public float timeDuration = 1;
    public SceneObject? moveParentObj;
    public Vector3[]? movePoints;
    public float changeHandTipSpriteDuration = 0.2f;
    public bool playHandAnimFirst;
    public UiImage? targetHandImage;
    public List<Sprite> animSprites = [];
    public Routine? playAniCo;
    public Transform? arrawTrans;
    public Transform? circleTipTrans;
    public bool showTipEffect;
    public bool useLocalPos;

    protected override void OnRegister()
    {
        base.OnRegister();
        gameData.showFeedTipHandSignal.AddListener(ProcessTipHandEvent);
        gameData.hideFeedTipHandSignal.AddListener(ProcessHideTipHandEvent);
        // Scale zero hides the hand while its object stays active, so the coroutine can run on it.
        Transform.LocalScale = Vector3.Zero;
        // With no separate object to move, the hand moves as a whole.
        if (moveParentObj == null) moveParentObj = Object;
    }

    protected override void OnUnRegister()
    {
        gameData.showFeedTipHandSignal.RemoveListener(ProcessTipHandEvent);
        gameData.hideFeedTipHandSignal.RemoveListener(ProcessHideTipHandEvent);
        base.OnUnRegister();
    }

    public void ProcessTipHandEvent(int index, bool isLocal, Vector3[] points)
    {
        // A request that arrives while a tip is playing is dropped, not queued. The empty check
        // also lets the coroutine read points[0] freely.
        if (points == null || points.Length == 0 || index != selfIndex || showTipEffect) return;
        // Has to be set before the first Place, which reads it to choose local or world position.
        useLocalPos = isLocal;
        Transform.LocalScale = Vector3.One;
        movePoints = points;
        var (first, last) = (points[0], points[^1]);
        if (arrawTrans != null)
        {
            Place(arrawTrans, first);
            // Up points from the last point back to the first, so the arrow's lower end faces the
            // goal: first (0, 2, 0) and last (0, 0, 0) give (0, 2, 0).
            arrawTrans.Up = first - last;
        }
        Place(Mover, first);
        if (circleTipTrans != null) Place(circleTipTrans, last);
        playAniCo = StartRoutine(PlayTipHandAnim());
    }

    public void ProcessHideTipHandEvent(int index)
    {
        if (index != selfIndex) return;
        showTipEffect = false;
        // The move is a tween apart from the coroutine, so each has to be stopped by itself.
        Tweens.Kill(Mover);
        Transform.LocalScale = Vector3.Zero;
        if (playAniCo != null) StopRoutine(playAniCo);
    }

    public void MoveTipHand()
    {
        var points = movePoints ?? [];
        var space = useLocalPos ? Space.Self : Space.World;
        // Three points still move straight to the last, passing over the middle one; from four on,
        // the path runs through the points.
        if (points.Length > StraightMoveMaxPoints)
        {
            Mover.PathTo(points, timeDuration, PathKind.Smooth, space);
            return;
        }
        var target = points.Length == 0 ? Vector3.Zero : points[^1];
        if (useLocalPos) Mover.LocalMoveTo(target, timeDuration);
        else Mover.MoveTo(target, timeDuration);
    }

    private Transform Mover => moveParentObj != null ? moveParentObj.Transform : Transform;

    private void Place(Transform target, Vector3 point)
    {
        if (useLocalPos) target.LocalPosition = point;
        else target.Position = point;
    }

    /// <summary>
    /// With the default settings, the frame animation on and two frames, a round takes 2 x 0.2 + 1
    /// = 1.4 seconds and the whole tip 4.2.
    /// </summary>
    private IEnumerator PlayTipHandAnim()
    {
        showTipEffect = true;
        var points = movePoints ?? [];
        for (var round = 0; round < moveNum; round++)
        {
            Place(Mover, points[0]);
            if (playHandAnimFirst && targetHandImage != null)
            {
                foreach (var frame in animSprites)
                {
                    targetHandImage.Sprite = frame;
                    targetHandImage.SetNativeSize();
                    yield return Wait.Seconds(changeHandTipSpriteDuration);
                }
            }
            // A single point has nowhere to move to, so the round ends after its frames.
            if (points.Length <= 1) continue;
            MoveTipHand();
            yield return Wait.Seconds(timeDuration);
        }
        // Reached only when the rounds have run out; a hide signal stops the coroutine earlier and
        // sends no finished signal. With moveNum at 0 nothing was played, so nothing is reported.
        if (moveNum > 0) gameData.feedTipHandFinishedSignal.Dispatch(selfIndex);
        showTipEffect = false;
        Transform.LocalScale = Vector3.Zero;
    }
}
