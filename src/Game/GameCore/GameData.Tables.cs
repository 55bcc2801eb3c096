namespace Game.GameCore;

public partial class GameData
{
    partial void InitContentTables()
    {
        InitCharacterAnimAudio();
        InitUICategoryTable();
        InitClinicData();
        InitGymButtonData();
        InitSpaData();
        InitHairSalonData();
        ResetDanceData();
        InitDanceAnimData();
        InitRankData();
        InitNailData();
    }

    // Builds the content tables alone, for a state that needs no record or character set-up.
    internal void InitTables() => InitContentTables();
}
