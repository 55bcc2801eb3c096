using System.Collections;
using Engine.Routines;

namespace Game.GameCore.Rewards.Gifts;

// A slower telling of the same rise: the fans count up five at a time from what the popup opened with, the level
// text stepping through each threshold passed. The popup itself does not use it; it shows the rise coin by coin.
public partial class GameGiftView
{
    public const float CountUpDelay = 1.6f;
    public const int CountUpStep = 5;
    public const float CountUpFrame = 0.03f;
    public const float CountUpHold = 0.3f;
    public const float LastLevelHold = 0.5f;

    public IEnumerator ProcessIncreaseAnim()
    {
        yield return Wait.Seconds(CountUpDelay);
        var scores = ScoreList ?? FansLevels.ScoreList();
        if (curLevel == FansLevels.MaxLevel)
        {
            ShowCount(1, gameRecord.levelValue);
            yield break;
        }
        var count = recordFans;
        var closing = false;
        while (count < gameRecord.fansValue)
        {
            count += CountUpStep;
            if (!closing && count >= curLevelPoint)
            {
                lastLevelPoint = curLevelPoint;
                curLevel = scores.IndexOf(curLevelPoint) + 1;
                if (curLevel < FansLevels.MaxLevel) curLevelPoint = scores[curLevel];
                else
                {
                    closing = true;
                    StartRoutine(CloseAfter(LastLevelHold));
                }
                ShowCount(closing ? 1 : Share(count), curLevel);
            }
            else if (!closing) ShowCount(Share(count), curLevel);
            yield return Wait.Seconds(CountUpFrame);
        }
        if (closing) yield break;
        ShowCount(Math.Clamp(Share(gameRecord.fansValue), 0, 1), curLevel);
        yield return Wait.Seconds(CountUpHold);
        Close();
        SendSignal();
    }

    private float Share(int fans) => curLevelPoint == lastLevelPoint ? 1 : (float)(fans - lastLevelPoint) / (curLevelPoint - lastLevelPoint);

    private void ShowCount(float fill, int level)
    {
        if (LVPower != null) LVPower.FillAmount = fill;
        if (LVText != null) LVText.Text = LevelPrefix + level;
    }

    private IEnumerator CloseAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Close();
        SendSignal();
    }
}
