/*
 * Runs the age picker from opening to closing and turns button names into actions. OnRegister
 * starts listening, finds the rows container, builds the wheel and scales the card up; OnStart
 * adds the camera and the background's drags. OnUpdate then drives the easing while a scroll flag
 * is set. OK, skip and an answered back key end in SetAge, which stores and reports the age and
 * calls Close. OnUnRegister detaches the view from its signals and the back button service.
 */
using System.Globalization;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Graphics;
using Engine.Injection;
using Engine.Input;
using Engine.Maths;
using Engine.Resources;
using Engine.Runtime;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.Publishing.Analytics;
using Game.Scenes.Sound;
using Game.UI.BackKey;
using Game.UI.Modals;
using Game.UI.Views;

namespace Game.GameCore.AgeGate;

// The age picker: an endless wheel of ages with a "--" row that must be turned away from before OK works.
// Tapped and arrowed rows ease to the centre; a flick carries the wheel on and stops on a whole row.
public partial class GameAgeGateManagerView : GameView, IBackButtonListener
{
    public const string OkName = "AgeGateOK";
    public const string SkipName = "skip";
    public const string UpName = "AgeGateUp";
    public const string DownName = "AgeGateDown";
    public const string RollSound = "Sounds/roll";
    public const string PlaceholderText = "--";
    public const string LastRowText = "80+";
    public const int PlaceholderAge = -1;
    public const int LastRowAge = 81;
    public const int SkipAge = 11;
    public const int AdultAge = 13;

    private const float ScaleSeconds = 0.4f;
    /// <summary>
    /// Below this roller height the easing jumps to zero; repeated lerps alone would mostly just
    /// keep getting closer.
    /// </summary>
    private const float SnapDistance = 0.05f;

    [Inject] public GameRecordStateModel recordStateModel = null!;
    [Inject] public GameMainController mainController = null!;
    [Inject] public IBackButtonService backButtonService = null!;
    [Inject] public SoundManager soundManager = null!;
    [Inject] public GamePluginManager pluginManager = null!;

    public int minAge;
    public int maxAge = 99;
    public int curAge = 26;
    public float itemSizeY = 60;
    public float clickScrollSpeed = 15;
    public float dragScrollSpeed = 15;
    public float dragFactor = 10;
    public SceneObject? scaleParent;
    public SceneObject? scrollRect;
    public Template? itemPrefab;
    public Transform? dragRolerTrans;
    public SceneObject? disableOkButton;
    public SceneObject? imageBgUI;

    public Camera? uiCamera;
    public Transform? itemUIParent;
    public List<GameAgeGateDragView> ageGateItemList = [];
    public float limitPosY;
    public float totalLengthY;
    /// <summary>
    /// True once the "--" row has been made; BuildWheel needs it false at the start to make one.
    /// </summary>
    public bool setDefaultAge;
    public SoundSource? dragAudio;
    public bool clickToScrollItems;
    public bool dragToScrollitems;
    public bool isDragItems;
    public float dragEndSpeed;
    public Vector3 recrodPos;
    public Vector3 startDragPos;
    public float startTime;

    /// <summary>
    /// Set by the first Close and not cleared, so a second call starts no second closing animation.
    /// </summary>
    private bool _closing;

    public virtual void SubscribeToBackButtonEvent() => backButtonService.AddListener(this);

    public virtual void UnSubscribeFromBackButtonEvent() => backButtonService.RemoveListener(this);

    // Below 13 (the "--" row included) the key is not the picker's to answer.
    public bool HandleBackButtonPress()
    {
        if (curAge < AdultAge) return false;
        // The key goes out under OK's name, so OnButtonName answers it with SetAge(curAge).
        PavoSignals.pavoUIButtonNameSignal.Dispatch(OkName);
        return true;
    }

    public void SetAge(int pAge)
    {
        recordStateModel.SetData(GameMainController.AgeGateAgeKey, pAge);
        recordStateModel.SetData(GameMainController.AgeGatePopupKey, GameMainController.AgeGatePopupKey);
        new NuvikAudienceProvider().SetAge(pAge);
        pluginManager.LogEvent("Age", "Age", pAge.ToString(CultureInfo.InvariantCulture));
        // The test is strict, so 13 is logged as Age_less_than_or_equal_13, although the back key
        // is answered from 13 up.
        pluginManager.LogEvent(pAge > AdultAge ? "Age_more_than_13" : "Age_less_than_or_equal_13");
        Close();
    }

    public void PlayAudio()
    {
        if (soundManager.IsLayerMuted(SoundLayer.Music) || dragAudio == null || dragAudio.IsPlaying) return;
        dragAudio.Play();
    }

    public void StopAudio() => dragAudio.Alive()?.Stop();

    public void SaveAgeGate()
    {
    }

    protected override void OnRegister()
    {
        base.OnRegister();
        SubscribeToBackButtonEvent();
        PavoSignals.pavoUIButtonNameSignal.AddListener(OnButtonName);
        if (scaleParent == null) scaleParent = Object;
        // BuildWheel puts its rows under itemUIParent, so this must come first; when it is null
        // the wheel stays empty and an error is logged.
        itemUIParent = scrollRect.Alive()?.Transform;
        dragAudio = Object.Add<SoundSource>();
        dragAudio.Clip = ResourceLibrary.Load<SoundClip>(RollSound);
        dragAudio.Loop = false;
        dragAudio.PlayOnEnable = false;
        BuildWheel();
        // The scaling ignores the time scale, so the card still opens while game time is stopped.
        scaleParent.Transform.LocalScale = Vector3.Zero;
        scaleParent.Transform.ScaleTo(Vector3.One, ScaleSeconds).SetEase(Ease.OutBack).IgnoreTimeScale();
        pluginManager.LogEvent("Age_Gate_Impression");
    }

    protected override void OnStart()
    {
        base.OnStart();
        uiCamera = Object.GetInParents<UiCanvas>().Alive()?.Camera;
        var background = imageBgUI.Alive()?.Get<GameAgeGateDragView>();
        if (background == null) return;
        // OnRowClick is left out here, because the background is not a row that could be brought
        // to the centre.
        background.onBeginDragSignal.AddListener(OnBeginDrag);
        background.onDragSignal.AddListener(OnDrag);
        background.onEndDragSignal.AddListener(OnEndDrag);
    }

    protected override void OnUpdate()
    {
        // EaseWheel's answer goes back into the flag, so the easing stops on the frame where the
        // roller reaches zero.
        if (clickToScrollItems) clickToScrollItems = EaseWheel(clickScrollSpeed);
        if (dragToScrollitems) dragToScrollitems = EaseWheel(dragScrollSpeed);
    }

    protected override void OnUnRegister()
    {
        foreach (var row in ageGateItemList.Where(r => r != null)) Disconnect(row);
        var background = imageBgUI.Alive()?.Get<GameAgeGateDragView>();
        if (background != null) Disconnect(background);
        scaleParent = null;
        itemUIParent = null;
        itemPrefab = null;
        // The static button signal and the back button service can outlive this view, and without
        // these two removals they would still hold it as a listener.
        UnSubscribeFromBackButtonEvent();
        PavoSignals.pavoUIButtonNameSignal.RemoveListener(OnButtonName);
        base.OnUnRegister();
    }

    private void OnButtonName(string name)
    {
        switch (name)
        {
            case OkName:
                SetAge(curAge);
                break;
            case SkipName:
                SetAge(SkipAge);
                break;
            case UpName:
                Arrow(itemSizeY);
                break;
            case DownName:
                Arrow(-itemSizeY);
                break;
        }
    }

    /// <summary>
    /// The roller is set off by one row and the rows move the opposite way as it eases back. From
    /// the opening "--" row, up puts it at 60, the rows sink by 60 and age 25 reaches the centre;
    /// down brings 26. Adding to the current height lets quick presses add up.
    /// </summary>
    private void Arrow(float by)
    {
        if (dragRolerTrans == null) return;
        dragRolerTrans.LocalPosition += new Vector3(0, by, 0);
        clickToScrollItems = true;
        dragToScrollitems = false;
    }

    private void Close()
    {
        if (_closing) return;
        _closing = true;
        var target = scaleParent.Alive() ?? Object;
        // Stops the opening animation if it is still running, so that two tweens don't scale the
        // card at once.
        Tweens.KillAllOf(target);
        // The popup is closed after the card has shrunk; its object may be gone by then, hence the
        // Alive check in the callback.
        target.Transform.ScaleTo(Vector3.Zero, ScaleSeconds).SetEase(Ease.InBack).IgnoreTimeScale()
            .OnComplete(() => Game.UI.Popups.PopupClosing.CloseIfOpen(Object.Alive()?.Get<AppModalView>()));
    }
}
