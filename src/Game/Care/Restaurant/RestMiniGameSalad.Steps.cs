/*
 * Takes the salad from the cut pieces on the board to the decorations in the bowl. Routines set up
 * a stage and move crt_step on; OnDrag passes finger drags to the handler of the current step,
 * which turns them into playProgress or clip time. A finished stage starts the next one, in the
 * order StartDrag, DragKnife, StartCheese, StartSalad, StartDecorate. The stages share
 * playProgress, isCanDrag and isPlayAni. veget_parts, filled in StartDrag, is what SaladTop
 * measures later to place the cheese, the sauce and the decorations.
 */
using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Input;
using Engine.Maths;
using Engine.Physics;
using Engine.Routines;
using Engine.Scene;
using Engine.Tweens;
using Game.Foundation.SceneObjects;
using Game.GameCore;

namespace Game.Care.Restaurant;

// The salad's steps after the cutting: the push into the bowl, the cheese, the sauce and the decorations.
public partial class RestMiniGameSalad
{
    private IEnumerator StartDrag()
    {
        crt_step = EggStep.Drag;
        playProgress = 0;
        if (VegetablesModel != null && BoardModel != null)
        {
            // A piece is known by its HitShape. The pieces must leave VegetablesModel before it is
            // hidden below, or they would vanish with it; under the board they tilt and shrink
            // along with it.
            foreach (var shape in VegetablesModel.GetAllInChildren<HitShape>(includeInactive: true))
            {
                var piece = shape.Object;
                piece.Transform.SetParent(BoardModel.Transform, keepWorldPose: true);
                veget_parts.Add(piece);
            }
        }
        Show(VegetablesModel, false);
        if (BoardModel != null)
        {
            BoardModel.Transform.ScaleTo(BoardModel.Transform.LocalScale * 0.75f, StepSeconds);
            var parent = BoardModel.Transform.Parent;
            parent.Alive()?.LocalRotateTo(BoardTurn, StepSeconds);
            parent.Alive()?.LocalMoveTo(BoardPlace, StepSeconds);
        }
        Show(BowlModel, true);
        var bowlParent = BowlModel.Alive()?.Transform.Parent;
        if (bowlParent != null)
        {
            bowlParent.LocalPosition = BowlStart;
            bowlParent.LocalMoveTo(BowlRaised, StepSeconds);
            bowlParent.ScaleTo(bowlParent.LocalScale * BowlGrow, StepSeconds);
        }
        // Physics waits for the tweens: with shapes and gravity on earlier, the pieces would start
        // to fall while the board and bowl still move.
        yield return Wait.Seconds(StepSeconds);
        foreach (var piece in veget_parts)
        {
            var shape = ShapeOf(piece);
            if (shape != null) shape.Enabled = true;
            // With the bowl as parent, a piece's local y is in the same space as BowlTop, which
            // DragKnife compares it with.
            if (BowlModel != null) piece.Transform.SetParent(BowlModel.Transform, keepWorldPose: true);
            var body = BodyOf(piece);
            if (body != null) body.UseGravity = true;
        }
        if (KnifeModel != null)
        {
            Player(KnifeModel).Alive()?.Stop();
            KnifeModel.Transform.LocalPosition = KnifeFromPos;
            KnifeModel.Transform.LocalEulerAngles = KnifePushAngles;
            var knife = KnifeModel.GetInChildren<HitShape>(includeInactive: true);
            if (knife != null) knife.Enabled = true;
        }
        PavoSignals.RestaurantCommonTip.Dispatch(RestaurantTipType.SaladDragLeft, true);
    }

    private void DragKnifeStep(DragEvent e)
    {
        switch (e.Phase)
        {
            case GesturePhase.Started:
                PavoSignals.RestaurantCommonTip.Dispatch(RestaurantTipType.SaladDragLeft, false);
                if (CastFromModelCamera(e.Position, out var hit)) isCanDrag = hit.Name == "board" || hit.Name == "knife" || hit.Name.Contains(PieceMark, StringComparison.Ordinal);
                break;
            case GesturePhase.Updated:
                if (!isCanDrag || KnifeModel == null) return;
                var span = MathF.Abs(KnifeScreenMaxX - KnifeScreenMinX);
                // Leftward travel becomes 0 to 1 across the screen range. With the defaults 80 and
                // 300, a finger at x 190 gives 110 / 220 = 0.5 and one at 60 gives 1.09, clamped
                // to 1 below. Right of the range, or with a range of no width, it is 0.
                var b = e.Position.X < KnifeScreenMaxX && span > 0 ? (KnifeScreenMaxX - e.Position.X) / span : 0;
                b = MathX.Clamp01(b);
                // Within a push the knife goes forward only: moving the finger back leaves it
                // where it got to.
                if (b <= playProgress) return;
                playProgress = b;
                KnifeModel.Transform.LocalPosition = KnifeFromPos + (KnifeEndPos - KnifeFromPos) * b;
                break;
            case GesturePhase.Ended:
                playProgress = 0;
                isCanDrag = false;
                if (KnifeModel != null) KnifeModel.Transform.LocalPosition = KnifeFromPos;
                StartRoutine(DragKnife());
                break;
        }
    }

    // In the flat kitchen "up" is the bowl's local y: every piece must lie below its rim.
    private IEnumerator DragKnife()
    {
        yield return Wait.Seconds(CheckSeconds);
        // Several releases can leave several checks waiting; the first to succeed moves crt_step
        // on and the others stop here.
        if (crt_step != EggStep.Drag || BowlModel == null) yield break;
        var top = BowlModel.Transform.Find("BowlTop");
        // With no BowlTop the limit is float.MaxValue, so the height check passes wherever the
        // pieces lie. Otherwise one piece above the rim ends the routine and the player has to
        // push again.
        var rim = top == null ? float.MaxValue : top.LocalPosition.Y;
        foreach (var piece in veget_parts)
            if (piece != null && piece.Transform.LocalPosition.Y > rim) yield break;
        crt_step = EggStep.Cheese;
        Show(BoardModel, false);
        Show(KnifeModel, false);
        // Shape and body are dealt with before the copy is made, so the copy has no active shape
        // and no body either, and both stay where they are instead of falling on.
        foreach (var piece in veget_parts.ToArray())
        {
            if (piece == null) continue;
            var shape = ShapeOf(piece);
            if (shape != null) shape.Enabled = false;
            var body = BodyOf(piece);
            if (body != null) EngineObject.DestroyNow(body);
            // The copy lies CopyLift above its piece. It isn't added to veget_parts, so SaladTop
            // goes on measuring the first set.
            var copy = EngineObject.Instantiate(piece, piece.Transform.Position, piece.Transform.Rotation, piece.Transform.Parent);
            copy.Name = piece.Name;
            copy.Transform.LocalScale = piece.Transform.LocalScale;
            copy.Transform.LocalPosition += new Vector3(0, CopyLift, 0);
        }
        StartRoutine(StartCheese());
    }

    private IEnumerator StartCheese()
    {
        if (modelCamera != null)
        {
            modelCamera.Transform.LocalMoveTo(modelCamEndPos, StepSeconds);
            modelCamera.Transform.LocalRotateTo(modelCamEndAngles, StepSeconds);
        }
        yield return Wait.Seconds(StepSeconds);
        PavoSignals.RestaurantCommonTip.Dispatch(RestaurantTipType.SaladCheeseLeftRight, true);
        // The cheese heaps up on the salad and stays on it when the bowl slides over for the sauce.
        if (cheeseAni != null && BowlModel != null && SaladTop() is { } top)
        {
            cheeseAni.Transform.SetParent(BowlModel.Transform, keepWorldPose: true);
            cheeseAni.Transform.Position = top;
        }
        Show(cheeseAni, true);
        Show(cheeseModel, true);
        Show(cheesePeeler, true);
    }

    /// <summary>
    /// Progress is the time of the grating clip, not the distance dragged: the clip runs while the
    /// finger is down and the updates read it. Ended saves the time, and the next Started goes on
    /// from there.
    /// </summary>
    private void DragCheese(DragEvent e)
    {
        var player = Player(cheeseAni);
        ClipState? state = null;
        if (player != null) player.TryGetState(CheeseClip, out state);
        switch (e.Phase)
        {
            case GesturePhase.Started:
                PavoSignals.RestaurantCommonTip.Dispatch(RestaurantTipType.SaladCheeseLeftRight, false);
                if (player != null && state != null)
                {
                    player.Play(CheeseClip);
                    state.NormalizedTime = playProgress;
                }
                Particles(cheeseModel).Alive()?.Play();
                break;
            case GesturePhase.Updated:
                if (cheeseModel == null) return;
                var block = cheeseModel.Transform;
                block.LocalPosition = block.LocalPosition with { X = MathX.Clamp(block.LocalPosition.X + e.DeltaMove.X * CheeseSlide, CheeseMinX, CheeseMaxX) };
                if (state != null) playProgress = state.NormalizedTime;
                // Scaling from the saved cheeseScale keeps the shrinking from piling up between
                // updates. At progress 0.5 the block has 75% of its height, at 0.95 it has 52.5%.
                block.LocalScale = cheeseScale with { Y = cheeseScale.Y * (1 - 0.5f * playProgress) };
                if (playProgress < CheeseDone) return;
                playProgress = 0;
                FinishCheese();
                break;
            case GesturePhase.Ended:
                if (state != null) playProgress = state.NormalizedTime;
                player.Alive()?.Stop();
                Particles(cheeseModel).Alive()?.Stop();
                break;
        }
    }

    /// <summary>
    /// DragCheese calls this in the middle of a drag. The step changes at once, so the rest of that
    /// stroke goes to DragSauce, where a Started event is needed to set isCanDrag.
    /// </summary>
    private void FinishCheese()
    {
        crt_step = EggStep.SaladSauce;
        playProgress = 0;
        Particles(cheeseModel).Alive()?.Stop();
        Show(cheesePeeler, false);
        Show(cheeseModel, false);
        var grated = Player(cheeseAni);
        if (grated != null) grated.Enabled = false;
        StartRoutine(StartSalad());
    }

    private IEnumerator StartSalad()
    {
        var bowlParent = BowlModel.Alive()?.Transform.Parent;
        if (bowlParent != null) bowlParent.LocalMoveXTo(bowlParent.LocalPosition.X + BowlSlide, StepSeconds);
        // The bowl must have arrived before SaladTop is asked, because it returns a world point
        // that moves with the bowl.
        yield return Wait.Seconds(StepSeconds);
        // The bottle stands where its sauce runs onto the salad, not onto the bowl's rim.
        var drizzle = SaladSauceModel.Alive()?.Transform.Find("Drizzle");
        if (SaladSauceModel != null && drizzle != null && SaladTop() is { } top)
        {
            SaladSauceModel.Transform.Position += top - drizzle.Position;
        }
        PavoSignals.RestaurantCommonTip.Dispatch(RestaurantTipType.SaladSauceLeft, true);
        Show(SaladSauceModel, true);
    }

    // The top of the salad in the bowl: over the middle of its pieces, at the highest one's centre and in their plane,
    // so the game's camera sees what lies there on the salad.
    private Vector3? SaladTop()
    {
        if (BowlModel == null) return null;
        var pieces = veget_parts.Where(p => p != null && p.Transform.Parent == BowlModel.Transform).Select(p => p.Transform.LocalPosition).ToArray();
        if (pieces.Length == 0) return null;
        // The point is built in the bowl's local space and then turned into a world one. Pieces at
        // (1, 2) and (3, 4) give (2, 4, 0). The empty case has to be caught first, as Average and
        // Max throw on it.
        return BowlModel.Transform.TransformPoint(new Vector3(pieces.Average(p => p.X), pieces.Max(p => p.Y), 0));
    }

    /// <summary>
    /// Progress is the farthest distance from the start of a stroke, in any direction, as a share
    /// of SauceReach: 40 away gives 0.4. A release keeps it, so a new stroke must get farther than
    /// the best so far before the bottle reacts.
    /// </summary>
    private void DragSauce(DragEvent e)
    {
        switch (e.Phase)
        {
            case GesturePhase.Started:
                isCanDrag = true;
                PavoSignals.RestaurantCommonTip.Dispatch(RestaurantTipType.SaladSauceLeft, false);
                break;
            case GesturePhase.Ended:
                isCanDrag = false;
                break;
            case GesturePhase.Updated:
                if (!isCanDrag || playProgress >= 1) return;
                var p = MathX.Clamp01(Vector2.Distance(e.Position, e.StartPosition) / SauceReach);
                if (p <= playProgress) return;
                playProgress = p;
                // One PlaySaucePro runs at a time. It reads playProgress again after its two
                // frames, so reaching 1 while it waits is still noticed.
                if (!isPlayAni) StartRoutine(PlaySaucePro());
                break;
        }
    }

    private IEnumerator PlaySaucePro()
    {
        isPlayAni = true;
        var player = Player(SaladSauceModel);
        ClipState? state = null;
        if (player != null && player.TryGetState(SauceClip, out state))
        {
            player.Play(SauceClip);
            // Progress picks a time between 0.1 and 0.3 of the clip: 0.5 gives 0.2 and 1 gives
            // 0.3.
            state.NormalizedTime = playProgress * 0.2f + 0.1f;
        }
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        if (playProgress < 1)
        {
            player.Alive()?.Stop();
            isPlayAni = false;
            yield break;
        }
        // At full progress the clip isn't stopped but gets half its length to run on; without a
        // state there is no timed wait.
        yield return Wait.Seconds(state == null ? 0 : state.Length / 2);
        if (playProgress >= 1 && crt_step == EggStep.SaladSauce) StartRoutine(StartDecorate());
        isPlayAni = false;
    }

    private IEnumerator StartDecorate()
    {
        crt_step = EggStep.Decorate;
        var collider = BowlModel.Alive()?.Transform.Find("bowl_collider");
        var shape = collider == null ? null : collider.Object.Get<HitShape>();
        // AddItemModelHandler accepts a drop when its ray hits bowl_collider, so the shape has to
        // be on before the ingredient bar opens.
        if (shape != null) shape.Enabled = true;
        PavoSignals.RestaurantGameShowDragItemSignal.Dispatch(0);
        yield return null;
        if (modelCamera != null)
        {
            modelCamera.Transform.LocalMoveTo(modelCamFromPos, StepSeconds);
            modelCamera.Transform.LocalRotateTo(modelCamFromAngles, StepSeconds);
        }
        yield return Wait.Seconds(StepSeconds);
        PavoSignals.RestaurantCommonTip.Dispatch(RestaurantTipType.SaladDecorateLeftDown, true);
    }

    // A decoration that lands on the salad stays there; one that misses is thrown away.
    public void AddItemModelHandler(Vector3 pScreenPos)
    {
        var model = gameData.curFeedDragModelItem;
        var holder = BowlModel.Alive()?.Transform.Find("bowl_ct");
        if (model == null || holder == null) return;
        model.Transform.SetParent(holder, keepWorldPose: false);
        model.MoveToLayer(holder.Object.Layer);
        model.Transform.LocalScale = Vector3.One;
        // The ray goes through the drop point's x and y; z is left out. On a miss the model is
        // destroyed and its reference cleared, and the OK button isn't asked for.
        if (!CastFromModelCamera(new Vector2(pScreenPos.X, pScreenPos.Y), out var hit) || hit.Name != "bowl_collider")
        {
            EngineObject.Destroy(model);
            gameData.curFeedDragModelItem = null;
            return;
        }
        model.Transform.LocalRotation = Quaternion.Identity;
        // Dropped anywhere over the bowl, it comes to lie on the salad below the finger.
        model.Transform.Position = SaladTop() is { } top ? hit.Point with { Y = top.Y } : hit.Point;
        // The model starts 0.1 above its place at scale 2, then sinks and shrinks to 1.5 within
        // 0.35 seconds. The move's target takes the same 0.1 off, so it ends at the height set
        // above.
        model.Transform.LocalScale = new Vector3(2);
        model.Transform.LocalPosition += new Vector3(0, 0.1f, 0);
        model.Transform.LocalMoveYTo(model.Transform.LocalPosition.Y - 0.1f, 0.35f).SetEase(Ease.OutQuad);
        model.Transform.ScaleTo(new Vector3(1.5f), 0.35f);
        if (!gameData.SaladTypeRecords.Contains(gameData.curFeedSaladType)) gameData.SaladTypeRecords.Add(gameData.curFeedSaladType);
        // The count is read before the model is added, so the suffix is _0 for an empty list and
        // grows with it, which tells equal decorations apart.
        model.Name += "_" + gameData.porridgeAddFoods.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        gameData.porridgeAddFoods.Add(model);
        gameData.curFeedDragModelItem = null;
        PavoSignals.RestaurantGameShowOKSignal.Dispatch();
    }
}
