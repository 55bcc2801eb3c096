using System.Collections;
using System.Globalization;
using Engine.Routines;

namespace Game.GameCore.Rewards.Gifts;

// The photo feed's gift: it opens at once, its coins run the level rule as they land, and 5 s later it reports the end.
public class MobileGiftPanelManager : GiftPanelBase
{
    protected override void OnStart()
    {
        base.OnStart();
        ShowTitle();
        curLevel = gameRecord.levelValue;
        StartRoutine(setPlayerIcon());
        OpenGift();
    }

    public void OpenGift()
    {
        gameData.AddSceneFinishStar(gameData.CurSceneID);
        SetCoinsRunning(true);
        StartRoutine(PlayParticle());
        PlayOpenSound();
    }

    public override void ProcessIncrease()
    {
        ShowTitle();
        if (gameRecord.levelValue == FansLevels.MaxLevel) return;
        RunLevelRule();
        ShowTitle();
    }

    // The feed goes back to its own pictures: the back key passes on.
    public override bool HandleBackButtonPress() => false;

    public void SendSignal()
    {
        if (isLevelUp) PavoSignals.LevelUpSignal.Dispatch();
        PavoSignals.GiftGoldMoveFinishSignal.Dispatch();
    }

    private IEnumerator PlayParticle()
    {
        yield return Wait.Seconds(EffectDelay);
        if (starPar != null) starPar.Active = true;
        yield return Wait.Seconds(EffectHold);
        SendSignal();
    }

    private void ShowTitle()
    {
        if (LVPower != null) LVPower.FillAmount = 0;
        if (LVText != null) LVText.Text = gameRecord.fansValue.ToString(CultureInfo.InvariantCulture);
    }
}
