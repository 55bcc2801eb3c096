/*
 * Keeps the shared state of a run: the current and finished scenes, the role, the scores and the
 * rewarded buttons. Instance creates the object on first use and runs Init, which builds the
 * character tables and then the content tables. Scenes then read and write the public fields
 * directly, while the small add, clear and query methods keep the scene and button lists free of
 * duplicates. GetSceneStarInfo combines the current scene with a count to make a star score.
 */
using Engine.Graphics;
using Game.Care;
using Game.Character;
using Game.Foundation;

namespace Game.GameCore;

// The game state singleton of one run; nothing here is saved. The built-in content tables live in the GameData.*.cs parts.
public partial class GameData
{
    public const string characterNameKey = "curCharacterName";

    public const string highestFansLeaderboardId = "skater_star_highest_fans";
    public const string FashionistaI = "skater_star_fashionista_1";
    public const string FashionistaII = "skater_star_fashionista_2";
    public const string FashionistaIII = "skater_star_fashionista_3";
    public const string MakeoverMagicianI = "skater_star_makeover_magician_1";
    public const string MakeoverMagicianII = "skater_star_makeover_magician_2";
    public const string MakeoverMagicianIII = "skater_star_makeover_magician_3";
    public const string ChoreographyStarI = "skater_star_choreography_star_1";
    public const string ChoreographyStarII = "skater_star_choreography_star_2";
    public const string ChoreographyStarIII = "skater_star_choreography_star_3";
    public const string FitnessFreakI = "skater_star_fitness_freak_1";
    public const string FitnessFreakII = "skater_star_fitness_freak_2";
    public const string FitnessFreakIII = "skater_star_fitness_freak_3";
    public const string HairMasterI = "skater_star_hair_master_1";
    public const string HairMasterII = "skater_star_hair_master_2";
    public const string HairMasterIII = "skater_star_hair_master_3";
    public const string RisingStar = "skater_star_rising_star";
    public const string ShootingStar = "skater_star_shooting_star";
    public const string SuperStar = "skater_star_super_star";

    // Fills the built-in content tables; implemented beside them.
    partial void InitContentTables();

    public List<PavoUICategoryData> mSceneUIBigCategoryGroup = [];

    public bool haveInit;

    /// <summary>
    /// None means not yet known and makes the CurSceneID getter work the scene out; code reading
    /// this field directly can still see None.
    /// </summary>
    public GameSceneID m_CurSceneID = GameSceneID.None;
    /// <summary>
    /// The CurSceneID setter does not touch this, so whoever changes scene has to record the one
    /// being left.
    /// </summary>
    public GameSceneID lastSceneId = GameSceneID.None;
    public List<GameSceneID> RateusSceneList = [];
    public List<GameSceneID> CompleteSceneData = [];
    public List<GameSceneID> mStarSceneIDs = [];
    public int originStar = -1;
    public EnteySceneClickType mClickEnteySceneType = EnteySceneClickType.From_Other;
    public int clickNumVbutton;
    public int curMapPopupStatus;
    public bool coverInstallToDressupBoy;
    public bool popupIsShow;
    public bool AppIsNewInstalled;
    public string version = "0.0.2";
    public readonly string GameRunTimesKey = "GameRunTimesKey";
    public int GameRunTimes;

    public GameCharacterTypes mCurRole = GameCharacterTypes.Ada;
    public string curCharacterName = "Me";
    public Sprite? avatarImage;

    public List<string> listRvGetButtonDatas = [];

    public int DanceScore;
    public int EffectsScore;
    public int DressUpScore;
    public int MakeUpScore;
    public int HairSalonScore;
    public int StageScore;
    public int styleScore;
    public int fitnessScore;
    /// <summary>
    /// A separate field from DanceScore above; the two names differ only in the case of the first
    /// letter, so a slip compiles and reads the other score.
    /// </summary>
    public int danceScore;
    public int partnerScore;
    public bool isRVorIAPUsed;
    public int fansNum;

    // The gym's chosen difficulty; the finished-star popup scales the fitness gain by it.
    public GYMGrade GymCrtGrade = GYMGrade.None;

    public static GameData Instance
    {
        get
        {
            var slot = HostState<Slot>.Value;
            if (slot._this != null) return slot._this;
            // Stored before Init runs, so code reached from Init that asks for Instance gets this
            // object instead of starting a second one.
            slot._this = new GameData();
            slot._this.Init();
            return slot._this;
        }
    }

    public EnteySceneClickType ClickEnteySceneType
    {
        get => mClickEnteySceneType;
        set => mClickEnteySceneType = value;
    }

    public GameCharacterTypes curRole
    {
        get => mCurRole;
        set => mCurRole = value;
    }

    // The first scene of a run is named by the host until a scene change or a scene manager sets it.
    public GameSceneID CurSceneID
    {
        get
        {
            // The answer is stored, so the active scene's name is looked up once; if it maps to
            // None, the next read tries again.
            if (m_CurSceneID == GameSceneID.None) m_CurSceneID = GameSceneIDExtensions.GetSceneID(Engine.Scenes.Scenes.Active.Name);
            return m_CurSceneID;
        }
        set => m_CurSceneID = value;
    }

    /// <summary>
    /// Each read makes a new list, so changing the result leaves mStarSceneIDs as it was; use
    /// AddSceneFinishStar to add a scene.
    /// </summary>
    public List<GameSceneID> SceneFinishStar => [.. mStarSceneIDs];

    public void Init()
    {
        // Later calls do nothing, so lists filled during the run are not emptied again. The flag
        // is set before the work, which also stops a nested call.
        if (haveInit) return;
        haveInit = true;
        InitCharacterTables();
        listRvGetButtonDatas = [];
        MakeupToolsRecordList = [];
        MakeupToolsRecordNameList = [];
        InitContentTables();
    }

    public void AddCompleteScene(GameSceneID id) => AddOnce(CompleteSceneData, id);

    public void ClearAllHaveCompleteScene() => CompleteSceneData.Clear();

    public void AddSceneFinishStar(GameSceneID scene) => AddOnce(mStarSceneIDs, scene);

    public void CleanSceneFinishStar() => mStarSceneIDs.Clear();

    public void ClearRateusLimitData() => RateusSceneList.Clear();

    public void AddRvGetButtonDatas(string id) => AddOnce(listRvGetButtonDatas, id);

    public bool GetExistRvButtonData(string id) => listRvGetButtonDatas.Contains(id);

    /// <summary>
    /// Puts a new list in place, where the other clear methods empty the existing one; a reference
    /// taken earlier keeps the old entries.
    /// </summary>
    public void ClearExistRvButtonData() => listRvGetButtonDatas = [];

    /// <summary>
    /// The scene is read at the moment of the call, so ask for the score before CurSceneID moves
    /// on.
    /// </summary>
    public SceneStarScore GetSceneStarInfo(PavoAssetData? asset, int finishCount) => new(asset, CurSceneID, finishCount);

    // The clinic and the spa pay the same whatever the count, so the run counter stands in for it.
    public SceneStarScore GetSceneStarInfo(int count) => new(null, CurSceneID, GameRunTimes);

    /// <summary>
    /// Keeps the order of first adding: adding A, B, A leaves A, B. The search is linear, which
    /// suits short lists.
    /// </summary>
    private static void AddOnce<T>(List<T> list, T value)
    {
        if (!list.Contains(value)) list.Add(value);
    }

    /// <summary>
    /// A holder that can exist while still empty, which lets Instance tell a missing GameData from
    /// a built one.
    /// </summary>
    private sealed class Slot
    {
        public GameData? _this;
    }
}
