/*
 * Registers a scene under a name together with the method that builds it, so nothing exists until
 * that scene is loaded. Build places the objects and starts Swing, which then moves the ball once
 * per frame.
 */
using System.Collections;
using System.Numerics;
using Engine.Graphics;
using Engine.Maths;
using Engine.Runtime;
using Engine.Scene;
using Engine.Scenes;
using Game.Kernel.Routines;

namespace HostDemo;

/// <summary>A camera, a dispatcher and a ball that the kernel's routine factory swings from side to side.</summary>
internal static class DemoWorld
{
    public const string SceneName = "HostDemo";
    private const float Amplitude = 4f;
    /// <summary>
    /// One full cycle, to both sides and back to the middle.
    /// </summary>
    private const float SecondsPerSwing = 2f;

    public static void Register() => Scenes.Register(SceneName, Build);

    private static void Build()
    {
        var camera = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        camera.Transform.Position = new Vector3(0, 0, -10);
        var view = camera.Add<Camera>();
        view.OrthoSize = 3.6f;
        view.Background = new Color(0.99f, 0.93f, 0.96f);

        new SceneObject("HostDemoDispatcher").Add<FrameDispatcher>();

        var ball = new SceneObject("Ball");
        var quad = ball.Add<QuadVisual>();
        quad.Size = new Vector2(0.8f, 0.8f);
        quad.SharedMaterial = new Material(Material.DefaultRecipe) { Name = "Ball", Color = new Color(0.55f, 0.3f, 0.9f) };
        CoroutineFactory.Instance.StartCoroutine(() => Swing(ball.Transform));
    }

    private static IEnumerator Swing(Transform ball)
    {
        // Ends the routine once the transform no longer counts as true, so a ball that is gone is
        // not moved.
        while (ball)
        {
            // Taken from the clock and not summed up, so frame rate does not change the speed: 0.5
            // s gives a quarter turn and x = 4, 1.5 s gives x = -4.
            var phase = Clocks.FrameTime / SecondsPerSwing * MathF.Tau;
            ball.Position = new Vector3(MathF.Sin(phase) * Amplitude, 0, 0);
            yield return null;
        }
    }
}
