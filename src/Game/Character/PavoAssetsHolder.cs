namespace Game.Character;

// One catalogue entry; nobody changes it, an item in use works on its own deep copy.
public class PavoAssetsHolder
{
    public AssetCategoryType categoryType;
    public string name = "";
    public string id = "";
    public int index;
    public bool useRankLock;
    public int rankLevel;
    public bool useRvLock;
    public bool isLock;
    public string scene = "";
    public bool iconChangeColor;
    public List<string> tags = [];
    public List<PavoModelAssetsHolder> modelHolderList = [];
    public List<PavoMaterialAssetsHolder> materialHolderList = [];
    public List<PavoImageAssetsHolder> imageHolderList = [];
    public bool foldOut = true;
}
