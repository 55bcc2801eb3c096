namespace Game.Character;

// The resources a catalogue entry names; bundle paths are carried but never read, everything loads as a resource.
public class PavoModelAssetsHolder
{
    public string fbxPath = "";
    public string assetBundlePath = "";
    public List<PavoMaterialAssetsHolder> materialHolderList = [];
}

public class PavoMaterialAssetsHolder
{
    public string materialPath = "";
    public string assetBundlePath = "";
}

public class PavoImageAssetsHolder
{
    public string imagePath = "";
    public string assetBundlePath = "";
}
