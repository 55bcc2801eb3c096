/*
 * Captions two choices for the current scene, then works out from the player's guide progress and
 * saved version which side to lock. Opening and clicking test the same conditions separately, so a
 * change to one must be matched in the other. An accepted click stores its choice in mSkatingType
 * and asks to close; ClosePopup then passes that field to SkatingTypeFun, which has to be assigned
 * before then.
 */
using Engine.Core;
using Engine.Maths;
using Engine.Injection;
using Engine.Scene;
using Engine.UI;
using Game.Foundation.Studio;
using Game.GameCore;
using Game.GameCore.Localization;
using Game.UI.Buttons;
using Game.UI.Popups;

namespace Game.Show.Mode;

// Asks for solo or pair before a show, a cover shoot or a training, and hands the answer back once, when it closes.
// During the guided shows one side is greyed and a hand points at the other.
public class ChooseSkatingModePopup : PavoPopupBase
{
    public const string HandTipPath = "HandTip";
    /// <summary>
    /// Channels run from 0 to 1, so 170 / 255f gives about 0.667; the f suffix avoids integer
    /// division, which would give 0.
    /// </summary>
    public static readonly Color GreyPicture = new(170 / 255f, 170 / 255f, 170 / 255f);
    public static readonly Color GreyCaption = new(200 / 255f, 200 / 255f, 200 / 255f);
    public static readonly Color GreyOutline = new(200 / 255f, 110 / 255f, 166 / 255f);

    [Inject] public GameRecordStateModel recordStateModel = null!;
    [Inject] public GameData gameData = null!;
    [Inject] public GamePluginManager pluginMgr = null!;

    public UiImage? m_CoupleImg;
    public UiImage? m_SoleImg;
    public UiLabel? m_CoupleText;
    public UiLabel? m_SoleText;
    public UiOutline? m_CoupleTextOutline;
    public UiOutline? m_SoleTextOutline;
    public PavoUIButtonView? m_CoupleButton;
    public PavoUIButtonView? m_soleButton;
    public UiLabel? m_Title;
    public UiImage? m_ImageMask;
    public Action<SkatingType>? SkatingTypeFun;
    /// <summary>
    /// Stays None until a click is accepted, so a close without a choice reports None to the
    /// callback.
    /// </summary>
    public SkatingType mSkatingType = SkatingType.None;
    public Transform? single;
    public bool OneFlu = true;

    private bool _answered;

    private bool IsShow => gameData.CurSceneID == GameSceneID.Show;

    /// <summary>
    /// Holds only in the Show scene, at guide step 3 with exactly one show completed; a second
    /// completed show ends it.
    /// </summary>
    private bool IsGuidedPairShow => recordStateModel.curGuideIndex == 3 && recordStateModel.ShowCompleteTimes == 1 && IsShow;

    /// <summary>
    /// Does not look at the scene, so the solo side is also locked outside the Show scene while
    /// this holds.
    /// </summary>
    private bool IsOldRecord =>
        recordStateModel.AppVersion != gameData.version && !recordStateModel.showSceneCompleteNEW && !recordStateModel.CoverIsOver;

    // Takes the place of the base's opening: the popup shows as its template stands.
    protected override void OnStart()
    {
        SetTexts();
        if (recordStateModel.curGuideIndex == 1)
        {
            PVLoad.LoadGameObject(HandTipPath, single);
            Grey(m_CoupleImg, m_CoupleText, m_CoupleTextOutline, m_CoupleButton);
            pluginMgr.LogEvent("FirstTimeFlow_7a_Competition_Select_event", "Event", "Single");
        }
        var guidePair = IsGuidedPairShow;
        if (IsOldRecord) pluginMgr.LogEvent("Old_Users_FirstTimeFlow_Competition_Enter");
        if (!guidePair && !IsOldRecord) return;
        PVLoad.LoadGameObject(HandTipPath, m_CoupleImg.Alive()?.Transform);
        Grey(m_SoleImg, m_SoleText, m_SoleTextOutline, m_soleButton);
    }

    public void OnSoleButtonClick()
    {
        // Evaluated again at click time, so the refusal does not depend on the button having been
        // greyed.
        if (IsGuidedPairShow || IsOldRecord) return;
        if (IsShow)
        {
            // At step 1 only the first click logs, since OneFlu then turns false; later steps log
            // on each accepted click, and steps below 1 log nothing.
            if (recordStateModel.curGuideIndex == 1 && OneFlu)
            {
                pluginMgr.LogEvent("Main_scene_selected_event", "Event", "Single_FTF");
                OneFlu = false;
            }
            else if (recordStateModel.curGuideIndex > 1) pluginMgr.LogEvent("Main_scene_selected_event", "Event", "SIngle_AFTF");
        }
        // Must be set before closing, because ClosePopup reads this field for the answer.
        mSkatingType = SkatingType.Sole;
        CloseBtnClick();
    }

    public void OnCoupleButtonClick()
    {
        if (recordStateModel.curGuideIndex == 1) return;
        if (IsShow) pluginMgr.LogEvent("Main_scene_selected_event", "Event", "Couple");
        if (IsOldRecord)
        {
            pluginMgr.LogEvent("Old_Users_FirstTimeFlow_Competition_Event_Selected", "Event", "Couple");
            pluginMgr.LogEvent("Old_Users_FirstTimeFlow_Competition_Partner_Selected");
        }
        mSkatingType = SkatingType.Couple;
        CloseBtnClick();
    }

    protected override void ClosePopup()
    {
        if (!_answered)
        {
            // Set before the callback runs, so a callback that closes the popup again cannot be
            // answered twice.
            _answered = true;
            SkatingTypeFun?.Invoke(mSkatingType);
        }
        base.ClosePopup();
    }

    private void SetTexts()
    {
        // Any other scene yields a null tuple, not one holding three null keys, so the check below
        // returns and the template's captions and mask stay.
        var keys = gameData.CurSceneID switch
        {
            GameSceneID.Show => ("txt_chooseevent_title", "txt_chooseevent_single", "txt_chooseevent_pair"),
            GameSceneID.CoverShoot => ("txt_covershoot_choosemode", "txt_covershoot_single", "txt_covershoot_pair"),
            _ => default((string, string, string)?),
        };
        if (keys is not { } k) return;
        if (m_Title != null) m_Title.Text = GameLocalization.Get(k.Item1);
        if (m_SoleText != null) m_SoleText.Text = GameLocalization.Get(k.Item2);
        if (m_CoupleText != null) m_CoupleText.Text = GameLocalization.Get(k.Item3);
        if (IsShow && m_ImageMask != null) m_ImageMask.Color = m_ImageMask.Color.WithAlpha(0);
    }

    // The pair side greyed and deaf, for a scene where no partner can be chosen yet.
    public void GreyCouple() => Grey(m_CoupleImg, m_CoupleText, m_CoupleTextOutline, m_CoupleButton);

    /// <summary>
    /// Missing parts are skipped one by one, and nothing here restores the colours or handleClick
    /// afterwards.
    /// </summary>
    private static void Grey(UiImage? picture, UiLabel? caption, UiOutline? outline, PavoUIButtonView? button)
    {
        if (picture != null) picture.Color = GreyPicture;
        if (caption != null) caption.Color = GreyCaption;
        if (outline != null) outline.Color = GreyOutline;
        if (button != null) button.handleClick = false;
    }
}
