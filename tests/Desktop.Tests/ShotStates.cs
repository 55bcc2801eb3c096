using System.Numerics;
using Engine.Runtime;
using Engine.Scene;
using Engine.UI;
using Game.GameCore;
using Game.GameCore.Loading;
using Game.Scenes.Transitions;

namespace Desktop.Tests;

// States a window shot waits for: a scene come up with no loading screen or scene change over it, and things at rest.
internal static class ShotStates
{
    // The longest step of the game's clock in one frame once a test asks for fine steps.
    public const float FineFrameSeconds = 1f / 30;

    /// <summary>From now on each frame moves the game's clock at most a thirtieth of a second, however long a busy
    /// machine takes over it: a pose or fade in motion, read in one frame and shot in the next, stays where it was read.</summary>
    public static void StepClockFinely() => Clocks.MaxDelta = FineFrameSeconds;

    public static bool SceneUp(GameSceneID scene) =>
        Engine.Scenes.Scenes.Active.Name == scene.GetSceneName() && GameMainController.instance?.SceneTranstionFinished == true
        && SceneObject.FindFirst<GameLoadingManager>() == null && SceneObject.FindFirst<SceneTransition>() == null;

    // Where a UI element is drawn, as text to compare between frames; empty when it is not there.
    public static string Place(SceneObject? ui)
    {
        if (ui == null || ui.Transform is not UiRect rect) return "";
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return $"{corners[0]} {corners[2]}";
    }

    /// <summary>True once every element looked at is there and has stayed where it was a frame ago.</summary>
    public static Func<bool> Settled(Func<IEnumerable<SceneObject?>> look)
    {
        string? last = null;
        return () =>
        {
            var places = look().Select(Place).ToList();
            var now = string.Join(' ', places);
            var still = places.Count > 0 && places.All(p => p.Length > 0) && now == last;
            last = now;
            return still;
        };
    }
}
