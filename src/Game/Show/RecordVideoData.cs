using Engine.Logging;

namespace Game.Show;

// One performance as a recipe: what rebuilds the stage, dresses the dancers and replays the moves and effects on their ticks.
public partial class RecordVideoData
{
    public SkatingType skatingType = SkatingType.Sole;
    public int showTimesIndex;
    public string showName = "None";
    public bool isMy;
    public const string DefaultAvatar = "50head/head_1";
    public const string DefaultBoyAvatar = "boyHead/boy_001";

    public string avatarImage = DefaultAvatar;
    public string avatarImageBoy = DefaultBoyAvatar;
    public int likesNum;
    public int timeBaseFactor = 60;
    public string saveTime = "";
    public string animController = "";
    public int fansNum;
    public int NumCup;
    public string hairColor = "1,1,1,0";
    public List<string> allCloths = [];
    public List<string> allBoyCloths = [];
    public List<string> allMakeupTools = [];
    public List<string> sceneModels = [];
    public string CrewClothIndex = "";
    public int crewIndex;
    public List<int> crewSkinIndex = [0, 0];
    public List<int> rolesPosIndex = [];
    public List<int> animOrderIndex = [];
    // Each the decimal tick, "," and the effect name.
    public List<string> danceEffectData = [];
    // The preview's file name, without folder and extension.
    public string preViewTexturePath = "";
    // Each the face design step's name, "," and the decimal choice index.
    public List<string> morphData = [];
    public List<int> cheerAudioList = [];
    public bool isNew = true;
    public string FlagPath = "";

    public void DebugDatas() =>
        Log.Info($"RecordVideoData {showName}: {allCloths.Count} clothes, {sceneModels.Count} stage models, {animOrderIndex.Count} moves, {danceEffectData.Count} effects");
}
