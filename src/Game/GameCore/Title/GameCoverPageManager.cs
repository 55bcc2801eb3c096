using System.Numerics;
using Engine.Core;
using Engine.Rig;
using Engine.Runtime;
using Engine.Scene;
using Engine.Tweens;
using Game.Foundation;
using Game.UI.Buttons;

namespace Game.GameCore.Title;

// The title: start (the intro on the first visit), the intro replay, the parents' pages, the age seeding and the
// game-service sign-in. The back key ends the program from here, except during the intro.
public class GameCoverPageManager : GameSceneManagerBase
{
    public const string IntroFlagKey = "intro_in_flag";
    public const string BackKeyEvent = "CoverPage";
    public const string BackKeyParam = "Clicks";
    public const string BackKeyValue = "Andriod_BackButton";
    public const string AgeGateOkName = "AgeGateOK";
    public const int SeededAge = 13;
    public const int SkinBones = 4;

    private const float ResumeSignInDelay = 0.1f;

    public SceneObject? m_UIStart;
    public SceneObject? m_UIIntro;
    public List<SceneObject> m_IntroHideUI = [];
    public GameCoverPagePlayerControl? playerControl;

    public bool mIntroFlag;
    public string mIntroFlagKey = IntroFlagKey;
    public bool mIsIntroing;

    public override void OnButtonClickById(PavoUIButtonId buttonId)
    {
        switch (buttonId)
        {
            case PavoUIButtonId.PrivacyPolicy:
                pluginManager.ShowPrivacyPolicyPage();
                break;
            case PavoUIButtonId.TermsOfUse:
                pluginManager.ShowTermsOfUse();
                break;
            case PavoUIButtonId.PrivacySettings:
                pluginManager.ShowPrivacySettings();
                break;
            case PavoUIButtonId.CoverPage_Start:
                MarkPlayStarted();
                loadLevelSignal.Dispatch(GameSceneID.Map);
                break;
            case PavoUIButtonId.Intro:
                MarkPlayStarted();
                OnIntroBtnClick();
                break;
            default:
                base.OnButtonClickById(buttonId);
                break;
        }
    }

    public override void OnButtonClickByName(string buttonName)
    {
        if (buttonName != AgeGateOkName) return;
        Tweens.DelayedCall(ResumeSignInDelay, TryResumeGameCenterButton);
    }

    public void OnIntroBtnClick()
    {
        foreach (var hidden in m_IntroHideUI) hidden.Active = false;
        if (m_UIIntro != null) m_UIIntro.Active = false;
        if (m_UIStart != null) m_UIStart.Active = false;
        mIsIntroing = true;
    }

    public void TryResumeGameCenterButton()
    {
        if (recordStateModel.GetInt(GameMainController.AgeGateAgeKey) > 12) mainController.ProcessAuthenticateGameCenter();
    }

    // On the first visit the one start button plays the intro; the replay button appears once it has been seen.
    public void InitIntro()
    {
        mIntroFlag = recordStateModel.GetBool(mIntroFlagKey);
        if (mIntroFlag) return;
        var start = m_UIStart.Alive()?.Get<PavoUIButtonView>();
        if (start != null) start.selfButtonId = PavoUIButtonId.Intro;
        if (m_UIIntro != null) m_UIIntro.Active = false;
    }

    // The intro counts as seen once the title is left, whichever button left it.
    public override void PlayEnd(GameSceneID sceneId)
    {
        if (dressController.CreateMainCharacter(true).Alive() is { } girl) girl.Transform.LocalRotation = Quaternion.Identity;
        if (!mIntroFlag)
        {
            mIntroFlag = true;
            recordStateModel.SetData(mIntroFlagKey, true);
        }
        base.PlayEnd(sceneId);
    }

    public override bool ProcessBackkeyEvent() => HandleBackButtonPress();

    public override bool HandleBackButtonPress()
    {
        // The intro and the country choice it asks for offer no way back: the key skips a bubble at most, and never quits.
        if (mIsIntroing)
        {
            var dialogs = pavoDialogManager.Alive();
            if (playerControl != null && playerControl.introAnimEnd && dialogs != null && dialogs.timeCount > Clocks.FrameTime) dialogs.timeCount = 0;
            return true;
        }
        if (!PlatformBranch.IsAndroid) return true;
        pluginManager.LogEvent(BackKeyEvent, BackKeyParam, BackKeyValue);
        HostInfo.Quit();
        return true;
    }

    protected override void OnRegister()
    {
        base.OnRegister();
        gameData.CurSceneID = GameSceneID.CoverPage;
    }

    protected override void OnUnRegister()
    {
        PavoSignals.ShowOrHideMoreAppsSignal.Dispatch(false);
        base.OnUnRegister();
    }

    protected override void OnStart()
    {
        base.OnStart();
        InitIntro();
        SeedAgeAndSignIn();
    }

    // Puts src's drawn part on the skeleton tar hangs in, matching bones by name; the clinic dresses with it.
    public static void tmpBindPart(DollPart src, DollPart tar)
    {
        ArgumentNullException.ThrowIfNull(src);
        ArgumentNullException.ThrowIfNull(tar);
        var skeleton = tar.Transform.Parent.Alive() is { } parent ? parent.Object.GetAllInChildren<Transform>(includeInactive: true).Skip(1).ToArray() : [];
        var bones = new List<Transform?>();
        foreach (var bone in src.Bones)
        {
            var match = bone == null ? null : skeleton.FirstOrDefault(t => t.Name == bone.Name);
            if (match != null) bones.Add(match);
        }
        tar.Bones = [.. bones];
        tar.SharedShape = src.SharedShape;
        tar.SharedMaterials = src.SharedMaterials;
        tar.UpdateWhenOffscreen = true;
        tar.Quality = SkinBones;
        tar.Transform.LocalPosition = Vector3.Zero;
        tar.Transform.LocalScale = Vector3.One;
    }

    private static void MarkPlayStarted()
    {
        if (!PavoGlobalDefs.GamePlayIsStarted) PavoGlobalDefs.GamePlayIsStarted = true;
    }

    // The picker is never offered: a fresh record takes the age 13, so the picker's request below opens nothing.
    private void SeedAgeAndSignIn()
    {
        if (!recordStateModel.HasKey(GameMainController.AgeGatePopupKey))
        {
            recordStateModel.SetData(GameMainController.AgeGateAgeKey, SeededAge);
            recordStateModel.SetData(GameMainController.AgeGatePopupKey, GameMainController.AgeGatePopupKey);
        }
        if (recordStateModel.GetInt(GameMainController.AgeGateAgeKey) > 12) mainController.ProcessAuthenticateGameCenter();
        else mainController.ShowAgeGatePopup();
    }
}
