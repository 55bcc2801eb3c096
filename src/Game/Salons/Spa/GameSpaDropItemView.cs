using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Tweens;
using Game.Character;
using Game.GameCore;

namespace Game.Salons.Spa;

// A cucumber slice of the clay step: it snaps onto the nearer free eye spot and leaves when the water starts.
public class GameSpaDropItemView : SpaCarriedTool, IPointerDown, IBeginDrag, IDrag, IPointerUp, IEndDrag
{
    public const float HeldScale = 0.8f;
    public const float MoveSeconds = 0.2f;
    public const float SpotDrop = 40;
    public const float FarthestSpot = 1000;
    public static readonly Vector3[] Spots = [new(-190, 365, 0), new(-385, 365, 0)];

    protected override void OnRegister()
    {
        base.OnRegister();
        if (IsCategory(AssetCategoryType.Spa_Mask)) gameData.listSpaPutPos = [.. Spots];
    }

    protected override void AddListeners()
    {
        PavoSignals.SpaNozzleStatusSignal.AddListener(OnNozzle);
        PavoSignals.ShowOrHideSpaPlateSignal.AddListener(OnPlateChanged);
    }

    protected override void RemoveListeners()
    {
        PavoSignals.SpaNozzleStatusSignal.RemoveListener(OnNozzle);
        PavoSignals.ShowOrHideSpaPlateSignal.RemoveListener(OnPlateChanged);
    }

    public void OnPointerDown(PointerData e)
    {
        Click();
        PickUp(e, HeldScale);
    }

    public void OnDrag(PointerData e)
    {
        ArgumentNullException.ThrowIfNull(e);
        FollowFinger(e.Position);
    }

    public void OnBeginDrag(PointerData e)
    {
    }

    public void OnEndDrag(PointerData e)
    {
    }

    public void OnPointerUp(PointerData e)
    {
        PutBack(restore: false);
        ShowHidden(true);
        if (IsCategory(AssetCategoryType.Spa_Mask))
        {
            var spot = NearestSpot(Transform.LocalPosition.X);
            Transform.LocalMoveTo(spot with { Y = spot.Y - SpotDrop }, MoveSeconds).SetEase(Ease.Default);
        }
        gameData.spaDropItemInUse = true;
        SpaFace.PlayUnlessIn(Animator, SpaFace.Blink1);
    }

    // The strictly nearest free spot in x wins, so on a tie the earlier one; with none left the piece goes to the origin.
    public Vector3 NearestSpot(float x)
    {
        var spots = gameData.listSpaPutPos ??= [];
        var (best, distance) = (-1, FarthestSpot);
        for (var i = 0; i < spots.Count; i++)
        {
            var d = MathF.Abs(spots[i].X - x);
            if (d < distance) (best, distance) = (i, d);
        }
        if (best < 0) return Vector3.Zero;
        var spot = spots[best];
        spots.RemoveAt(best);
        return spot;
    }

    public void OnNozzle(bool spraying)
    {
        if (!spraying) return;
        Leave();
    }

    private void OnPlateChanged(bool next, AssetCategoryType category)
    {
        Leave();
        SpaFace.Reopen(Animator);
    }

    // Both placed: they are washed away with the clay; otherwise every piece goes back to the plate.
    private void Leave()
    {
        gameData.spaDropItemInUse = false;
        if (IsCategory(AssetCategoryType.Spa_Mask) && gameData.listSpaPutPos is { Count: 0 })
        {
            Transform.LocalScale = Vector3.Zero;
            return;
        }
        gameData.listSpaPutPos = [.. Spots];
        PutBack(restore: true);
        BlockRays(true);
    }
}
