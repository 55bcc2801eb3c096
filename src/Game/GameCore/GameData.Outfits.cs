/*
 * Stores the default outfit of each character type and the record of what each character wears
 * now. InitCharacterTables fills the outfits, then the face design, then one record per outfit.
 * Later changes go through AddCharacterRecord, which replaces a type's record whole, and readers
 * take the clothes from GetCharacterDressRecord.
 */
using Engine.Logging;
using Game.Character;

namespace Game.GameCore;

// The default outfits and the outfit record of each character type that has one.
public partial class GameData
{
    public const string NoDefaultOutfit = "can't find ";

    public Dictionary<GameCharacterTypes, string[]> mGameDesignDressInfos = [];
    public Dictionary<GameCharacterTypes, PavoCharacterRecordData> recordCharacterDic = [];

    public Dictionary<GameCharacterTypes, PavoCharacterRecordData> GetCharacterDic => recordCharacterDic;

    /// <summary>
    /// Returns the stored array itself, so writing to it would alter the default. A type without an
    /// outfit logs an error and gives an empty array.
    /// </summary>
    public string[] GameDesignDressInfos(GameCharacterTypes type)
    {
        if (mGameDesignDressInfos.TryGetValue(type, out var outfit)) return outfit;
        Log.Error(NoDefaultOutfit + type);
        return [];
    }

    // The list is kept as given: the dressing component hands in the list it keeps changing.
    public void AddCharacterRecord(GameCharacterTypes type, List<string> dressList) =>
        AddCharacterRecord(type, new PavoCharacterRecordData { selfCharacterType = type, clothRecordList = dressList, faceRecordList = GetDesingFaceDataList() });

    public void AddCharacterRecord(GameCharacterTypes type, PavoCharacterRecordData record)
    {
        // Removing first lets Add succeed when the type already has a record; for a new type the
        // removal does nothing.
        recordCharacterDic.Remove(type);
        recordCharacterDic.Add(type, record);
    }

    public void RemoveCharacterDressRecord(GameCharacterTypes type) => recordCharacterDic.Remove(type);

    /// <summary>
    /// For a type without a record the empty list is not stored, so items added to it are lost.
    /// </summary>
    public List<string> GetCharacterDressRecord(GameCharacterTypes type) =>
        recordCharacterDic.TryGetValue(type, out var record) ? record.clothRecordList : [];

    // Outfits first, then the face, so the default records carry the default face list.
    private void InitCharacterTables()
    {
        InitGameDesignDressInfos();
        InitDesignFaceData();
        InitCharacterRecordDic();
    }

    /// <summary>
    /// Uses Add, so a second run would throw on the duplicate key.
    /// </summary>
    private void InitGameDesignDressInfos()
    {
        mGameDesignDressInfos.Add(GameCharacterTypes.Ada,
        [
            "head_001", "eyelash_001", "eyecolor_001_1", "eyebrow_001_1", "eyeshadow_001", "hand_001", "leg_001", "top_001_1", "skirts_001_1",
            "shoes_003_1", "Nail_Nail_1_001_1", "Nail_Nail_2_001_1", "Nail_Nail_3_001_1", "Nail_Nail_4_001_1", "Nail_Nail_5_001_1", "hair_002_1", "flag_001",
        ]);
        mGameDesignDressInfos.Add(GameCharacterTypes.Boy,
            ["boy_head", "boy_eye", "boy_body", "boy_hair_001_1", "boy_shoes_001_1", "Boy_Top_001_1", "Boy_Bottom_001_1", "flag_002"]);
    }

    private void InitCharacterRecordDic()
    {
        // The spread copies the outfit into a new list, so changing the record's clothes leaves
        // the default array as it was.
        foreach (var (type, outfit) in mGameDesignDressInfos) AddCharacterRecord(type, [.. outfit]);
    }
}
