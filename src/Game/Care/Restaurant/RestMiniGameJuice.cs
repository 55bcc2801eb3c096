/*
 * Builds a drink from a cup, a straw and a fruit, with crt_step saying which part a drop becomes.
 * AddItemModelHandler casts a ray at the drop point, places the model from the Placement table,
 * stores it through Replace and calls FinishStep, which moves to the next step and has
 * changeDragMenu exchange the bars. ChangeStepHandler moves between steps and discards the parts
 * of later ones. The parts are held in GameData, where isJuiceCanDrag also blocks dragging while
 * the bars change.
 */
using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Graphics;
using Engine.Logging;
using Engine.Resources;
using Engine.Routines;
using Engine.Scene;
using Engine.Tweens;
using Game.Foundation.SceneObjects;
using Game.GameCore;
using Game.Scenes.Assets;

namespace Game.Care.Restaurant;

// The juice: a cup, then a straw, then a fruit that colours it, each dragged from its own bar onto the drink; the
// previous button steps back and takes off what the later steps added.
public class RestMiniGameJuice : RestMiniGameView
{
    /// <summary>
    /// The numbers matter: changeDragMenu sends them as the bar to show, and the steps are
    /// compared, raised and lowered as integers.
    /// </summary>
    public enum EggStep
    {
        None = -1,
        Cup = 0,
        Straw = 1,
        Fruits = 2,
    }

    public const string DropTarget = "Button_Model";
    public const string MaterialPrefix = "Materials/juice_00";
    public const string NoDigit = "RestMiniGameJuice: the fruit \"{0}\" names no colour digit; the juice keeps its colour";
    public const string NoMaterial = "RestMiniGameJuice: no material \"{0}\"; the cup keeps its colour";
    public const float DropSeconds = 0.5f;
    public const float BarSeconds = 0.4f;

    /// <summary>
    /// Place is where a part comes to rest and Drop is how far above it the fall begins: the cup
    /// starts at Y 20 and lands at 5. None has no entry, so a drop before OnStart is refused.
    /// </summary>
    public static readonly IReadOnlyDictionary<EggStep, (Vector3 Angles, Vector3 Place, float Scale, float Drop)> Placement =
        new Dictionary<EggStep, (Vector3, Vector3, float, float)>
        {
            [EggStep.Cup] = (new(-90, 0, 0), new(-13, 5, 0), 20, 15),
            [EggStep.Straw] = (new(-90, 0, 0), new(-15, 15, 0), 300, 5),
            [EggStep.Fruits] = (Vector3.Zero, new(-7, 45, 0), 400, 15),
        };

    public SceneObject? foodParent;
    public SceneObject? yinying;
    public EggStep crt_step = EggStep.None;
    /// <summary>
    /// FinishStep and ChangeStepHandler set this level with crt_step. Until one of them has run it
    /// is None, below Cup, so the first drop passes the test that leads to FinishStep.
    /// </summary>
    public EggStep max_step = EggStep.None;
    public const int DEF_INDEX_COLOR = 5;
    /// <summary>
    /// The colour last asked for, recorded even when its material could not be loaded.
    /// ChangeStepHandler compares it with the default to see whether there is a colour to undo.
    /// </summary>
    public int index_color = DEF_INDEX_COLOR;

    protected override void OnRegister()
    {
        base.OnRegister();
        gameData.isJuiceCanDrag = true;
        PavoSignals.pavoUIButtonNameSignal.AddListener(OnButtonName);
        PavoSignals.RestaurantAddItemModeSignal.AddListener(AddItemModelHandler);
        PavoSignals.RestaurantGameChangeStepSignal.AddListener(ChangeStepHandler);
    }

    protected override void OnUnRegister()
    {
        // The game can close while changeDragMenu has dragging locked; the flag is shared through
        // GameData, so it is opened again here.
        gameData.isJuiceCanDrag = true;
        PavoSignals.pavoUIButtonNameSignal.RemoveListener(OnButtonName);
        PavoSignals.RestaurantAddItemModeSignal.RemoveListener(AddItemModelHandler);
        PavoSignals.RestaurantGameChangeStepSignal.RemoveListener(ChangeStepHandler);
        base.OnUnRegister();
    }

    protected override void OnStart()
    {
        base.OnStart();
        SetViewport();
        crt_step = EggStep.Cup;
        PavoSignals.RestaurantCommonTip.Dispatch(RestaurantTipType.JuiceDrag, true);
    }

    // The copies stay in the scene after the game goes; she drinks them.
    private void OnButtonName(string name)
    {
        if (name != CloseButton) return;
        // GameData is pointed at the copies before the finish signal goes out, so its listeners
        // find those and not the parts of this game.
        gameData.restaurantJuiceCup = CopyOf(gameData.restaurantJuiceCup);
        gameData.restaurantJuiceStraw = CopyOf(gameData.restaurantJuiceStraw);
        gameData.restaurantJuiceFruit = CopyOf(gameData.restaurantJuiceFruit);
        gameData.restaurantJuiceYinying = CopyOf(yinying);
        PavoSignals.RestaurantFinishGameSignal.Dispatch(GameRestaurantItemId.Juice);
    }

    private static SceneObject? CopyOf(SceneObject? part)
    {
        if (part.Alive() is not { } source) return null;
        // Made without a parent but with the world pose kept, so the copy stands exactly where the
        // part was.
        var copy = EngineObject.Instantiate(source, null, keepWorldPose: true);
        copy.Name = source.Name;
        return copy;
    }

    public void AddItemModelHandler(Vector3 pScreenPos)
    {
        var model = gameData.curFeedDragModelItem;
        if (model == null || foodParent == null) return;
        model.Transform.SetParent(foodParent.Transform, keepWorldPose: false);
        model.MoveToLayer(foodParent.Layer);
        model.Transform.LocalScale = Vector3.One;
        // The ray must hit the drop target and the step must have a placement. Otherwise the model
        // stays in curFeedDragModelItem and is destroyed at the end of the method.
        if (CastFromModelCamera(new Vector2(pScreenPos.X, pScreenPos.Y), out var hit) && hit.Name == DropTarget && Placement.TryGetValue(crt_step, out var place))
        {
            var player = model.Get<ClipPlayer>().Alive();
            if (player != null)
            {
                player.PlayAutomatically = false;
                player.Stop();
            }
            model.Transform.LocalEulerAngles = place.Angles;
            model.Transform.LocalPosition = place.Place + new Vector3(0, place.Drop, 0);
            model.Transform.LocalScale = new Vector3(place.Scale);
            // Has to run before FinishStep, because Replace chooses the slot by crt_step and
            // FinishStep moves that on.
            Replace(model);
            if (crt_step == EggStep.Fruits) ColourFromName(model.Name);
            model.Transform.LocalMoveYTo(place.Place.Y, DropSeconds).SetEase(Ease.OutQuad);
            // An empty field marks the drop as taken, which keeps the clean-up below from
            // destroying the model.
            gameData.curFeedDragModelItem = null;
            if (crt_step >= max_step) FinishStep();
        }
        if (gameData.curFeedDragModelItem == null) return;
        EngineObject.Destroy(gameData.curFeedDragModelItem);
        gameData.curFeedDragModelItem = null;
        // Reached for a refused drop. After an accepted one, ChangeBtnVis clears this flag
        // instead, once the bars have changed or the fruit has landed.
        gameData.isJuiceMoving = false;
    }

    /// <summary>
    /// Dropping a second part of the same kind discards the first, so each slot holds one model at
    /// a time.
    /// </summary>
    private void Replace(SceneObject model)
    {
        switch (crt_step)
        {
            case EggStep.Cup:
                RestaurantSceneManager.Discard(gameData.restaurantJuiceCup);
                gameData.restaurantJuiceCup = model;
                break;
            case EggStep.Straw:
                RestaurantSceneManager.Discard(gameData.restaurantJuiceStraw);
                gameData.restaurantJuiceStraw = model;
                break;
            default:
                RestaurantSceneManager.Discard(gameData.restaurantJuiceFruit);
                gameData.restaurantJuiceFruit = model;
                break;
        }
    }

    // The colour digit ends the fruit's name; a name without one keeps the juice as it is.
    public void ColourFromName(string modelName)
    {
        // An empty name yields a character that is not a digit and so takes the warning path. Only
        // the last character is read: a name ending in 3 gives colour 3, and one ending in 12
        // gives 2.
        var last = string.IsNullOrEmpty(modelName) ? '\0' : modelName[^1];
        if (!char.IsAsciiDigit(last))
        {
            Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, NoDigit, modelName));
            return;
        }
        ChangeCupMat(last - '0');
    }

    public void ChangeCupMat(int index)
    {
        index_color = index;
        var path = MaterialPrefix + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var material = ResourcePath.IsInsideContent(path) ? ResourceLibrary.Load<Material>(path) : null;
        var juice = gameData.restaurantJuiceCup.Alive()?.Transform;
        // The colour goes on the cup's first child, not on the cup itself. With no cup, no child
        // or no Visual there, nothing is painted.
        var visual = juice != null && juice.ChildCount > 0 ? juice.GetChild(0).Object.Get<Visual>() : null;
        if (material == null)
        {
            Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, NoMaterial, path));
            return;
        }
        // A copy is assigned, so the cup does not hold the loaded material itself.
        if (visual != null) visual.SharedMaterial = material.Copy();
    }

    private void FinishStep()
    {
        switch (crt_step)
        {
            case EggStep.Cup:
                (crt_step, max_step) = (EggStep.Straw, EggStep.Straw);
                StartRoutine(changeDragMenu());
                break;
            case EggStep.Straw:
                (crt_step, max_step) = (EggStep.Fruits, EggStep.Fruits);
                StartRoutine(changeDragMenu());
                break;
            // The step stays at Fruits, so the player can still drop another fruit, which replaces
            // the first and recolours the juice.
            default:
                PavoSignals.RestaurantGameShowOKSignal.Dispatch();
                ChangeBtnVis();
                break;
        }
    }

    /// <summary>
    /// Locks dragging for two waits of 0.4 seconds, one for the old bar to go and one for the new
    /// bar to come. Both step buttons are hidden meanwhile, so they cannot ask for another change
    /// half-way.
    /// </summary>
    private IEnumerator changeDragMenu()
    {
        gameData.isJuiceCanDrag = false;
        PavoSignals.RestaurantGameChangePrevNextBtnVisibleSignal.Dispatch(0, false);
        PavoSignals.RestaurantGameChangePrevNextBtnVisibleSignal.Dispatch(1, false);
        PavoSignals.RestaurantGameHideDragItemSignal.Dispatch();
        yield return Wait.Seconds(BarSeconds);
        PavoSignals.RestaurantGameShowDragItemSignal.Dispatch((int)crt_step);
        yield return Wait.Seconds(BarSeconds);
        gameData.isJuiceCanDrag = true;
        ChangeBtnVis();
    }

    private void ChangeBtnVis()
    {
        // Button 0 goes back a step, so it is hidden at the cup, where there is nothing earlier.
        PavoSignals.RestaurantGameChangePrevNextBtnVisibleSignal.Dispatch(0, crt_step != EggStep.Cup);
        if (crt_step <= max_step) PavoSignals.RestaurantGameChangePrevNextBtnVisibleSignal.Dispatch(1, crt_step < max_step);
        gameData.isJuiceMoving = false;
    }

    /// <summary>
    /// Going back from Fruits to Straw takes off the fruit and keeps the straw; going back again to
    /// Cup takes off the straw too. The cup stays until another one replaces it. Steps stop at
    /// either end of the range.
    /// </summary>
    public void ChangeStepHandler(bool isNext)
    {
        if (isNext)
        {
            if (crt_step < EggStep.Fruits) crt_step++;
            max_step = crt_step;
        }
        else
        {
            if (crt_step > EggStep.Cup) crt_step--;
            max_step = crt_step;
        }
        if (crt_step is EggStep.Cup or EggStep.Straw) TakeOff(ref gameData.restaurantJuiceFruit);
        if (crt_step == EggStep.Cup) TakeOff(ref gameData.restaurantJuiceStraw);
        // ChangeCupMat sets index_color back to the default, so a second step back skips this
        // block.
        if (index_color != DEF_INDEX_COLOR)
        {
            ChangeCupMat(DEF_INDEX_COLOR);
            PavoSignals.RestaurantGameHideOKSignal.Dispatch();
        }
        StartRoutine(changeDragMenu());
    }

    /// <summary>
    /// Takes the field by reference so that GameData itself is cleared and does not go on pointing
    /// at a discarded part.
    /// </summary>
    private static void TakeOff(ref SceneObject? part)
    {
        RestaurantSceneManager.Discard(part);
        part = null;
    }
}
