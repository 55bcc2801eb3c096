using Engine.Graphics;
using Engine.Scene;
using Game.Care;
using Game.Character;
using Game.Show;

namespace Game.GameCore;

// Blackboard fields of the scenes; each owner resets what it uses when its scene starts or ends.
public partial class GameData
{
    public bool dressCanDrag = true;
    public bool processNewCategoryItem;
    public List<AssetCategoryType> MakeupToolsRecordList = [];
    public List<string> MakeupToolsRecordNameList = [];
    public string? curItemId;
    public string? curItemIdOld;

    // Both dress-up scenes clear the category they left.
    public PavoUICategoryData? lastSceneUICategoryData;

    public RestaurantEatType curRestaurantEatType = RestaurantEatType.None;
    public SceneObject? restaurantCurDragItem;
    public SceneObject? curFeedDragModelItem;
    public SceneObject? curFeedAddFoodParent;
    public SaladDecorateType curFeedSaladType = SaladDecorateType.Orange;
    public List<SceneObject> porridgeAddFoods = [];
    public List<SaladDecorateType> SaladTypeRecords = [];
    public bool isJuiceMoving;
    public bool isJuiceCanDrag = true;
    public SceneObject? restaurantJuiceCup;
    public SceneObject? restaurantJuiceFruit;
    public SceneObject? restaurantJuiceStraw;
    public SceneObject? restaurantJuiceYinying;

    public List<PavoAssetData>? listPhotoImageData;
    public int PhotoStudioCenterImageIndex;
    public bool mNeedShowStagram;
    public bool ShowGetStarMobile;

    public string? curVideoName;
    public bool videoPopupIsShow;
    // Solo or pair for the current show, set by the mode choice.
    public SkatingType curSkatingType = SkatingType.Sole;
    public bool isPlayingRecord;
    public bool delayPlayVideo;
    public bool videoIsReady;
    public RecordVideoData? curRecordVideoData;
    public RecordVideoData? curRandomVideoData;

    // The current 0.1 s tick of the recording.
    public int curTimeIndex;

    // The final popup's curtain, drawn from 1 to 5.
    public int curRandomVideoIndex = -1;

    public DanceStep curDanceStep = DanceStep.None;
    public bool IsTeachStep;
    public bool showSceneComplete;
    public int getStarNum;
    public bool getStarNumFinish;
    public Texture32? TempScreenCaptureTexture;
    public bool leftFootSkating;
    public bool rightFootSkating;
    public List<string>? listUsedRvItems;
    public List<string> usedSalonItems = [];
    public List<string>? listMakupUsedItems;
    public int lastStarCount;
    public int skatingTypeSoleNum;
    // The message the phone shows next.
    public PhoneMsgType CurMsg;
}
