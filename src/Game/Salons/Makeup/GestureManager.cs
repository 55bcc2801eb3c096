/*
 * Shows the hint hand after a wait and takes it away again. CreateGesture, called through
 * ShowOrDestroy, first clears with destroyYou and then, unless asked to remove, starts the Hint
 * routine. Hint picks the start with GetStartPos and the target with getEndPos, in that order, and
 * gives both positions to the hand's view. GesObj holds the hand on show and mCoroutine the wait
 * still running, so destroyYou can end either.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Injection;
using Engine.Resources;
using Engine.Routines;
using Engine.Scene;
using Game.Character;
using Game.GameCore;
using Game.UI.Hints;
using Game.UI.Views;
using static Game.Character.AssetCategoryType;

namespace Game.Salons.Makeup;

// The idle hint: a second after the finger lifts, a hand moves from the tool nearest a fixed height of the grid to
// the part of the face the category paints; a touch or a new category takes it away.
public class GestureManager : GameView
{
    public const string HandPath = "UIPrefabs/AniGesture";
    public const float WaitSeconds = 1;
    public const float ReferenceRise = 290;
    public const float HandScale = 0.7f;
    /// <summary>
    /// A camera with a world Z above this counts as far; at or below it the close-up targets are
    /// used.
    /// </summary>
    public const float CloseCameraZ = 0.55f;

    [Inject] public GameData gameData = null!;

    public Transform? pos1, pos2, pos3, pos4;
    /// <summary>
    /// Targets for the close camera: 0 for the eyes, 1 for the mouth, 2 for cheek and painting, 3
    /// for forehead paintings.
    /// </summary>
    public Transform?[] transArray = new Transform?[4];
    public Transform? pos;
    public Transform? TipPar;
    public SceneObject? gestureParent;
    public SceneObject? itemGride;
    public Camera? MainCamera;
    public SceneObject? GesObj;
    public Routine? mCoroutine;
    public Transform? theStartTran;

    protected override void AddListeners()
    {
        gameData.ShowOrDestroy.AddListener(CreateGesture);
        PavoSignals.UICategoryButtonSelectSignal.AddListener(destroyYou);
    }

    protected override void RemoveListeners()
    {
        gameData.ShowOrDestroy.RemoveListener(CreateGesture);
        PavoSignals.UICategoryButtonSelectSignal.RemoveListener(destroyYou);
    }

    /// <summary>
    /// Also stops a hint that is still waiting, or the hand would appear after the touch that
    /// should have removed it. The argument is there to fit the category signal and is not read.
    /// </summary>
    public void destroyYou(PavoUICategoryData? _)
    {
        if (GesObj.Alive() != null) EngineObject.Destroy(GesObj);
        GesObj = null;
        if (mCoroutine != null) StopRoutine(mCoroutine);
        mCoroutine = null;
    }

    /// <summary>
    /// Clearing on every call means that repeated requests restart the one-second wait and do not
    /// add a second hand.
    /// </summary>
    public void CreateGesture(AssetCategoryType category, bool test, bool destroy)
    {
        destroyYou(null);
        if (!destroy) mCoroutine = StartRoutine(Hint(category, test));
    }

    private IEnumerator Hint(AssetCategoryType category, bool rest)
    {
        yield return Wait.Seconds(WaitSeconds);
        // The wait is over and nothing below yields again, so there is no running routine left to
        // stop.
        mCoroutine = null;
        theStartTran = GetStartPos();
        if (theStartTran == null) yield break;
        // Reads theStartTran to tell forehead paintings apart, so the start has to be found first.
        getEndPos(category);
        if (gestureParent.Alive() != null)
            for (var i = gestureParent!.Transform.ChildCount - 1; i >= 0; i--) EngineObject.Destroy(gestureParent.Transform.GetChild(i).Object);
        var template = ResourceLibrary.Load<Template>(HandPath);
        if (template == null || TipPar == null || pos == null) yield break;
        GesObj = EngineObject.Instantiate(template, TipPar);
        GesObj.Transform.LocalPosition = Vector3.Zero;
        GesObj.Transform.LocalScale = new Vector3(HandScale);
        GesObj.Get<FeedTipHandView>().Alive()?.ShowAniGesture(theStartTran.Position, pos.Position, rest);
    }

    /// <summary>The grid's child nearest the height 290 units above the grid's parent; the first wins a tie.</summary>
    public Transform? GetStartPos()
    {
        var grid = itemGride.Alive();
        if (grid == null || grid.Transform.ChildCount == 0) return null;
        var above = grid.Transform.Parent;
        // The rise is turned into a world height, to match the world positions compared below. At
        // a height of 290, children at 400, 250 and 200 have gaps of 110, 40 and 90, so the second
        // is chosen.
        var height = above == null ? ReferenceRise : above.TransformPoint(new Vector3(0, ReferenceRise, 0)).Y;
        Transform? best = null;
        var bestGap = float.PositiveInfinity;
        for (var i = 0; i < grid.Transform.ChildCount; i++)
        {
            var child = grid.Transform.GetChild(i);
            var gap = MathF.Abs(child.Position.Y - height);
            if (gap >= bestGap) continue;
            (best, bestGap) = (child, gap);
        }
        return best;
    }

    public void getEndPos(AssetCategoryType category)
    {
        // Compares by the enum's numeric order. A category outside the range leaves pos as it was,
        // so the hand goes to the earlier target, or is not made if there is none.
        if (category is < Makeup_Eyelash or > Makeup_Painting) return;
        // With no camera the far targets are used.
        var far = MainCamera.Alive() is { } camera ? camera.Transform.Position.Z > CloseCameraZ : true;
        // Matters for the close targets alone: a start named painting_002 picks entry 3, while
        // painting_005 picks entry 2.
        var forehead = theStartTran != null && new[] { "painting_001", "painting_002", "painting_003", "painting_004" }.Any(w => theStartTran.Object.Name.Contains(w, StringComparison.Ordinal));
        pos = category switch
        {
            Makeup_Eyelash or Makeup_Eyeline or Makeup_EyeShadow => far ? pos1 : transArray[0],
            Makeup_Lipstick or Makeup_Lipgloss => far ? pos2 : transArray[1],
            Makeup_Cheek => far ? pos3 : transArray[forehead ? 3 : 2],
            _ => far ? pos4 : transArray[forehead ? 3 : 2],
        };
    }
}
