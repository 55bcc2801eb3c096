/*
 * Makes the solo and couple lists of random rivals and gives access to them by place.
 * InitRankPlayerVideoDatas starts a routine that waits for the dress catalogue and then fills
 * whichever list is empty. CreateRandomVideoData rolls the look and the show, and
 * InitRankPlayerVideoData adds name, scores, pictures and flag by place. The lists hold texts, so
 * reading a rival parses its entry, and a score change parses, edits and writes it back.
 */
using System.Collections;
using Engine.Json;
using Engine.Logging;
using Engine.Maths;
using Engine.Routines;
using Game.Character;
using Game.Map;
using Game.Phone;
using Game.Show;

namespace Game.GameCore;

// The solo and pair rivals of the rankings and the show, made on the first start and kept as recipe texts in the game record.
public partial class GameMainController
{
    public const int RivalCount = 99;
    public const int LockedRivals = 50;
    public const int AvatarCount = 50;
    public const string ShowAnimController = "ShowAnimController";
    public const string TheaterBase = "theater_base";
    public const string CatalogueNeverReady = "GameMainController: the dress catalogue could not be read; no rivals are made in this run";

    public static readonly string[] StagePrefixes = ["opera_stage_floor_0", "decoration_scene_0", "Light_scene_0", "opera_stage_music_0"];
    private static readonly (string[] Names, int Start, int Limit)[] EffectGroups =
    [
        (["Character_Foot_1", "Character_Foot_2", "Character_Foot_3", "Character_Foot_4"], 10, 60),
        (["Light_Effect_1", "Light_Effect_2", "Light_Effect_3"], 2, 60),
        (["Character_Effect_1", "Character_Effect_2", "Character_Effect_3", "Character_Effect_4"], 10, 50),
        (["Viewer_Effect_1", "Viewer_Effect_2"], 10, 80),
    ];
    private static readonly DesignFaceStep[] RivalFaceSteps = [DesignFaceStep.Eye, DesignFaceStep.Face, DesignFaceStep.Mouth, DesignFaceStep.Nose, DesignFaceStep.Skin];

    /// <summary>
    /// True while a routine waits for the catalogue, so repeated calls do not start a second one.
    /// </summary>
    private bool _rivalsPending;

    // Rivals are dressed from the catalogue, so they wait until it is read.
    public void InitRankPlayerVideoDatas()
    {
        if (_rivalsPending) return;
        _rivalsPending = true;
        StartRoutine(InitRivalsWhenCatalogueReady());
    }

    // The wait ends with the read, however long that takes: a catalogue that fails to read leaves the lists empty, so
    // the next start tries again.
    private IEnumerator InitRivalsWhenCatalogueReady()
    {
        var catalogue = PavoAssetsManager.instance;
        while (!catalogue.GlobalConfigInit)
        {
            if (catalogue.ReadFailed)
            {
                // Lowered on failure too, or later calls would stop at the guard for the rest of
                // the run.
                _rivalsPending = false;
                Log.Error(CatalogueNeverReady);
                yield break;
            }
            yield return Wait.Frame;
        }
        _rivalsPending = false;
        if (gameRecord == null) yield break;
        // Only an empty list is filled, which keeps the rivals and scores already saved; the two
        // lists are judged separately.
        if (gameRecord.RankVideoList.Count == 0) gameRecord.RankVideoList = InitRankPlayerVideoData(SkatingType.Sole);
        if (gameRecord.CoupleRankVideoList.Count == 0) gameRecord.CoupleRankVideoList = InitRankPlayerVideoData(SkatingType.Couple);
    }

    public List<string> InitRankPlayerVideoData(SkatingType pSkatingType)
    {
        var result = new List<string>();
        var avatar = 1;
        for (var i = 0; i < RivalCount; i++)
        {
            // Places 0 to 49 are made with includeLock true, the other 49 with false.
            var rival = CreateRandomVideoData(i < LockedRivals, pSkatingType);
            rival.showName = pSkatingType == SkatingType.Couple ? At(gameData.GameCouplePlayersName, i, "") : At(gameData.GamePlayersName, i, "");
            // With ten entries ending in 40, place 9 gets 40, place 10 gets 45 and place 11 gets
            // 50; an empty table gives 0.
            rival.showTimesIndex = Grown(gameData.GameShowsNum, i, 5);
            rival.fansNum = Grown(gameData.GameFansLevelsNum, i, 2000);
            // A step of 0 makes places past the table repeat its last cup count.
            if (pSkatingType == SkatingType.Couple) rival.NumCup = Grown(gameData.CouplePlayerCups, i, 0);
            rival.avatarImage = "50head/head_" + avatar;
            rival.avatarImageBoy = string.Format(System.Globalization.CultureInfo.InvariantCulture, "boyHead/boy_{0:D3}", avatar);
            // Runs from 1 to 50 and then starts over, as 50 % 50 + 1 is 1, so places 0 and 50
            // share their pictures.
            avatar = avatar % AvatarCount + 1;
            rival.FlagPath = CountryJsonData.Instance.GetRandomCountryIcon();
            result.Add(rival.ToRecordText());
        }
        return result;
    }

    public RecordVideoData CreateRandomVideoData(bool includeLock, SkatingType pSkatingType)
    {
        var rng = Rng.Global;
        var rival = new RecordVideoData { skatingType = pSkatingType };
        if (pSkatingType == SkatingType.Couple) rival.allBoyCloths = GameContactData.Instance?.GetRandomBoyDress() ?? [];
        var factory = GamePlayerDressController.Instance;
        rival.allCloths = factory != null ? factory.RandomCharacterDress(includeLock) : [];
        rival.allMakeupTools = factory != null ? [.. factory.RandomCharacterMakep(false).Where(id => !string.IsNullOrEmpty(id))] : [];
        rival.animController = ShowAnimController;
        // Each prefix gets its own roll, so the parts of one stage can carry different numbers;
        // the theater base has none and comes last.
        rival.sceneModels = [.. StagePrefixes.Select(prefix => prefix + rng.Range(1, includeLock ? 5 : 3)), TheaterBase];
        for (var move = 0; move < 4; move++)
        {
            var a = rng.Range(0, 8);
            var b = 8 + rng.Range(0, 8);
            // The a roll comes from the lower block of move indexes, b from the same range shifted
            // up by 8. The lower one is used unless the third roll is above 0.7, and a move may
            // repeat.
            rival.animOrderIndex.Add(rng.Value > 0.7f ? a : b);
        }
        foreach (var (names, start, limit) in EffectGroups) AddEffects(rival.danceEffectData, names, start, limit, rng);
        // Walks s towards 80 and either notes a cheer at s or passes on without one. A cheer moves
        // s on by at least 71, so there are at most two; a run of short steps can leave the list
        // empty.
        for (var s = 0; s < 80;)
        {
            int step;
            if (rng.Value > 0.7f) step = rng.Range(10, 21);
            else
            {
                rival.cheerAudioList.Add(s);
                step = rng.Range(70, 90);
            }
            s += step + 1;
        }
        // Entries read like "Eye,3" and carry the enum member's name, so renaming a step changes
        // the text made here.
        rival.morphData = [.. RivalFaceSteps.Select(step => step + "," + rng.Range(0, 6))];
        rival.rolesPosIndex = [0, 1, 2];
        rival.crewSkinIndex = [0, 0];
        return rival;
    }

    // The limit is tested between passes only, so a pass may run past it.
    private static void AddEffects(List<string> effects, string[] names, int start, int limit, Rng rng)
    {
        // Both loops advance t: every name moves it on, whether its effect was added or not. From
        // 10 with rolls of 5 and 3, the names are tried at 10, 15 and 18, so entries come out in
        // rising order of t.
        for (var t = start; t < limit; t++)
            foreach (var name in names)
            {
                if (rng.Value < 0.2f) effects.Add(t + "," + name);
                t += rng.Range(2, 15);
            }
    }

    public int GetRankPlayerCount => gameRecord?.RankVideoList.Count ?? 0;

    public int GetCoupleRankPlayerCount => gameRecord?.CoupleRankVideoList.Count ?? 0;

    public string GetRecordVideoStringByIndex(int pIndex, SkatingType pType) =>
        RivalList(pType) is { } list && pIndex >= 0 && pIndex < list.Count ? list[pIndex] : "";

    /// <summary>
    /// The result is not null: a place outside the list or an unreadable text gives a fresh record.
    /// Its type then comes from LastSkatingType, or Sole without a game record, and not from pType.
    /// </summary>
    public RecordVideoData GetRecordVideoDataByIndex(int pIndex, SkatingType pType)
    {
        var text = GetRecordVideoStringByIndex(pIndex, pType);
        if (text.Length > 0 && RecordVideoData.FromRecordText(text) is { } read) return read;
        var empty = new RecordVideoData { skatingType = (SkatingType)(gameRecord?.LastSkatingType ?? (int)SkatingType.Sole) };
        if (empty.skatingType == SkatingType.Couple) empty.allBoyCloths = GameContactData.Instance?.GetRandomBoyDress() ?? [];
        return empty;
    }

    /// <summary>
    /// The score replaces the old value, as cups for a couple and as fans otherwise. A place
    /// outside the list is ignored.
    /// </summary>
    public void SetRecordVideoFansScoreBy(int pIndex, int _FansOrCupsScore, SkatingType pType)
    {
        if (RivalList(pType) is not { } list || pIndex < 0 || pIndex >= list.Count) return;
        var rival = GetRecordVideoDataByIndex(pIndex, pType);
        if (pType == SkatingType.Couple) rival.NumCup = _FansOrCupsScore;
        else rival.fansNum = _FansOrCupsScore;
        list[pIndex] = rival.ToRecordText();
        // Handed back through the property as well, rather than relying on the change inside the
        // list to reach the record.
        StoreRivalList(pType, list);
    }

    /// <summary>
    /// Null stands for a missing game record or another skating type; callers answer it with an
    /// empty text or by doing nothing.
    /// </summary>
    private List<string>? RivalList(SkatingType pType) => pType switch
    {
        SkatingType.Sole => gameRecord?.RankVideoList,
        SkatingType.Couple => gameRecord?.CoupleRankVideoList,
        _ => null,
    };

    /// <summary>
    /// Every type but Couple lands in the solo list; SetRecordVideoFansScoreBy has already turned
    /// away types without a list.
    /// </summary>
    private void StoreRivalList(SkatingType pType, List<string> list)
    {
        if (gameRecord == null) return;
        if (pType == SkatingType.Couple) gameRecord.CoupleRankVideoList = list;
        else gameRecord.RankVideoList = list;
    }

    /// <summary>
    /// Places past the end repeat the last entry; the fallback serves only an empty table.
    /// </summary>
    private static string At(string[] table, int i, string fallback) => i < table.Length ? table[i] : table.Length > 0 ? table[^1] : fallback;

    // Past the end of a table the last entry grows by a fixed step per place.
    private static int Grown(int[] table, int i, int step) =>
        table.Length == 0 ? 0 : i < table.Length ? table[i] : table[^1] + step * (i - table.Length + 1);
}
