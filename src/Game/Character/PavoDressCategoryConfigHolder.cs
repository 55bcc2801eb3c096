namespace Game.Character;

// One catalogue category: an element of the global list and the whole content of the category's own file.
public class PavoDressCategoryConfigHolder
{
    public AssetCategoryType categoryType;
    public string dressName = "testCategoryName";
    public string jsonFilePathByLocal = "";
    public string jsonFilePathByServer = "";
    public List<PavoAssetsHolder> assetsHolderList = [];
    public bool foldOut = true;
}
