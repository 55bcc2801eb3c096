/*
 * Drives the map's popups as a sequence of frame steps that SceneBench's walk resumes once per
 * frame. Each part presses a button or sends its signal, waits until the popup is found, lets it
 * settle, times it if a split was given, then closes it and waits until it is gone. A true asks
 * for another frame; a false from Until means the time limit passed, and it travels up to the
 * walk, which then stops resuming the sequence. Each part must therefore leave the map clear for
 * the next.
 */
using Engine.Scene;
using Game.GameCore;
using Game.Map.Rankings;
using Game.Map.WorldMap;
using Game.Phone;
using Game.Show;
using Game.Show.Replay;
using static Game.Bench.SceneBench.Walk;

namespace Game.Bench;

/// <summary>What the map opens over itself: the phone with its call, the ranking popup, and My Dances with a replay of
/// a stored recording; each timed while it plays when given the phase split, and closed again.</summary>
internal static class MapWalk
{
    private const double SettleSeconds = 1;

    public static IEnumerable<bool> Popups(SceneBench.PhaseSplit? split, Engine.Desktop.RaylibBackend backend)
    {
        // After a show the map opens the ranking by itself, to glide her row to its new place.
        foreach (var ok in CloseRanking()) yield return ok;
        foreach (var ok in Phone(split, backend)) yield return ok;
        foreach (var ok in Ranking(split, backend)) yield return ok;
        foreach (var ok in Replay(split, backend)) yield return ok;
    }

    /// <summary>
    /// Searched afresh at each use, so it turns null once the popup is gone, which is what the
    /// closing wait looks for.
    /// </summary>
    private static GameContactPopup? PhonePopup => SceneObject.FindFirst<GameContactPopup>();

    // The first opening brings the first boy's call; later ones open the list.
    private static IEnumerable<bool> Phone(SceneBench.PhaseSplit? split, Engine.Desktop.RaylibBackend backend)
    {
        SceneObject.FindFirst<GameMapSceneManager>()!.m_PhoneBtn!.OnButtonClicked();
        foreach (var ok in Until(() => PhonePopup != null, "the phone")) yield return ok;
        foreach (var step in Wait(SettleSeconds)) yield return step;
        if (split != null)
        {
            // The call is waited for only when it is to be timed; otherwise the phone closes after
            // settling.
            foreach (var ok in Until(() => PhonePopup?.m_CallCtrl?.m_BoyTalkCtrl?.m_TalkRoot?.Active == true, "the phone's call")) yield return ok;
            foreach (var step in Time("Phone call", split, backend)) yield return step;
        }
        PhonePopup?.CloseBtnClick();
        foreach (var ok in Until(() => PhonePopup == null, "the phone closing")) yield return ok;
    }

    private static RankPrefabView? RankPopup => SceneObject.FindFirst<RankPrefabView>();

    private static IEnumerable<bool> Ranking(SceneBench.PhaseSplit? split, Engine.Desktop.RaylibBackend backend)
    {
        // While the controller or its record is missing, the comparison with null is false, so the
        // wait goes on.
        foreach (var ok in Until(() => GameMainController.instance?.gameRecord?.RankVideoList.Count > 0, "the rivals")) yield return ok;
        PavoSignals.pavoUIButtonNameSignal.Dispatch("RankButton");
        foreach (var ok in Until(() => RankPopup != null, "the ranking popup")) yield return ok;
        foreach (var step in Wait(SettleSeconds)) yield return step;
        if (split != null)
            foreach (var step in Time("Ranking", split, backend)) yield return step;
        foreach (var ok in CloseRanking()) yield return ok;
    }

    /// <summary>
    /// Each look closes whatever is open and succeeds only when it finds nothing, so a popup that
    /// appears or lingers is closed again next frame. With none open at the first look, no frame is
    /// spent.
    /// </summary>
    private static IEnumerable<bool> CloseRanking() => Until(() =>
    {
        var open = SceneObject.FindAll<RankPrefabView>();
        foreach (var popup in open) popup.CloseRankPopup();
        return open.Length == 0;
    }, "the ranking popup closing");

    private static ShowRecordVideoManagerView? Player => SceneObject.FindFirst<ShowRecordVideoManagerView>();

    private static ShowRecordVideoUIPopupView? List => SceneObject.FindFirst<ShowRecordVideoUIPopupView>();

    private static IEnumerable<bool> Replay(SceneBench.PhaseSplit? split, Engine.Desktop.RaylibBackend backend)
    {
        var main = GameMainController.instance!;
        // A recording is made only when the list is empty, so later trips don't add one while any
        // is there.
        if (main.gameRecord!.ShowRecordList.Count == 0)
        {
            var recipe = main.CreateRandomVideoData(false, SkatingType.Sole);
            (recipe.showName, recipe.showTimesIndex, recipe.isMy) = ("Bench Waltz", 1, true);
            main.gameRecord.AddShowRecordData(recipe.ToRecordText());
        }
        PavoSignals.pavoUIButtonHandleNameSignal.Dispatch(MapScene.DancesButtonName);
        foreach (var ok in Until(() => List != null, "My Dances")) yield return ok;
        foreach (var step in Wait(SettleSeconds)) yield return step;
        List!.Object.GetAllInChildren<ShowRecordVideoItemView>().First().PlayTargetVideo();
        // Both are needed before timing: the playing flag and a stage to play on.
        foreach (var ok in Until(() => Player is { isPlayingVideo: true, stage: not null }, "the replay")) yield return ok;
        if (split != null)
            foreach (var step in Time("Replay", split, backend)) yield return step;
        PavoSignals.pavoUIButtonNameSignal.Dispatch(ShowRecordVideoManagerView.BackButtonName);
        // A missing player counts as closed too, but the game must also have left its playing
        // state before the list is told to exit.
        foreach (var ok in Until(() => Player?.stage == null && !GameData.Instance.isPlayingRecord, "the replay closing")) yield return ok;
        PavoSignals.pavoUIButtonHandleNameSignal.Dispatch(ShowRecordVideoManagerView.ExitButtonName);
        foreach (var ok in Until(() => List == null, "My Dances closing")) yield return ok;
    }
}
