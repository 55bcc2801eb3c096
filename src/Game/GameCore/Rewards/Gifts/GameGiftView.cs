/*
 * Drives the gift popup from a routine begun in OnStart: Idle waits, arms the box and opens it,
 * and PlayParticle times the remaining effects before closing and signalling. Clicks and the back
 * key lead to the same OpenGift, which lets one opening through. ProcessIncrease applies the level
 * rule to the record and redraws the bar and text, and isLevelUp later decides which signal goes
 * out.
 */
using System.Collections;
using Engine.Animation;
using Engine.Core;
using Engine.Input;
using Engine.Logging;
using Engine.Routines;
using Engine.Scene;
using Game.UI.Behaviours;
using Game.UI.Modals;

namespace Game.GameCore.Rewards.Gifts;

// The gift popup: after a short wait the box opens, coins fly to the level bar and run the level rule, and the popup
// closes itself reporting either a level-up or the plain end.
public partial class GameGiftView : GiftPanelBase, IPointerClick
{
    public const string GiftPath = "Gift";
    public const string GiftDancePath = "GiftDance";
    public const string OpenClip = "GiftOpenAnimation";
    public const string MapStarClip = "GiftMapStar";
    public const float IdleTime = 0.7f;
    public const float MapStarTime = 2;
    public const string LevelPrefix = "LV.";

    /// <summary>
    /// Means the box is armed. Idle sets it after its wait and OpenGift clears it, so presses
    /// before the wait ends or after the opening do nothing.
    /// </summary>
    public bool isFirstClick;
    public ClipPlayer? mAnimation;
    public SceneObject? lighting;
    public SceneObject? lighting1;
    public bool isDanceGift;
    public SceneObject? mapStar;

    protected override void OnStart()
    {
        base.OnStart();
        if (lighting != null) lighting.Active = false;
        SetRotating(false);
        mAnimation = Object.Get<ClipPlayer>();
        ShowLevel();
        // Keeps the level the popup opened with, since the record's level can change once the rule
        // runs.
        curLevel = gameRecord.levelValue;
        StartRoutine(setPlayerIcon());
        StartRoutine(Idle());
    }

    protected override void OnUnRegister()
    {
        mAnimation = null;
        base.OnUnRegister();
    }

    public void OnPointerClick(PointerData e)
    {
        Log.Info("pointer");
        OnButtonClicked();
    }

    public void OnButtonClicked() => OpenGift();

    // The popup keeps the back key while it is up.
    public override bool HandleBackButtonPress()
    {
        OpenGift();
        // The key counts as handled even when OpenGift ignores the press, so it goes no further.
        return true;
    }

    public override void ProcessIncrease()
    {
        ShowBar();
        // At the top level the bar is still redrawn, but the rule is not run again. Below it, the
        // rule must run before ShowLevel so that the text and bar show its result.
        if (gameRecord.levelValue == FansLevels.MaxLevel) return;
        RunLevelRule();
        ShowLevel();
    }

    public void SendSignal()
    {
        // Exactly one of the two signals is sent per call, so a level-up replaces the plain end
        // signal.
        if (isLevelUp) PavoSignals.LevelUpSignal.Dispatch();
        else PavoSignals.GiftGoldMoveFinishSignal.Dispatch();
    }

    private IEnumerator Idle()
    {
        yield return Wait.Seconds(IdleTime);
        isFirstClick = true;
        if (lighting != null) lighting.Active = true;
        SetRotating(true);
        OpenGift();
    }

    private void OpenGift()
    {
        if (!isFirstClick) return;
        // Cleared before anything plays, so the coins, the clip and the closing routine start
        // once.
        isFirstClick = false;
        mAnimation.Alive()?.Stop();
        SetCoinsRunning(true);
        mAnimation.Alive()?.Play(OpenClip);
        StartRoutine(PlayParticle());
        PlayOpenSound();
    }

    private IEnumerator PlayParticle()
    {
        yield return Wait.Seconds(EffectDelay);
        if (starPar != null) starPar.Active = true;
        yield return Wait.Seconds(EffectHold);
        // A dance gift skips the map star and closes right after the effect; the other kind stays
        // 2 seconds longer.
        if (!isDanceGift)
        {
            if (mapStar != null)
            {
                mapStar.Active = true;
                // The mover is switched on only now, together with its star, so that its motion
                // belongs to this stage.
                var mover = mapStar.Get<GameGoldMoveView1>();
                if (mover != null) mover.Enabled = true;
            }
            mAnimation.Alive()?.Play(MapStarClip);
            yield return Wait.Seconds(MapStarTime);
        }
        Close();
        SendSignal();
    }

    private void Close()
    {
        // Without a modal nothing is closed here, yet the caller still sends its signal.
        var modal = Object.Get<AppModalView>();
        if (modal != null) modal.Close();
    }

    private void ShowBar()
    {
        if (LVPower != null) LVPower.FillAmount = FansLevels.BarValue(gameRecord);
    }

    private void ShowLevel()
    {
        ShowBar();
        if (LVText != null) LVText.Text = LevelPrefix + gameRecord.levelValue;
    }

    private void SetRotating(bool on)
    {
        var rotate = lighting1.Alive()?.Get<UIAutoRotate>();
        if (rotate != null) rotate.Enabled = on;
    }
}
