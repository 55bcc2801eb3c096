using Engine.Scene;
using Game.Map.WorldMap;

namespace Desktop.Tests;

// The world map's strip of houses, looked at once a frame: where it lies and for how many frames it has lain still.
internal sealed class MapStrip
{
    public GameMapSceneManager? Manager { get; private set; }

    public float X { get; private set; } = float.NaN;

    public int StillFrames { get; private set; }

    // False until the map plays; from then on notes this frame's place.
    public bool Look()
    {
        Manager ??= SceneObject.FindFirst<GameMapSceneManager>();
        if (Manager?.mapBuildingParent == null || Manager.playStatus != GameMapSceneManager.PlayStatus.Play) return false;
        var x = Manager.mapBuildingParent.Transform.Position.X;
        StillFrames = x == X ? StillFrames + 1 : 0;
        X = x;
        return true;
    }
}
