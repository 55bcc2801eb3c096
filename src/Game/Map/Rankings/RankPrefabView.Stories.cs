/*
 * Tells a short dialogue over the ranking table, chosen by the number of completed shows.
 * RankAction or ShowRankAnim calls ShowRankStory once the player's row has settled, and it starts
 * at most one routine. Each story raises the blocker, pauses, waits for its bubbles one after
 * another and drops the blocker at the end. The bubbles run on pavoDialogManager, and the story
 * routine itself on the popup.
 */
using System.Collections;
using Engine.Core;
using Engine.Routines;
using Game.GameCore;
using Game.GameCore.Localization;

namespace Game.Map.Rankings;

// The coach's and the player's words over the table after the first, third and fourth shows, each told once.
public partial class RankPrefabView
{
    public const string StoryOneKey = "RankStoryFirst";
    public const string StoryThreeKey = "RankStoryThree";
    public const string StoryFourKey = "RankStoryFour";
    public const string StoryFourDressup = "Story4_Dressup";
    public const float BubbleSeconds = 8;
    public const float StoryOnePause = 1;
    public const float StoryPause = 2;

    public void ShowRankStory()
    {
        var (key, story) = recordStateModel.ShowCompleteTimes switch
        {
            4 => (StoryFourKey, (Func<IEnumerator>)StoryFour),
            3 => (StoryThreeKey, StoryThree),
            1 => (StoryOneKey, StoryOne),
            _ => ("", null!),
        };
        // Leaves before the key is stored, so a story that finds no dialog manager can still be
        // told at a later call.
        if (key.Length == 0 || recordStateModel.HasKey(key) || pavoDialogManager.Alive() == null) return;
        // Stored before the story starts, so closing the popup halfway does not bring it back.
        recordStateModel.SetData(key, 1);
        StartRoutine(story());
    }

    private IEnumerator StoryOne()
    {
        var dialogs = pavoDialogManager;
        ShowBlocker(true);
        yield return Wait.Seconds(StoryOnePause);
        yield return Bubble(dialogs.mentorDialogLeft, "txt_tutorial_11_1_mentor");
        // Goes out on the same signal as a tap on the tab, so the table and the tab marks change
        // together.
        rankCategoryItemSelect.Dispatch(RankCategory.country);
        yield return Wait.Seconds(StoryOnePause);
        yield return Bubble(dialogs.mentorDialogLeft, "txt_tutorial_11_2_mentor");
        ShowBlocker(false);
        if (handTip != null) handTip.Active = true;
    }

    private IEnumerator StoryThree()
    {
        var dialogs = pavoDialogManager;
        ShowBlocker(true);
        yield return Wait.Seconds(StoryPause);
        pluginManager.LogEvent("Story_3_Impression");
        yield return Bubble(dialogs.playerDialogRight, "txt_story_3_1_player");
        yield return Bubble(dialogs.mentorDialogLeft, "txt_story_3_2_mentor");
        ShowBlocker(false);
    }

    private IEnumerator StoryFour()
    {
        var dialogs = pavoDialogManager;
        ShowBlocker(true);
        yield return Wait.Seconds(StoryPause);
        pluginManager.LogEvent("Story_4_Impression");
        // Both bubbles are moved in first and stay for a conversation; Said then only changes the
        // words, and both are moved out at the end.
        var (mentor, player) = (dialogs.mentorDialogRight, dialogs.playerDialogLeft);
        yield return dialogs.StartRoutine(dialogs.ShowDialogByMove(mentor, true));
        yield return Said(mentor, "txt_story_4_1_mentor", BubbleSeconds);
        yield return dialogs.StartRoutine(dialogs.ShowDialogByMove(player, true));
        yield return Said(player, "txt_story_4_2_player", BubbleSeconds);
        yield return Said(mentor, "txt_story_4_3_mentor", BubbleSeconds);
        var okPressed = false;
        // Takes itself off the signal at the first close, so okPressed holds how the last bubble
        // was closed and no listener is left behind.
        void OnClosed(bool ok)
        {
            dialogs.buttonClickedSignal.RemoveListener(OnClosed);
            okPressed = ok;
        }
        dialogs.buttonClickedSignal.AddListener(OnClosed);
        // The OK button is on for the player's last line only, and the listener is added before it
        // can be pressed.
        dialogs.EnableOkButton(player, true);
        // Stays until her OK, a tap elsewhere or the back key.
        yield return Said(player, "txt_story_4_4_player", float.PositiveInfinity);
        dialogs.EnableOkButton(player, false);
        dialogs.StartRoutine(dialogs.HideDialogByMove(mentor, true));
        yield return dialogs.StartRoutine(dialogs.HideDialogByMove(player, true));
        if (okPressed)
        {
            CloseRankPopup();
            // Lets CloseSeconds pass after the popup is told to close before the dress-up signal
            // goes out.
            yield return Wait.Seconds(CloseSeconds);
            PavoSignals.pavoUIButtonNameSignal.Dispatch(StoryFourDressup);
            pluginManager.LogEvent("Story_4_Go_to_DressUp_Clicked");
        }
        ShowBlocker(false);
    }

    /// <summary>
    /// Moves a bubble in, shows it for BubbleSeconds and hands back the routine, so a story can
    /// yield on it and keep its lines in order.
    /// </summary>
    private Engine.Routines.Routine? Bubble(Engine.Scene.SceneObject? bubble, string key) =>
        pavoDialogManager.StartRoutine(pavoDialogManager.ShowAutoCloseDialogAfterMove(bubble, BubbleSeconds, GameLocalization.Get(key), false));

    private Engine.Routines.Routine? Said(Engine.Scene.SceneObject? bubble, string key, float seconds)
    {
        pavoDialogManager.SetTxtContent(bubble, GameLocalization.Get(key));
        return pavoDialogManager.StartRoutine(pavoDialogManager.ShowAutoCloseDialog(bubble, seconds, false));
    }
}
