/*
 * Listens for the reward signal while registered and spreads each reward over coin pieces. The
 * routine checks the running total in allValue, has RewardSplit divide the value, and CreatePieces
 * then makes one piece per share with a random pause between them. Each share is handed to the
 * piece's GameGoldMoveView, which reports it on reaching the score bar.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Logging;
using Engine.Maths;
using Engine.Resources;
using Engine.Routines;
using Engine.Scene;
using Engine.UI;
using Game.UI.Views;

namespace Game.GameCore.Rewards;

// Turns a scene's rewards into coin pieces at the bottom of the screen, one after another, until the scene has paid 100.
public class GameGenerateStarView : GameView
{
    // A scene's rewards stop at this total whatever its bar holds.
    public const int SceneScoreLimit = 100;
    public const float MinPieceGap = 0.4f;
    public const float MaxPieceGap = 0.61f;
    private const float PieceZ = 10;
    private const int FirstMirroredPiece = 2;

    /// <summary>
    /// One entry per piece index, holding the smallest and largest x for that piece. The number of
    /// entries also limits how many pieces a reward can use.
    /// </summary>
    public List<Vector2> starRange = [];
    public float y;
    public string starTemplateName = "Prefabs/Gold";
    public string ParentObjectName = "Anchor_Bottom";
    public Transform? m_ParentTransform;
    public int allValue;

    protected override void OnRegister()
    {
        base.OnRegister();
        PavoSignals.GenerateStarSingal.AddListener(startGenerateStar);
    }

    protected override void OnUnRegister()
    {
        PavoSignals.GenerateStarSingal.RemoveListener(startGenerateStar);
        base.OnUnRegister();
    }

    public void startGenerateStar(int count, int value) => StartRoutine(GenerateArrayStar(count, value));

    /// <summary>
    /// Gives the full value to each piece and leaves allValue alone: 5 pieces of 10 with 3 places
    /// make three pieces worth 10 each. The count must not be negative.
    /// </summary>
    public IEnumerator GenerateStar(int count, int value) => CreatePieces(Enumerable.Repeat(value, Math.Min(count, starRange.Count)).ToArray());

    private IEnumerator GenerateArrayStar(int count, int value)
    {
        // Tests the total before this reward is added, so at 90 a reward of 20 is still paid in
        // full and makes 110; the next one is dropped.
        if (allValue >= SceneScoreLimit) yield break;
        allValue += value;
        var shares = RewardSplit.Shares(count, value, starRange.Count);
        if (count <= 0 && value > 0) Log.Warning($"GameGenerateStarView: {value} points with {count} coins; one piece carries them");
        if (count > starRange.Count) Log.Warning($"GameGenerateStarView: {count} coins but {starRange.Count} places; the last piece carries the rest");
        yield return CreatePieces(shares);
    }

    private IEnumerator CreatePieces(int[] shares)
    {
        for (var i = 0; i < shares.Length; i++)
        {
            // The first piece appears without a pause.
            if (i > 0) yield return Wait.Seconds(Rng.Global.Range(MinPieceGap, MaxPieceGap));
            CreatePiece(i, shares[i]);
        }
    }

    private void CreatePiece(int index, int share)
    {
        var template = ResourceLibrary.Load<Template>(starTemplateName);
        if (template == null)
        {
            Log.Warning($"GameGenerateStarView: no piece template \"{starTemplateName}\"");
            return;
        }
        var piece = EngineObject.Instantiate(template);
        // The parent is set first because the position, rotation and scale below are local to it.
        SetStarParent(piece);
        var gold = piece.Transform.Find("Gold").Alive()?.Object;
        // Turning both the piece and its child by 180 degrees mirrors the child's offset, while
        // the two turns add up to 360 and leave the child itself facing forward.
        if (index >= FirstMirroredPiece)
        {
            piece.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
            if (gold != null) gold.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        }
        var view = gold.Alive()?.Get<GameGoldMoveView>();
        if (view != null) view.value = share;
        // The index must lie within starRange, which is why both callers pass its count on as the
        // limit.
        var range = starRange[index];
        var x = Rng.Global.Range(range.X, range.Y);
        // A rectangle not laid out yet takes its place from its anchored position, not from a plain local move.
        if (piece.Transform is UiRect rect) rect.AnchoredPosition = new Vector2(x, y);
        piece.Transform.LocalPosition = new Vector3(x, y, PieceZ);
        piece.Transform.LocalScale = Vector3.One;
        piece.Transform.SetAsLastSibling();
    }

    public void SetStarParent(SceneObject piece)
    {
        ArgumentNullException.ThrowIfNull(piece);
        // An assigned parent wins over the lookup by name. If neither exists, the piece stays
        // where it was instantiated.
        var parent = m_ParentTransform.Alive() ?? SceneObject.FindActive(ParentObjectName).Alive()?.Transform;
        if (parent != null) piece.Transform.SetParent(parent, keepWorldPose: false);
    }
}
