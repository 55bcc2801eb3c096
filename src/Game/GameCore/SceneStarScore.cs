using Engine.Logging;
using Game.Character;

namespace Game.GameCore;

// The score and coins one finished step pays in the clinic, the spa and the makeup salon.
public class SceneStarScore
{
    public const string UnknownScene = "can't find scene : {0}";

    private const int CareScores = 13;
    private const int CareCoins = 5;
    private const int MakeupScores = 35;
    private const int MakeupRepeatScores = 25;
    private const int MakeupCoins = 3;

    public SceneStarScore(PavoAssetData? pAssetData, GameSceneID pSceneID, int pSceneFinishTimes)
    {
        switch (pSceneID)
        {
            case GameSceneID.Clinic or GameSceneID.Spa:
                scores = CareScores;
                coins = CareCoins;
                break;
            case GameSceneID.MakeUp:
                scores = pSceneFinishTimes != 0 && IsRepeatItem(pAssetData) ? MakeupRepeatScores : MakeupScores;
                coins = MakeupCoins;
                break;
            default:
                Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, UnknownScene, pSceneID));
                break;
        }
    }

    public int scores { get; }

    public int coins { get; }

    // Once the salon has been finished, every third item from the second on (and the first) pays less.
    private static bool IsRepeatItem(PavoAssetData? item) => item != null && (item.targetIndex == 0 || item.targetIndex % 3 == 1);
}
