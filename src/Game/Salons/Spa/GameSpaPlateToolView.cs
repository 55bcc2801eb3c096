/*
 * Swaps the tools on the tray when the category changes and hands out the star reward. The plate
 * signal picks a category, slides the tray down, destroys the old tools and starts Show, which
 * loads the new template and slides the tray up again. dicSpaToolPrefabs supplies both the
 * templates and the order of categories. StarScore runs apart from this, called by the paint
 * tools, and keeps its own list of what has been paid.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Injection;
using Engine.Resources;
using Engine.Routines;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.Character;
using Game.GameCore;
using Game.UI.Views;
using static Game.Character.AssetCategoryType;

namespace Game.Salons.Spa;

// The tray at the bottom that shows the tools of the open category, and pays each category once a visit.
public class GameSpaPlateToolView : GameView
{
    public const float MoveSeconds = 0.2f;

    [Inject] public GameData gameData = null!;
    [Inject] public GameRecordStateModel recordStateModel = null!;

    public Vector3 showPos = new(0, 7, 0);
    public Vector3 hidePos = new(0, -200, 0);
    /// <summary>
    /// The order of entries is the order in which NextOf walks the categories, so moving one
    /// changes the sequence of the spa. The swab has no entry of its own.
    /// </summary>
    public List<KeyValuePair<AssetCategoryType, string>> dicSpaToolPrefabs = [];
    public AssetCategoryType targetCategoryType;
    public SceneObject? board;
    public SceneObject? tray;
    /// <summary>
    /// Categories already paid, separate from the list of the same name in gameData.
    /// RemoveListeners empties it, after which each can pay again.
    /// </summary>
    public List<AssetCategoryType> listSpaOverCategory = [];

    protected override void OnRegister()
    {
        // Filled before the base registration, so the table is ready for whatever that sets going.
        dicSpaToolPrefabs =
        [
            new(Spa_Cleanser, SpaTemplates.Plate("Cleanser")), new(Spa_Mask, SpaTemplates.Plate("Mask")),
            new(Spa_Pimple, SpaTemplates.Plate("Pimple")), new(Spa_Nosestrip, SpaTemplates.Plate("Nosestrip")),
            new(Spa_Steam, SpaTemplates.Plate("Steam")), new(Spa_Pouch, SpaTemplates.Plate("Pouch")),
            new(Spa_Concealer, SpaTemplates.Plate("Concealer")), new(Spa_Perfume, SpaTemplates.Plate("Perfume")),
        ];
        base.OnRegister();
    }

    protected override void AddListeners() => PavoSignals.ShowOrHideSpaPlateSignal.AddListener(ShowOrHidePlateEvent);

    protected override void RemoveListeners()
    {
        PavoSignals.ShowOrHideSpaPlateSignal.RemoveListener(ShowOrHidePlateEvent);
        listSpaOverCategory.Clear();
    }

    public void ShowOrHidePlateEvent(bool next, AssetCategoryType category)
    {
        // With next set, category names the one just left and the tray shows its successor;
        // otherwise it is the one to show.
        if (next) category = NextOf(category);
        targetCategoryType = category;
        Tweens.Kill(Transform);
        Transform.LocalMoveTo(hidePos, MoveSeconds).SetEase(Ease.Default).OnComplete(() =>
        {
            // The old tools go once the tray is down at hidePos, so they leave out of view.
            // Counting backwards keeps the remaining indices right as children go.
            for (var i = Transform.ChildCount - 1; i >= 0; i--) EngineObject.Destroy(Transform.GetChild(i).Object);
            StartRoutine(Show());
        });
    }

    // After the last key comes none; a category missing from the table gives the first.
    public AssetCategoryType NextOf(AssetCategoryType category)
    {
        // Pimple is followed by Nosestrip, and Perfume, the last entry, by None. The swab is not
        // found, so it leads to Cleanser.
        var at = dicSpaToolPrefabs.FindIndex(p => (int)p.Key == (int)category);
        if (at < 0) return dicSpaToolPrefabs[0].Key;
        return at + 1 < dicSpaToolPrefabs.Count ? dicSpaToolPrefabs[at + 1].Key : None;
    }

    /// <summary>
    /// No match yields a default pair whose value is null, and Show takes that as nothing to
    /// display. None gives null by the explicit test.
    /// </summary>
    public string? TemplateOf(AssetCategoryType category) => dicSpaToolPrefabs.FirstOrDefault(p => (int)p.Key == (int)category && category != None).Value;

    private IEnumerator Show()
    {
        yield return Wait.EndOfFrame;
        // Reads the field after the wait, not a value passed in, so a category chosen meanwhile is
        // the one that gets loaded.
        var path = TemplateOf(targetCategoryType);
        var template = string.IsNullOrEmpty(path) ? null : ResourceLibrary.Load<Template>(path).Alive();
        // Past the last category the tray goes with its tools instead of staying on as an empty panel.
        if (tray.Alive() is { } t) t.Active = template != null;
        // Leaves before the upward move, so the plate stays at hidePos.
        if (template == null) yield break;
        var tools = EngineObject.Instantiate(template, Transform);
        tools.Layer = Object.Layer;
        (tools.Transform.LocalPosition, tools.Transform.LocalScale) = (Vector3.Zero, Vector3.One);
        foreach (var image in tools.GetAllInChildren<UiImage>(includeInactive: true))
            if (image.Sprite != null) image.SetNativeSize();
        Transform.LocalMoveTo(showPos, MoveSeconds).SetEase(Ease.Default);
        if (board.Alive() is { } b) b.Active = false;
    }

    public void StarScore(AssetCategoryType category, int score = 0)
    {
        // The category is listed before the reward goes out, so a second call for it pays nothing.
        if (listSpaOverCategory.Contains(category)) return;
        listSpaOverCategory.Add(category);
        var finished = recordStateModel.GetInt(gameData.CurSceneID.ToString());
        var star = gameData.GetSceneStarInfo(finished);
        PavoSignals.GenerateStarSingal.Dispatch(star.coins, star.scores);
    }
}
