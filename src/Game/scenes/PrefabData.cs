/*
 * Pairs a template, null by default, with a path, empty by default.
 */
using Engine.Resources;

namespace Game.scenes;

public class PrefabData
{
    public Template? itemPrefab;
    public string itemPrefabPath = "";
}
