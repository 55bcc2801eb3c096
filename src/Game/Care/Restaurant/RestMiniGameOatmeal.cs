/*
 * Lets the player turn a bowl of porridge and drop toppings on it. ProcessUiItemDrag turns and
 * tilts the transforms above the bowl, while AddItemModelHandler casts a ray at each drop and
 * either destroys the model or fixes it at the point that was hit and stores a copy. Both finish
 * with FaceCamera, since a moved bowl or a new topping leaves sprites facing the wrong way. The
 * copies gather in GameData, under curFeedAddFoodParent and in porridgeAddFoods, and not under
 * this bowl.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Injection;
using Engine.Maths;
using Engine.Scene;
using Game.Foundation.SceneObjects;
using Game.Foundation;
using Game.GameCore;
using Game.Scenes.Sound;

namespace Game.Care.Restaurant;

// The porridge: the player turns and tilts the bowl and drops any number of toppings onto it; a copy of each goes to
// a root of its own, so the scene can put them on the bowl she eats from.
public class RestMiniGameOatmeal : RestMiniGameView
{
    public const string Porridge = "kitchen_oatmeal_002";
    public const string AddFoodParentName = "AddFoodParent";
    public const string DropSound = "1.02";
    /// <summary>
    /// Negative, so a drag towards positive X lowers the bowl's Y angle.
    /// </summary>
    public const float TurnRate = -30;
    public const float TiltRate = 15;
    /// <summary>
    /// Degrees on a 0 to 360 scale, so the bowl tilts between -35 and -1. Stopping short of 360
    /// matters: an angle that wrapped round to 0 would be clamped to 325 and the bowl would jump.
    /// </summary>
    public const float MinTilt = 325, MaxTilt = 359;
    public const float ToppingScale = 1.5f;
    public static readonly Vector3 CameraPlace = new(18, 121, -162);
    public static readonly Vector3 CameraAngles = new(29.9027f, 2.5347f, 3.038198f);

    [Inject] public SoundManager soundManager = null!;

    public SceneObject? foodModel;

    protected override void OnRegister()
    {
        base.OnRegister();
        gameData.dragUISignal.AddListener(ProcessUiItemDrag);
        PavoSignals.RestaurantAddItemModeSignal.AddListener(AddItemModelHandler);
        PavoSignals.pavoUIButtonNameSignal.AddListener(OnButtonName);
        if (modelCamera == null) return;
        modelCamera.Transform.LocalPosition = CameraPlace;
        modelCamera.Transform.LocalEulerAngles = CameraAngles;
    }

    protected override void OnUnRegister()
    {
        gameData.dragUISignal.RemoveListener(ProcessUiItemDrag);
        PavoSignals.RestaurantAddItemModeSignal.RemoveListener(AddItemModelHandler);
        PavoSignals.pavoUIButtonNameSignal.RemoveListener(OnButtonName);
        base.OnUnRegister();
    }

    protected override void OnStart()
    {
        base.OnStart();
        SetViewport();
    }

    private void OnButtonName(string name)
    {
        if (name == CloseButton) PavoSignals.RestaurantFinishGameSignal.Dispatch(GameRestaurantItemId.Oatmeal);
    }

    public void ProcessUiItemDrag(int pDragStatus, Vector3 pDeltaPos)
    {
        if (pDragStatus != RestaurantDragModelView.Dragging || foodModel == null) return;
        // The turn goes on the bowl's parent and the tilt on its grandparent, so neither disturbs
        // the other's angles. A bowl with fewer than two transforms above it does not move.
        var turn = foodModel.Transform.Parent;
        var tilt = turn == null ? null : turn.Parent;
        if (turn == null || tilt == null) return;
        // A fixed frame time, not a measured one, so the same drag turns the bowl by the same
        // angle at any frame rate.
        const float dt = GamePace.FrameSeconds;
        var angles = turn.LocalEulerAngles;
        turn.LocalEulerAngles = angles with { Y = angles.Y + pDeltaPos.X * dt * TurnRate };
        PavoSignals.RestaurantGameHideArrowTipSignal.Dispatch();
        var pitch = tilt.LocalEulerAngles;
        // The sum is clamped, not the change: at 330 a change of -10 would give 320 and is held at
        // 325.
        tilt.LocalEulerAngles = pitch with { X = MathX.Clamp(pitch.X + pDeltaPos.Y * dt * TiltRate, MinTilt, MaxTilt) };
        FaceCamera();
    }

    // The toppings are little things sitting on the porridge, not stickers on it: however the bowl is turned and
    // tilted, each one shows its face to the camera where it lies.
    public void FaceCamera()
    {
        if (foodModel == null || modelCamera == null) return;
        var bowl = foodModel.Transform;
        for (var i = 0; i < bowl.ChildCount; i++)
        {
            var topping = bowl.GetChild(i);
            // Children without a SpriteVisual keep their own rotation and go on turning with the
            // bowl.
            if (topping.Object.Get<SpriteVisual>() != null) topping.Rotation = modelCamera.Transform.Rotation;
        }
    }

    public void AddItemModelHandler(Vector3 pScreenPos)
    {
        var model = gameData.curFeedDragModelItem;
        if (model == null || foodModel == null) return;
        model.Transform.SetParent(foodModel.Transform, keepWorldPose: false);
        model.MoveToLayer(foodModel.Layer);
        model.Transform.LocalScale = Vector3.One;
        // Made on the first drop, even one that misses, and used again for later toppings.
        if (gameData.curFeedAddFoodParent == null) gameData.curFeedAddFoodParent = new SceneObject(AddFoodParentName);
        // A drop that misses the porridge destroys the model and empties the field, so the next
        // drag makes a fresh one.
        if (!CastFromModelCamera(new Vector2(pScreenPos.X, pScreenPos.Y), out var hit) || hit.Name != Porridge)
        {
            EngineObject.Destroy(model);
            gameData.curFeedDragModelItem = null;
            return;
        }
        model.Transform.LocalScale = new Vector3(ToppingScale);
        model.Transform.Position = hit.Point;
        model.Transform.Forward = hit.Normal;
        soundManager.PlaySound([DropSound], SoundLayer.Main, isLooping: false);
        var foods = gameData.curFeedAddFoodParent;
        // Copied after the model is placed but before FaceCamera runs, so the copy keeps the pose
        // that looks along the surface normal.
        var copy = EngineObject.Instantiate(model, foods.Transform, keepWorldPose: true);
        copy.Name = model.Name;
        copy.MoveToLayer(foods.Layer);
        // The count is read before the copy is added, so the first topping ends in _0 and the
        // second in _1. Model and copy get the same suffix, which pairs them by name.
        var suffix = "_" + gameData.porridgeAddFoods.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        model.Name += suffix;
        copy.Name += suffix;
        gameData.porridgeAddFoods.Add(copy);
        // Giving up the reference leaves the model on the bowl and lets the next drag make
        // another.
        gameData.curFeedDragModelItem = null;
        FaceCamera();
        // Sent after each topping that lands, because one is enough to finish and more may follow.
        PavoSignals.RestaurantGameShowOKSignal.Dispatch();
    }
}
