/*
 * Holds one player's progress as plain public fields, whose initial values are the state of a
 * brand-new record. GameRecordStateModel reads and changes them and saves the record, so ranges
 * and formats are kept there and not here. Some texts carry a small format of their own, which the
 * model's methods rely on when they search or cut them.
 */
using Engine.Runtime;
using Game.Data.Db;

namespace Game.GameCore;

// The player's saved progress; the field names are the stored JSON keys, letter for letter.
public class GameRecordData : IStateData
{
    /// <summary>
    /// A literal rather than the class name, so renaming the class leaves the state's name as it
    /// is.
    /// </summary>
    public const string StateName = "GameRecordState";

    /// <summary>
    /// AppIsNewInstalled compares this as text with the running version and is true while it sorts
    /// lower, as "0.0.2" does before "0.0.3".
    /// </summary>
    public string appVersion = "0.0.2";
    public int totalTime;
    public int totalSessionNum;
    public int dressSceneTimes = 1;
    public int theStar;
    public int currentStar;
    public int maxStar = 1;
    public int showTimes = 1;
    public int rankValue = -1;
    public int fansValue;
    public int lastRank = 100;
    public int levelValue = 1;
    public int lastLevel = 1;
    public int lastLevelPoint;
    public int currentLevelPoint = 380;
    public bool firstRateUsByDance;
    public bool isFirstStarEnough;
    public bool _showSceneCompleteNEW;
    public bool _coverIsOcer;
    public bool _CoverFirstContact = true;
    public string boyname = "";
    public int couplerankValue = -1;
    public int couplecupValue;
    public int couplefansValue;
    public int couplelastRank = 97;
    /// <summary>
    /// While false, GameShowRateUsCommand opens no popup and dispatches the close signal instead.
    /// </summary>
    public bool canRateUs = true;
    public bool isFirstFlow = true;
    public int RankPopShowLevel = 20;
    public int EnterSceneCountWithRankPopClose;
    /// <summary>
    /// The initializer runs at each construction, so a new record starts with its own creation time
    /// and not with DateTime's default.
    /// </summary>
    public DateTime CloseAppTime = WallClock.Now;
    public int permissionRequestFlag;
    public bool canShowRv = true;
    public bool firstChooseCountry = true;
    /// <summary>
    /// Empty means not derived yet: reading CountryName then looks for the name that belongs to the
    /// flag, and tries again on the next read if none matched.
    /// </summary>
    public string countryName = "";
    /// <summary>
    /// Checked as the flag prefix plus two lowercase letters; anything else, the empty text
    /// included, is replaced when CountryIconName is read.
    /// </summary>
    public string countryIconName = "";
    public int countryScore = 335;
    public int countryLastIndex = 9;
    public string finishedPhotoGestureTips = "";
    public bool firstMainEndRateUsUsed;
    public DateTime dailyTime = WallClock.Now;
    public bool firstMsgShowed;
    public bool firstMsgTwoNextShowed;
    public bool dailyInvitationShoed = true;
    /// <summary>
    /// Grows by a semicolon and the scene's name, so entering Map and then Dress gives
    /// ";Map;Dress"; unmarking a scene cuts the same piece out again.
    /// </summary>
    public string firstEnterScenes = "";
    public bool firstTrainingJumpingTipShowed;
    public bool firstTrainingRotateTipShowed;
    public bool firstTrainingRorateBreakTipShowed;
    public int showCompleteTimes;
    public int showCompleteSoleTimes;
    public int showCompleteCoupleTimes;
    public int showVideoTotalNum;
    public int showTeachStep;
    public string girlHairColor = "0.388,0.207,0.0313,1";
    public int restaurantSceneTimes = 1;
    public int makeupSceneTimes = 1;
    public int ropeJumpSceneTimes = 1;
    public int SpineSceneTimes = 1;
    public int balanceSceneTimes = 1;
    public bool firstRestaurantClickNextButton = true;
    public bool firstPhotoNextButton = true;
    public List<string> showRecordList = [];
    public List<string> coupleShowRecordList = [];
    public List<string> rankVideoList = [];
    public List<string> coupleRankVideoList = [];
    public int lastSkatingType = 1;
    public int characterRecordIndex = -1;
    public List<string> characterRecordList = [];
    public List<string> characterFaceRecordList = [];
    public Dictionary<string, string> stringKeyValueDic = [];
    /// <summary>
    /// Also holds the completion counts that NextButton writes under the scene's enumeration name,
    /// so other keys must not reuse those names.
    /// </summary>
    public Dictionary<string, int> intKeyValueDic = [];
    public Dictionary<string, float> floatKeyValueDic = [];
    public Dictionary<string, bool> boolKeyValueDic = [];
    public int isGodOrReset;
    public int crewGroupIndex = 10;
    public List<int> crewSkinColorIndex = [0, 0];
    public int guideIndex;
    public bool haveRegist;
    public int durationTime;
    public List<string> dressupAchievementsList = [];
    public List<string> makeupAchievementsList = [];
    public List<int> danceMovesAchievementsList = [];
    public List<int> crewsAchievementsList = [];
    public List<string> gymAchievementsList = [];
    public List<string> leagueAchievementsList = [];
    public int styleLevel = 1;
    public float styleProgress = 0.4f;
    public int fitnessLevel = 1;
    public float fitnessProgress = 0.3f;
    public int danceLevel = 1;
    public float danceProgress = 0.15f;
    public string SaveStr = "";
    /// <summary>
    /// Keyed by enumeration name, so renaming a GameSceneID member cuts it off from the count
    /// already stored.
    /// </summary>
    public Dictionary<string, int> SceneCompletCount = [];
    public bool showSceneDanceEffectTipShowed;

    public string GetStateName() => StateName;

    /// <summary>
    /// Spells the state name out by itself, so a change to StateName does not reach it; a new
    /// record gives "GameRecordState: id=0.0.2".
    /// </summary>
    public override string ToString() => "GameRecordState: id=" + appVersion;

    public string ToLogString() => ToString();

    // Lists and tables stay shared with the copy.
    public IStateData Clone() => (GameRecordData)MemberwiseClone();
}
