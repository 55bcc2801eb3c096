/*
 * Moves up to three figures with endless routines, one started in OnStart for each field that is
 * set. Each walk is a tween that runs by itself while the routine waits, so a wait has to outlast
 * its tween or two moves would overlap on one figure.
 */
using System.Collections;
using System.Numerics;
using Engine.Maths;
using Engine.Routines;
using Engine.Scene;
using Engine.Tweens;
using Game.UI.Views;

namespace Game.Map.WorldMap;

// Three townsfolk strolling between fixed spots, each on its own loop.
public class MapRunningView : GameView
{
    public static readonly Vector3 BoyHome = new(-920.8f, -404.6f, 0);
    public static readonly Vector3 BoyAway = new(-531.5f, -170.2f, 0);
    public static readonly Vector3 GirlsLow = new(201.6f, -404.6f, 0);
    public static readonly Vector3 GirlsHigh = new(656.5f, -92.8f, 0);
    /// <summary>
    /// Waits count from the start of a walk: the boy walks 6 seconds, stands 3, walks back 6 and
    /// stands 12, a cycle of 27.
    /// </summary>
    public const float BoyWalkSeconds = 6, BoyOutSeconds = 9, BoyBackSeconds = 18;
    public const float GirlWalkSeconds = 10, GirlRestSeconds = 13;

    private static readonly Vector3 Mirrored = new(-1, 1, 1);

    public SceneObject? boy, gril1, gril2;

    protected override void OnStart()
    {
        base.OnStart();
        if (boy != null) StartRoutine(BoyWalk(boy));
        if (gril1 != null) StartRoutine(GirlWalk(gril1, GirlsLow, GirlsHigh, Vector3.One));
        // Same line from the opposite end, so the facing is mirrored.
        if (gril2 != null) StartRoutine(GirlWalk(gril2, GirlsHigh, GirlsLow, Mirrored));
    }

    private static IEnumerator BoyWalk(SceneObject figure)
    {
        while (true)
        {
            figure.Transform.LocalPosition = BoyHome;
            figure.Transform.LocalScale = Mirrored;
            figure.Transform.LocalMoveTo(BoyAway, BoyWalkSeconds);
            yield return Wait.Seconds(BoyOutSeconds);
            figure.Transform.LocalScale = Vector3.One;
            figure.Transform.LocalMoveTo(BoyHome, BoyWalkSeconds);
            yield return Wait.Seconds(BoyBackSeconds);
        }
    }

    private static IEnumerator GirlWalk(SceneObject figure, Vector3 from, Vector3 to, Vector3 facing)
    {
        while (true)
        {
            figure.Transform.LocalPosition = from;
            figure.Transform.LocalScale = facing;
            figure.Transform.LocalMoveTo(to, GirlWalkSeconds);
            // The wait is 12 to 14 seconds, 10 of them walking, so she rests 2 to 4 before jumping
            // back to her start. The random second lets the two girls fall out of step.
            yield return Wait.Seconds(GirlRestSeconds + Rng.Global.Range(-1f, 1f));
        }
    }
}
