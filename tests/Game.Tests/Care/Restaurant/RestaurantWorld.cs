/*
 * Shared set-up for the restaurant tests: it boots the game without drawing, enters the
 * restaurant, and offers short ways to act on it and read it. The constructor returns only once
 * the girl can be animated and is dressed, so tests can drag a dish straight away. DragDish
 * remembers how many payments there were and WaitForMeal waits for one more, so they must be
 * called in that order. Disposing the world disposes the whole booted game.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Scene;
using Engine.UI;
using Game.Care;
using Game.Care.Restaurant;
using Game.Character;
using Game.Character.Dressup;
using Game.GameCore;
using Game.Tests.Character;
using Game.Tests.GameCore;
using Xunit;

namespace Game.Tests.Care.Restaurant;

// The real boot opened on the restaurant through the game's own level signal, the girl standing behind her counter.
internal sealed class RestaurantWorld : IDisposable
{
    public const float Delta = 1f / 50;

    /// <summary>
    /// The optional action runs after the global configuration has loaded but before the restaurant
    /// opens, the moment to change what the scene reads on entry.
    /// </summary>
    public RestaurantWorld(Action<SceneFlowWorld>? before = null)
    {
        Flow = new SceneFlowWorld(delta: Delta, content: () =>
        {
            DressupContent.Register();
            RestaurantContent.Register();
        }, drawsFrames: false);
        Assert.True(Flow.Host.StepUntilSettled(() => PavoAssetsManager.instance.GlobalConfigInit));
        before?.Invoke(Flow);
        Assert.True(Flow.Change(GameSceneID.Restaurant));
        Host.Step(5);
        Assert.True(Host.StepUntil(() => Manager.charaterAnimator != null && Manager.characterController!.IsAllClothReady));
        Host.Step(2);
        Stars = new List<(int, int)>();
        // Added last, so the list holds only payments made after the scene was ready.
        PavoSignals.GenerateStarSingal.AddListener((coins, score) => Stars.Add((coins, score)));
    }

    private int paidBeforeDrag;

    public SceneFlowWorld Flow { get; }

    public Engine.Testing.HeadlessHost Host => Flow.Host;

    public GameData Data => Flow.Data;

    public GameRecordStateModel Record => Flow.Record;

    public List<(int Coins, int Score)> Stars { get; }

    /// <summary>
    /// Looked up on each use, so it follows the scene; after the restaurant is left there may be
    /// none to find.
    /// </summary>
    public RestaurantSceneManager Manager => SceneObject.FindFirst<RestaurantSceneManager>()!;

    /// <summary>
    /// Single makes a missing or doubled dish fail here instead of dragging the wrong one.
    /// </summary>
    public RestaurantCagItemView Dish(GameRestaurantItemId id) => SceneObject.FindAll<RestaurantCagItemView>().Single(d => d.itemId == id);

    public static Vector2 ScreenOf(Transform ui) => UiMath.WorldToScreen(GameMainController.UICamera, ui.Position);

    // The finger takes the dish from the column and lets go where asked: on the target, or short of it.
    public void DragDish(GameRestaurantItemId id, Vector2? to = null)
    {
        var dish = Dish(id);
        // Counted before the finger moves, so a payment made at any time after the drop counts as
        // this meal's.
        paidBeforeDrag = Stars.Count;
        Host.Drag(ScreenOf(dish.Transform), to ?? ScreenOf(dish.TargetPos!), 12);
        Host.Step();
    }

    // Until the meal is paid and the column is back in place.
    public void WaitForMeal()
    {
        Assert.True(Host.StepUntil(() => Stars.Count > paidBeforeDrag, 400));
        Host.StepSeconds(0.5f);
    }

    public void PressBack()
    {
        Host.ClickOn(Manager.btnBack!);
        Host.Step();
    }

    /// <summary>
    /// Counts the children of both parents, since a food game puts its body under one and its
    /// overlay under the other.
    /// </summary>
    public int Popups => Manager.dialogGameParent!.ChildCount + Manager.dialogTopUIParent!.ChildCount;

    public float CatalogX => Manager.catalogParent!.Transform.LocalPosition.X;

    public string State => Manager.charaterAnimator!.GetCurrentState(0).Name;

    public void Dispose() => Flow.Dispose();
}
