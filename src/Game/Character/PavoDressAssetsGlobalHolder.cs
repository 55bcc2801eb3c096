namespace Game.Character;

// The global catalogue file: its categories, in the order they are loaded and searched.
public class PavoDressAssetsGlobalHolder
{
    public int version;
    public List<PavoDressCategoryConfigHolder> dessCategoryHoldersList = [];
}
