using System.Collections;
using Engine.Logging;
using Engine.Routines;
using Engine.Scene;
using Game.Character;

namespace Game.Foundation;

// A developer probe placed in a scene by hand: reports each frame until the catalogue is read, then whether it lacks dresses.
public class TestLoadAssets : Component
{
    protected override void OnCreate() => StartRoutine(WaitForCatalogue());

    private static IEnumerator WaitForCatalogue()
    {
        var frame = 0;
        var catalogue = PavoAssetsManager.instance;
        while (!catalogue.GlobalConfigInit)
        {
            Log.Warning("init fame " + frame);
            yield return Wait.EndOfFrame;
            frame++;
        }
        var missing = catalogue.GetTargetCategoryHolder(AssetCategoryType.Dressup_Dress) == null;
        Log.Warning("xxx " + (missing ? "True" : "False"));
    }
}
