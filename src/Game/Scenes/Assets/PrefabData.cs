/*
 * Pairs an optional template with a path string, empty by default.
 */
using Engine.Resources;

namespace Game.Scenes.Assets;

public class PrefabData
{
    public Template? itemPrefab;
    public string itemPrefabPath = "";
}
