namespace Game.GameCore;

// One UI category record of the game's table; the category grid command builds a button from it.
public class PavoUICategoryData
{
    public GameSceneID targetSceneId;
    public string categoryName = "";
    public string categoryPrefabName = "";
    public string itemPrefabName = "";
}
