/*
 * Builds event names and parameters from the scene, its lock state and the guide's progress, and
 * hands them to the LogEvent methods. Scene ids first become fixed names; suffixes then mark
 * locked or unlocked, and the prefix "1_" or "2_" tells whether the guide is over. Entry and
 * closing events share EntrySource, which picks the key and value for how the player arrived, and
 * Progressed, which adds the done-click counter. That counter and the current scene live in
 * gameData; the star and session figures come from recordStateModel.
 */
using System.Globalization;
using Engine.Core;
using Game.Character;

namespace Game.GameCore;

// Scene entry, duration, completion and closing events, and the values of rewarded-video items.
public partial class GamePluginManager
{
    public const string SceneEntryEvent = "Scene_Entry";
    public const string AppClosedEvent = "App_Closed";
    public const string FromOtherKey = "From_Other";

    /// <summary>
    /// These texts end up inside event names and values, so changing one splits its statistics. A
    /// scene left out here gets an empty name, not an exception.
    /// </summary>
    private static readonly Dictionary<GameSceneID, string> FlurrySceneNames = new()
    {
        [GameSceneID.CoverPage] = "CoverPage",
        [GameSceneID.Map] = "Map",
        [GameSceneID.Dress] = "DressUp",
        [GameSceneID.Show] = "Skating Competition",
        [GameSceneID.Nail] = "Nail Salon",
        [GameSceneID.Clinic] = "Doctor",
        [GameSceneID.Shaping] = "Face",
        [GameSceneID.Gym] = "Gym",
        [GameSceneID.CoverShoot] = "Cover Shoot",
        [GameSceneID.Spa] = "Spa",
        [GameSceneID.MakeUp] = "MakeUp",
        [GameSceneID.HairSalon] = "Hair Salon",
        [GameSceneID.DressBoy] = "Boy_DU",
        [GameSceneID.Restaurant] = "Restaurant",
    };

    /// <summary>
    /// Without a live controller the guide counts as not over, which gives the prefix "1_".
    /// </summary>
    private static bool IsGuideOver => GameMainController.instance.Alive()?.isGuideOver == true;

    public string GetFlurryStringBySceneId(GameSceneID pID) => FlurrySceneNames.GetValueOrDefault(pID, "");

    /// <summary>
    /// The lock state is part of the timed event's name, so the end call must pass the same value
    /// as the start call to close the same event.
    /// </summary>
    public void ShowSceneStartDurationFlurry(string pEvent, bool isLocked) => LogStartEvent(pEvent + DurationSuffix(isLocked));

    public void ShowSceneEndDurationFlurry(string pEvent, bool isLocked) => LogEndEvent(pEvent + DurationSuffix(isLocked));

    public void StartCurSceneDurationFlurry(GameSceneID id, bool pLock) => ShowSceneStartDurationFlurry(GetFlurryStringBySceneId(id), pLock);

    public void EndCurSceneDurationFlurry(GameSceneID id, bool pLock) => ShowSceneEndDurationFlurry(GetFlurryStringBySceneId(id), pLock);

    /// <summary>
    /// For a scene unlocked while the player is in it: ends the locked timing and starts the
    /// unlocked one under the same scene name. It expects the locked timing to have been started.
    /// </summary>
    public void ChangeCurSceneDurationFlurry()
    {
        var name = GetFlurryStringBySceneId(gameData.CurSceneID);
        ShowSceneEndDurationFlurry(name, isLocked: true);
        ShowSceneStartDurationFlurry(name, isLocked: false);
    }

    public void SceneEntryRecord(string popName, bool pLock) =>
        LogEvent(popName + (pLock ? "_entry_locked" : "_entry_unlocked"), new Dictionary<string, object?>
        {
            ["Game_Duration"] = Decimal(recordStateModel.totalTime),
            ["Session_Number"] = Decimal(recordStateModel.totalSessionNum),
            ["Progress"] = Decimal(recordStateModel.currentStar),
        });

    public void SceneEntryRecord(GameSceneID id, bool pLock) => SceneEntryRecord(GetFlurryStringBySceneId(id), pLock);

    public void StartSceneEntryFlurry(EnteySceneClickType pType, bool pLock, string pName)
    {
        var prefix = GuidePrefix;
        // Counted before Progressed reads it, so the event includes this click: with 3 earlier
        // ones it reports "4".
        if (pType == EnteySceneClickType.From_Done_Click) gameData.clickNumVbutton++;
        var (key, value) = EntrySource(pType, prefix, pLock, pName);
        LogEvent(SceneEntryEvent, Progressed(prefix, key, value));
    }

    /// <summary>
    /// Takes the entry type stored in gameData, and None as the id stands for the current scene.
    /// </summary>
    public void StartSceneEntryFlurry(bool pLock, GameSceneID pId) =>
        StartSceneEntryFlurry(gameData.mClickEnteySceneType, pLock, GetFlurryStringBySceneId(OrCurrent(pId)));

    // An open popup the player left the game from names the source, whatever the entry type.
    public void StartAppCloseFlurry(bool pLock, GameSceneID pId)
    {
        var prefix = GuidePrefix;
        var (key, value) = EntrySource(gameData.mClickEnteySceneType, prefix, pLock, GetFlurryStringBySceneId(OrCurrent(pId)));
        var popup = GameMainController.instance.Alive()?.CurPopupName;
        // Replaces both key and value, so the scene name and lock suffix are dropped. Unlike an
        // entry, closing leaves the done-click counter alone.
        if (!string.IsNullOrEmpty(popup)) (key, value) = (FromOtherKey, popup);
        LogEvent(AppClosedEvent, Progressed(prefix, key, value));
    }

    // The moment a scene's done button shows: after the guide the star progress first, then the completion.
    public void SceneCompleteFlurry(GameSceneID pId)
    {
        var name = GetFlurryStringBySceneId(OrCurrent(pId));
        if (IsGuideOver)
        {
            LogEvent("Scene_Completed_After_1st_Time_Flow", "scene", name);
            // With 3 of 10 stars the value is "3_of_10".
            LogEvent("Main_Scene_Unlock_Progress", "Progress", Decimal(recordStateModel.currentStar) + "_of_" + Decimal(recordStateModel.maxStar));
            // Reaching the maximum already counts as unlocked; only fewer stars log the lock.
            LogEvent(recordStateModel.currentStar < recordStateModel.maxStar ? "Main_Scene_Lock" : "Main_Scene_Unlocked");
        }
        LogEvent("Scene_Complete_" + name);
    }

    public void ButtonRvStatusFlurry(bool pIsReady, string pValue) =>
        LogEvent(pIsReady ? "Video_Available_Impression" : "Video_NOT_Available_Impression", "Impression", pValue);

    public void ButtonRvClickFlurry(string pValue) => LogEvent("Video_Clicked", "Clicks", pValue);

    public void ButtonRvAvailableRecord(AssetCategoryType pParameterValues, int pIndex, bool pIsReady) =>
        ButtonRvStatusFlurry(pIsReady, CatalogueItemValue(pParameterValues, pIndex));

    public void ButtonRvClickedRecord(AssetCategoryType pParameterValues, int pIndex) => ButtonRvClickFlurry(CatalogueItemValue(pParameterValues, pIndex));

    public void ShowVideoUIPopupFlurry(string pKey, string pValue) => LogEvent("Videos_PopUp", pKey, pValue);

    /// <summary>
    /// The index counts from 0 and the reported number from 1. In the Dress scene, a category text
    /// such as "Dressup_Hat" with index 2 would give "DressUp_Hat_3".
    /// </summary>
    public string CatalogueItemValue(AssetCategoryType category, int index)
    {
        var kind = category.ToString().Replace("Dressup_", "", StringComparison.Ordinal).Replace("Makeup_", "", StringComparison.Ordinal);
        return GetFlurryStringBySceneId(gameData.CurSceneID) + "_" + kind + "_" + Decimal(index + 1);
    }

    private static string GuidePrefix => IsGuideOver ? "2_" : "1_";

    private static string DurationSuffix(bool isLocked) => isLocked ? "_duration_locked" : "_duration_unlocked";

    private GameSceneID OrCurrent(GameSceneID id) => id == GameSceneID.None ? gameData.CurSceneID : id;

    private static (string Key, string Value) EntrySource(EnteySceneClickType type, string prefix, bool pLock, string name)
    {
        var suffix = pLock ? "_locked" : "_unlocked";
        // The enum member's own name becomes the parameter key, so renaming a member changes what
        // is reported. A done click on an unlocked Map after the guide gives "2_Map_unlocked"; the
        // other listed types give "Map_unlocked". Types not listed share one key and report the
        // bare name without lock state.
        return type switch
        {
            EnteySceneClickType.From_Thought_Bubble_Click or EnteySceneClickType.From_Invite_Click or EnteySceneClickType.From_Activity_Select_Click
                or EnteySceneClickType.From_Phone_Click or EnteySceneClickType.From_Map_Click => (type.ToString(), name + suffix),
            EnteySceneClickType.From_Done_Click => (type.ToString(), prefix + name + suffix),
            _ => (FromOtherKey, name),
        };
    }

    /// <summary>
    /// The guide prefix goes into the key, so progress during and after the guide is reported under
    /// "1_Progress" and "2_Progress".
    /// </summary>
    private Dictionary<string, object?> Progressed(string prefix, string key, string value) =>
        new() { [key] = value, [prefix + "Progress"] = Decimal(gameData.clickNumVbutton) };

    /// <summary>
    /// Invariant culture keeps the number's text the same whatever the device's language.
    /// </summary>
    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
