/*
 * Runs a visit to the restaurant: it brings in the girl, starts the food game for a chosen dish
 * and pays once she has eaten. The start signal hides the dish column, steps the cycle, and leads
 * either straight to the meal or to a pair of popups whose finish signal leads to the same meal
 * code. After the meal the column returns and the stars are sent; leaving a game early brings the
 * column back without them. The cycle index, the serving kind in gameData and the back button's
 * active flag carry state between these steps. PlayEnd gives back what InitCharacter recorded.
 */
using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Input;
using Engine.Logging;
using Engine.Maths;
using Engine.Resources;
using Engine.Routines;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.Art;
using Game.Character;
using Game.Character.Dressup;
using Game.GameCore;
using Game.Scenes.Assets;
using Game.UI.Shortcuts;

namespace Game.Care.Restaurant;

// The restaurant: the player drags a dish from the column onto the girl; it is eaten plain or prepared first in its
// food game, by a fixed cycle of serving kinds and eating poses; every dish pays into the score bar.
public partial class RestaurantSceneManager : GameSceneManagerBase
{
    public const string BackGameButton = "RestaurantBackGame";
    public const string NoTemplate = "RestaurantSceneManager: no template at \"{0}\"; the dish's game is left out";
    public const string RefusedPath = "RestaurantSceneManager: refused the template name \"{0}\"";
    public const string NoGirl = "RestaurantSceneManager: the factory made no girl; the restaurant opens without her";
    /// <summary>
    /// Equals the length of both EAT_RANDOM arrays. The index wraps at this number, so the constant
    /// and the two arrays must change together.
    /// </summary>
    public const int CycleLength = 9;
    public const float IdleCheckSeconds = 6;
    public const float CatalogShownX = 0;
    public const float CatalogHiddenX = 200;
    public const float CatalogSeconds = 0.2f;
    // The poses were measured for a figure 1.4 units tall; the doll is drawn at four times that.
    public const float CharacterScale = 1 / GameDressupSceneBase.DollsPerMeasured;

    /// <summary>
    /// Each name must match a key registered in ResourceLibrary, as SaladGame.Template and
    /// SaladGame.TopUi do for the salad; otherwise CreateUIPopup logs NoTemplate and returns null.
    /// </summary>
    public static readonly IReadOnlyDictionary<GameRestaurantItemId, (string Game, string TopUi)> Templates = new Dictionary<GameRestaurantItemId, (string, string)>
    {
        [GameRestaurantItemId.Oatmeal] = ("Feed_Game_Oatmeal", "Feed_Game_Oatmeal_TopUI"),
        [GameRestaurantItemId.Juice] = ("Feed_Game_Juice", "Feed_Game_Juice_TopUI"),
        [GameRestaurantItemId.Salad] = ("Feed_Game_Salad", "Feed_Game_Salad_TopUI"),
        [GameRestaurantItemId.Banana] = ("Feed_Game_Banana", "Feed_Game_Banana_TopUI"),
        [GameRestaurantItemId.BoiledEgg] = ("Feed_Game_Egg", "Feed_Game_Egg_TopUI"),
    };

    public StateAnimator? charaterAnimator;
    public StateMachine? targetAnimatorController;
    public Transform? mSceneRootTrans;
    public Transform? mCharacterTrans;
    public GameCharacterController? characterController;
    public SceneObject? catalogParent;
    public Transform? dialogGameParent;
    public Transform? dialogTopUIParent;
    public SceneObject? OtamealAni;
    public SceneObject? EggAni;
    public SceneObject? SaladAni;
    public SceneObject? BananaAni;
    public SceneObject? BananaWholeAni;
    public SceneObject? JuiceAni;
    public SceneObject? btnBack;
    /// <summary>
    /// Cast to RestaurantEatType when a dish starts. Read at the same index as EAT_RANDOM_POSE, so
    /// entry 4 pairs kind 2 with pose 1.
    /// </summary>
    public int[] EAT_RANDOM_TYPE = [1, 2, 1, 1, 2, 2, 1, 1, 2];
    /// <summary>
    /// Values run from 1 to 3; finishGameHandler turns them into the animator's blend by (pose - 1)
    /// * 0.5, giving 0, 0.5 or 1.
    /// </summary>
    public int[] EAT_RANDOM_POSE = [1, 2, 3, 2, 1, 3, 2, 3, 1];
    public int eatIndex = -1;
    /// <summary>
    /// The host's setting from before the visit, kept so that OnUnRegister can put it back.
    /// </summary>
    public bool multiTouch;
    /// <summary>
    /// doMoveCatalog reads this only after its wait, so when several requests are pending they all
    /// slide the column to the side asked for last.
    /// </summary>
    public bool isShowCatalog;

    /// <summary>
    /// Filled by InitCharacter just before it swaps in targetAnimatorController, and handed back in
    /// PlayEnd.
    /// </summary>
    private EngineObject? recordMachine;
    private Vector3 recordScale = Vector3.One;
    private Routine? playIdle;
    private Routine? moveCatalog;

    protected override void OnRegister()
    {
        base.OnRegister();
        multiTouch = HostInput.MultiTouch;
        HostInput.MultiTouch = false;
        // Its own id: the nail salon's would count a finished restaurant as a nail visit.
        gameData.CurSceneID = GameSceneID.Restaurant;
        PavoSignals.RestaurantStartMiniGameSignal.AddListener(startMiniGameHandler);
        PavoSignals.RestaurantFinishGameSignal.AddListener(finishGameHandler);
        PavoSignals.GameGenerGiftSignal.AddListener(NextButton);
        if (nextButton != null) nextButton.Transform.LocalScale = Vector3.Zero;
        if (bubble != null) bubble.Active = false;
        // The egg is the prop that stays visible between meals; EatSalad and EatBanana hide it and
        // show it again when they end.
        SetShown(EggAni, true);
        SetShown(SaladAni, false);
        SetShown(BananaAni, false);
    }

    protected override void OnUnRegister()
    {
        HostInput.MultiTouch = multiTouch;
        PavoSignals.RestaurantStartMiniGameSignal.RemoveListener(startMiniGameHandler);
        PavoSignals.RestaurantFinishGameSignal.RemoveListener(finishGameHandler);
        PavoSignals.GameGenerGiftSignal.RemoveListener(NextButton);
        base.OnUnRegister();
    }

    protected override void OnStart()
    {
        base.OnStart();
        // startMiniGameHandler steps the index before reading it, so the first dish uses the entry
        // after the one drawn here: a draw of 8 leads to entry 0.
        eatIndex = Rng.Global.Range(0, CycleLength);
        StartRoutine(InitCharacter());
        playIdle = StartRoutine(PlayIdle());
    }

    public override void OnButtonClickByName(string buttonName)
    {
        if (buttonName == BackGameButton)
        {
            AbandonGame();
            return;
        }
        base.OnButtonClickByName(buttonName);
    }

    public override void OnButtonClickById(Game.UI.Buttons.PavoUIButtonId buttonId) => base.OnButtonClickById(buttonId);

    // The back key inside a food game closes that game as its back button does; only then does it leave the café.
    public override bool ProcessBackkeyEvent()
    {
        // The button's active flag doubles as the sign that a food game is open:
        // startMiniGameHandler sets it, finishGameHandler and AbandonGame clear it.
        if (btnBack.Alive() is not { Active: true }) return base.ProcessBackkeyEvent();
        AbandonGame();
        return true;
    }

    public override void PlayEnd(GameSceneID sceneId)
    {
        base.PlayEnd(sceneId);
        // The routines stop before the animator and the column are let go, so PlayIdle cannot
        // start a look on the restored machine.
        StopRoutine(playIdle);
        StopRoutine(moveCatalog);
        if (nextButton != null) Tweens.KillAllOf(nextButton);
        if (catalogParent != null) Tweens.KillAllOf(catalogParent);
        // moveCatalog holds only the newest routine. An earlier one that is still waiting finds
        // null here and ends without moving anything.
        catalogParent = null;
        if (mSceneRootTrans.Alive() is { } root) root.LocalPosition = Vector3.Zero;
        if (mCharacterTrans.Alive() is { } character) character.LocalScale = recordScale;
        if (charaterAnimator.Alive() is { } animator) animator.Machine = recordMachine;
        recordMachine = null;
        targetAnimatorController = null;
    }

    /// <summary>
    /// Returns at once; the slide itself starts only when doMoveCatalog finds her idle, so a caller
    /// may ask for the column while a meal is still finishing.
    /// </summary>
    public void ShowOrHideCatalog(bool isShow)
    {
        isShowCatalog = isShow;
        moveCatalog = StartRoutine(doMoveCatalog());
    }

    // An instance that keeps its template's name, filling its parent.
    public SceneObject? CreateUIPopup(string pPath, Transform? pParent)
    {
        // A refused name never reaches ResourceLibrary; the caller gets null and the scene goes on
        // without the popup.
        if (!ResourcePath.IsInsideContent(pPath))
        {
            Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, RefusedPath, pPath));
            return null;
        }
        var template = ResourceLibrary.Load<Template>(pPath);
        if (template == null)
        {
            Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, NoTemplate, pPath));
            return null;
        }
        var popup = EngineObject.Instantiate(template, pParent);
        popup.Name = template.Name;
        popup.Transform.LocalScale = Vector3.One;
        popup.Transform.LocalPosition = Vector3.Zero;
        // Anchors from corner to corner with zero offsets make the popup follow its parent's size.
        // One without a UiRect keeps just the reset scale and position.
        if (popup.Transform is UiRect rect)
        {
            (rect.AnchorMin, rect.AnchorMax) = (Vector2.Zero, Vector2.One);
            (rect.OffsetMin, rect.OffsetMax) = (Vector2.Zero, Vector2.Zero);
        }
        return popup;
    }

    /// <summary>
    /// The score depends on the serving kind that startMiniGameHandler stored for this dish, so
    /// that value has to stay put until the meal is over.
    /// </summary>
    public void GenerateStar() =>
        PavoSignals.GenerateStarSingal.Dispatch(RestaurantPay.Coins, RestaurantPay.Score(gameData.curRestaurantEatType));

    /// <summary>
    /// Sets up the girl in two stages around the wait for her clothes. The animator, scale and
    /// machine are in place before the wait; the morph signal goes out only after it.
    /// </summary>
    private IEnumerator InitCharacter()
    {
        var girl = dressController.CreateMainCharacter(true);
        if (girl.Alive() == null)
        {
            Log.Warning(NoGirl);
            yield break;
        }
        characterController = girl;
        mCharacterTrans = girl!.Transform;
        mSceneRootTrans = dressController.mCharacterRootTrans;
        mCharacterTrans.LocalPosition = Vector3.Zero;
        // Recorded before the next line overwrites it, since PlayEnd restores the figure from this
        // value.
        recordScale = mCharacterTrans.LocalScale;
        mCharacterTrans.LocalScale = new Vector3(CharacterScale);
        charaterAnimator = girl.Object.Get<StateAnimator>().Alive() ?? girl.Object.Add<StateAnimator>();
        recordMachine = charaterAnimator.Machine;
        charaterAnimator.Machine = targetAnimatorController;
        if (mSceneRootTrans.Alive() is { } root) root.Position = Vector3.Zero;
        while (characterController.Alive() is { IsAllClothReady: false }) yield return null;
        // The wait also ends if the girl is destroyed meanwhile, so her transform is tested again
        // before it is used.
        if (mCharacterTrans.Alive() is not { } character) yield break;
        gameData.setTargetMorphValueSignal.Dispatch(character);
        if (mSceneRootTrans.Alive() is { } placed)
        {
            // Placed a second time, because anything that moved her or the root during the wait or
            // the morph signal would otherwise remain.
            placed.Position = Vector3.Zero;
            placed.LocalRotation = Quaternion.Identity;
        }
        character.LocalPosition = Vector3.Zero;
        character.LocalRotation = Quaternion.Identity;
    }

    private IEnumerator PlayIdle()
    {
        // Has no end of its own; PlayEnd stops it through playIdle.
        while (true)
        {
            yield return Wait.Seconds(IdleCheckSeconds);
            if (charaterAnimator.Alive() is { } animator && IsStandby(animator)) animator.Play(RestaurantAnimations.Look, 0, 0);
        }
    }

    /// <summary>
    /// Tests the names of the clips playing on layer 0, not the state's name, and one match among
    /// blended clips is enough.
    /// </summary>
    private static bool IsStandby(StateAnimator animator)
    {
        foreach (var clip in animator.GetCurrentClips(0))
            if (clip.Clip.Name == RestaurantAnimations.Standby) return true;
        return false;
    }

    // Only while she stands idle or looks about: the column never moves during a meal.
    private IEnumerator doMoveCatalog()
    {
        while (charaterAnimator.Alive() is { } animator && !IsIdle(animator)) yield return Wait.EndOfFrame;
        if (catalogParent == null) yield break;
        // Ends a slide still under way, so that two tweens do not pull the column towards
        // different sides.
        Tweens.KillAllOf(catalogParent);
        catalogParent.Transform.LocalMoveXTo(isShowCatalog ? CatalogShownX : CatalogHiddenX, CatalogSeconds).SetEase(Ease.Default);
    }

    /// <summary>
    /// Looks at the state on layer 0. The looking state counts as idle too, so a glance started by
    /// PlayIdle does not hold the column back.
    /// </summary>
    public static bool IsIdle(StateAnimator animator)
    {
        var state = animator.GetCurrentState(0);
        return state.IsName(RestaurantAnimations.Idle) || state.IsName(RestaurantAnimations.Look);
    }

    private void startMiniGameHandler(GameRestaurantItemId itemId)
    {
        ShowOrHideCatalog(false);
        // Wraps from 8 to 0. An index of 3 becomes 4, which gives kind 2 here and pose 1 in
        // finishGameHandler.
        eatIndex = (eatIndex + 1) % CycleLength;
        gameData.curRestaurantEatType = (RestaurantEatType)EAT_RANDOM_TYPE[eatIndex];
        // A raw dish skips its game and is eaten at once. The banana opens its game for both
        // kinds, and finishGameHandler then uses the kind to choose between EatWholeBanana and
        // EatBanana.
        if (itemId != GameRestaurantItemId.Banana && gameData.curRestaurantEatType == RestaurantEatType.Raw)
        {
            finishGameHandler(itemId);
            return;
        }
        if (btnBack != null) btnBack.Active = true;
        if (!Templates.TryGetValue(itemId, out var templates)) return;
        CreateUIPopup(templates.Game, dialogGameParent);
        CreateUIPopup(templates.TopUi, dialogTopUIParent);
    }

    // Nothing is paid and the cycle is not rewound.
    private void AbandonGame()
    {
        ClearPopups();
        DestroyAddedFoods();
        Discard(gameData.restaurantJuiceCup);
        Discard(gameData.restaurantJuiceStraw);
        Discard(gameData.restaurantJuiceFruit);
        gameData.SaladTypeRecords.Clear();
        ShowOrHideCatalog(true);
        if (btnBack != null) btnBack.Active = false;
    }

    private void ClearPopups()
    {
        dialogGameParent.Alive()?.RemoveAllChildren();
        dialogTopUIParent.Alive()?.RemoveAllChildren();
    }

    // The list keeps its length: its entries become none.
    private void DestroyAddedFoods()
    {
        // The parent stands for the whole set: without it the list is left untouched, so a
        // repeated call does nothing.
        if (gameData.curFeedAddFoodParent == null) return;
        Discard(gameData.curFeedAddFoodParent);
        gameData.curFeedAddFoodParent = null;
        for (var i = 0; i < gameData.porridgeAddFoods.Count; i++)
        {
            Discard(gameData.porridgeAddFoods[i]);
            gameData.porridgeAddFoods[i] = null!;
        }
    }

    /// <summary>
    /// Accepts null, so callers can pass parts that a dish never made.
    /// </summary>
    public static void Discard(SceneObject? target)
    {
        if (target != null) EngineObject.Destroy(target);
    }

    private static void SetShown(SceneObject? prop, bool shown)
    {
        if (prop != null) prop.Active = shown;
    }
}
