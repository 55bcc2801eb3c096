using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Graphics;
using Engine.Logging;
using Engine.Rig;
using Engine.Runtime;
using Engine.Routines;
using Engine.Scene;
using Game.Art;
using Game.Foundation.SceneObjects;
using Game.GameCore;

namespace Game.Care.Restaurant;

// Feeding: the popups go, she takes one of three poses and eats the dish with its prop, then the column comes back
// and the dish pays.
public partial class RestaurantSceneManager
{
    public const string NoClip = "RestaurantSceneManager: the prop {0} has no clip; she eats without it";
    public static readonly Vector3 AddFoodPlace = new(0, 0, 0.049f);
    public static readonly Vector3 AddFoodAngles = new(0, -90, 90);
    public const float AddFoodScale = 0.7f;
    public const string JuiceCopiesName = "JuiceCopies";

    private void finishGameHandler(GameRestaurantItemId itemId)
    {
        ClearPopups();
        if (btnBack != null) btnBack.Active = false;
        var pose = EAT_RANDOM_POSE[Math.Clamp(eatIndex, 0, CycleLength - 1)];
        charaterAnimator.Alive()?.SetFloat(RestaurantAnimations.Blend, (pose - 1) * 0.5f);
        var raw = gameData.curRestaurantEatType == RestaurantEatType.Raw;
        IEnumerator? routine = itemId switch
        {
            GameRestaurantItemId.Oatmeal => EatOatmeal(),
            GameRestaurantItemId.Juice => raw ? EatOriginalJuice() : EatJuice(),
            GameRestaurantItemId.Salad => EatSalad(),
            GameRestaurantItemId.Banana => raw ? EatWholeBanana() : EatBanana(),
            GameRestaurantItemId.BoiledEgg => EatEgg(),
            _ => null,
        };
        if (routine != null) StartRoutine(routine);
    }

    private IEnumerator EatOatmeal()
    {
        var bone = OtamealAni.Alive()?.Transform.FindNode(RestaurantScene.OatmealBone, recursive: true);
        if (gameData.curFeedAddFoodParent != null && bone != null)
        {
            var foods = gameData.curFeedAddFoodParent.Transform;
            foods.SetParent(bone, keepWorldPose: false);
            foods.LocalPosition = AddFoodPlace;
            foods.LocalEulerAngles = AddFoodAngles;
            foods.LocalScale = new Vector3(AddFoodScale);
            foods.Object.MoveToLayer(bone.Object.Layer);
        }
        Hold(OtamealAni);
        yield return Wait.EndOfFrame;
        yield return Eat(RestaurantAnimations.EatOatmeal, OtamealAni);
        DestroyAddedFoods();
        Served();
    }

    private IEnumerator EatEgg()
    {
        SetShown(EggAni, true);
        Hold(EggAni);
        yield return Wait.EndOfFrame;
        yield return Eat(RestaurantAnimations.EatEggBanana, EggAni);
        Served();
    }

    private IEnumerator EatOriginalJuice()
    {
        var copy = JuiceAni.Alive() is { } juice ? EngineObject.Instantiate(juice, juice.Transform.Parent) : null;
        yield return Eat(RestaurantAnimations.EatJuice, copy);
        Discard(copy);
        Served();
    }

    // The built juice rides on the juice prop, whose own glass is hidden meanwhile: the prop's clip brings it up to her
    // mouth as every dish comes, while the parts' own clips drain and wiggle it.
    private IEnumerator EatJuice()
    {
        var holder = GatherJuiceCopies();
        var picture = holder == null ? null : holder.Transform.Parent;
        var glass = picture == null ? null : picture.Object.Get<SpriteVisual>();
        if (glass != null) glass.Enabled = false;
        var parts = new[] { gameData.restaurantJuiceCup, gameData.restaurantJuiceStraw, gameData.restaurantJuiceFruit, gameData.restaurantJuiceYinying };
        foreach (var part in parts) part.Alive()?.Get<ClipPlayer>().Alive()?.Play();
        yield return Eat(RestaurantAnimations.EatJuice, holder == null ? gameData.restaurantJuiceCup : JuiceAni);
        if (glass.Alive() is { } shown) shown.Enabled = true;
        foreach (var part in parts) Discard(part);
        Discard(holder);
        Served();
    }

    private IEnumerator EatSalad()
    {
        SetShown(SaladAni, true);
        SetShown(EggAni, false);
        SetShown(BananaAni, false);
        Hold(SaladAni);
        yield return Wait.EndOfFrame;
        ShowDecorations();
        yield return Eat(RestaurantAnimations.EatSalad, SaladAni);
        gameData.SaladTypeRecords.Clear();
        SetShown(EggAni, true);
        SetShown(SaladAni, false);
        SetShown(BananaAni, false);
        Served();
    }

    private IEnumerator EatWholeBanana()
    {
        Hold(BananaWholeAni);
        yield return Wait.EndOfFrame;
        yield return Eat(RestaurantAnimations.EatWholeBanana, BananaWholeAni);
        Served();
    }

    private IEnumerator EatBanana()
    {
        SetShown(SaladAni, false);
        SetShown(EggAni, false);
        SetShown(BananaAni, true);
        Hold(BananaAni);
        yield return Wait.EndOfFrame;
        yield return Eat(RestaurantAnimations.EatEggBanana, BananaAni);
        Served();
        SetShown(EggAni, true);
        SetShown(SaladAni, false);
        SetShown(BananaAni, false);
    }

    // Her state and the prop's clip start together; the meal lasts as long as the prop's clip. Her poses lean her
    // one way or the other, so the prop keeps under her mouth as the camera sees it, and goes back to its place after.
    private IEnumerator Eat(string state, SceneObject? prop)
    {
        charaterAnimator.Alive()?.Play(state, 0, 0);
        var player = prop.Alive()?.Get<ClipPlayer>().Alive();
        var clip = player == null ? null : player.DefaultClip;
        if (player == null || clip == null || !player.Play())
        {
            Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, NoClip, prop.Alive()?.Name ?? "(none)"));
            yield break;
        }
        var place = prop!.Transform.LocalPosition;
        // Once a frame after her clips have posed her, so the prop goes where she is drawn.
        for (var left = clip.Length; left > 0; left -= Clocks.Delta)
        {
            yield return Wait.EndOfFrame;
            UnderHerMouth(prop);
        }
        if (prop.Alive() is { } eaten) eaten.Transform.LocalPosition = place;
    }

    private void UnderHerMouth(SceneObject prop)
    {
        var doll = characterController.Alive()?.Object.GetInChildren<Doll>();
        var mouth = doll == null ? null : doll.FindBone(DollProportions.Tooth);
        var camera = Camera.Main;
        if (mouth == null || camera == null || prop.Alive() == null) return;
        // Sideways from the camera in proportion to depth, as the perspective shows it.
        var eye = camera.Transform;
        var (toMouth, toProp) = (mouth.Position - eye.Position, prop.Transform.Position - eye.Position);
        var depth = Vector3.Dot(toMouth, eye.Forward);
        if (depth <= 0) return;
        var side = Vector3.Dot(toMouth, eye.Right) * Vector3.Dot(toProp, eye.Forward) / depth;
        prop.Transform.Position += eye.Right * (side - Vector3.Dot(toProp, eye.Right));
    }

    private void Served()
    {
        ShowOrHideCatalog(true);
        GenerateStar();
    }

    // Each decoration of the salad prop shows exactly when its kind was placed; a missing bone is skipped.
    private void ShowDecorations()
    {
        if (SaladAni.Alive() is not { } salad) return;
        for (var i = 0; i < RestaurantScene.SaladBones.Length; i++)
        {
            var bone = salad.Transform.FindNode(RestaurantScene.SaladBones[i], recursive: true);
            if (bone != null) bone.Object.Active = gameData.SaladTypeRecords.Contains(RestaurantScene.SaladBoneTypes[i]);
        }
    }

    private static void Hold(SceneObject? prop)
    {
        var player = prop.Alive()?.Get<ClipPlayer>().Alive();
        if (player == null) return;
        player.PlayAutomatically = false;
        player.Stop();
    }

    // The juice game's copies stand in its own view; she drinks them from the juice prop's picture, on the café's
    // layer and drawn over her as every dish is.
    private SceneObject? GatherJuiceCopies()
    {
        if (gameData.restaurantJuiceCup == null || JuiceAni.Alive() is not { } prop) return null;
        var picture = prop.Transform.Find(RestaurantAnimations.PictureChild);
        if (picture == null) return null;
        var holder = new SceneObject(JuiceCopiesName);
        var anchor = gameData.restaurantJuiceYinying.Alive() ?? gameData.restaurantJuiceCup;
        holder.Transform.Position = anchor.Transform.Position;
        holder.Transform.Rotation = anchor.Transform.Rotation;
        foreach (var part in new[] { gameData.restaurantJuiceCup, gameData.restaurantJuiceStraw, gameData.restaurantJuiceFruit, gameData.restaurantJuiceYinying })
            part.Alive()?.Transform.SetParent(holder.Transform, keepWorldPose: true);
        holder.Transform.SetParent(picture, keepWorldPose: false);
        holder.Transform.LocalPosition = JuiceGame.DrinkOffset;
        holder.Transform.LocalRotation = Quaternion.Identity;
        holder.Transform.LocalScale = new Vector3(JuiceGame.DrinkScale);
        holder.MoveToLayer(prop.Layer);
        foreach (var visual in holder.GetAllInChildren<Visual>(includeInactive: true)) visual.SortingOrder += RestaurantScene.PropOrder;
        return holder;
    }
}
