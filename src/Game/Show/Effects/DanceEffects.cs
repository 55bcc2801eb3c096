using System.Globalization;
using Engine.Core;
using Engine.Scene;
using Game.Character;
using Game.Foundation.SceneObjects;
using Game.GameCore;

namespace Game.Show.Effects;

// The naming and recording rules every effect view shares: "<Category>_<n>" names a view, a name containing the
// category addresses the category, and each start by the player goes into the recording as "tick,name".
public static class DanceEffects
{
    public const int RestDepth = -10;

    public static string CategoryOf(string viewName)
    {
        var cut = viewName.LastIndexOf('_');
        return cut > 0 ? viewName[..cut] : viewName;
    }

    public static void Record(GameData gameData, string name)
    {
        if (gameData.isPlayingRecord) return;
        var recipe = gameData.curRecordVideoData ??= new RecordVideoData();
        recipe.danceEffectData.Add(gameData.curTimeIndex.ToString(CultureInfo.InvariantCulture) + "," + name);
    }

    // The node of that name in the skater at that index among the characters under the root (or, with none there,
    // in the whole scene); depth first, inactive nodes included.
    public static Transform? FindFollowTarget(int roleIndex, string nodeName, SceneObject? searchFirstUnder = null)
    {
        if (string.IsNullOrEmpty(nodeName)) return null;
        var characters = searchFirstUnder.Alive()?.GetAllInChildren<GameCharacterController>(includeInactive: true) ?? [];
        if (characters.Length == 0) characters = SceneObject.FindAll<GameCharacterController>();
        return characters.Length > roleIndex ? characters[roleIndex].Transform.FindNode(nodeName, true) : null;
    }
}
