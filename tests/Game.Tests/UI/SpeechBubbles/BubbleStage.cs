/*
 * Sets up a running bubble scene for the tests and records what its manager reports. The
 * constructor makes the world first, then the manager from its template, then the relay that
 * passes each finger-up on to PavoSignals.UpEventSignal, and ends with one frame. Tests start the
 * manager's routines through Run, step World.Host, and read Reports and the bubbles' parts.
 * Disposing the stage disposes the world with it.
 */
using System.Collections;
using Engine.Core;
using Engine.Input;
using Engine.Resources;
using Engine.Runtime;
using Engine.Scene;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.UI.SpeechBubbles;

namespace Game.Tests.UI.SpeechBubbles;

// The shipped bubble template made in a studio world, with a finger-up relay standing in for the gesture controller.
internal sealed class BubbleStage : IDisposable
{
    public BubbleStage(float delta = 0.1f)
    {
        World = new StudioWorld(delta);
        SpeechBubbleContent.Register();
        Manager = EngineObject.Instantiate(ResourceLibrary.Load<Template>(SpeechBubbleContent.TemplatePath)!).Get<PavoDialogManager>()!;
        new SceneObject("Gestures").Add<FingerUpWatch>().Up += p => PavoSignals.UpEventSignal.Dispatch(p);
        Manager.buttonClickedSignal.AddListener(ok => Reports.Add((ok, Clocks.FrameTime)));
        World.Host.Step();
    }

    public StudioWorld World { get; }
    public PavoDialogManager Manager { get; }

    // Each report of an auto-closing bubble with the game time it came at.
    public List<(bool IsOk, float At)> Reports { get; } = [];

    /// <summary>
    /// Left bubbles sit at even indexes and right ones at odd, an order the start test relies on to
    /// pick the parking side.
    /// </summary>
    public SceneObject[] Bubbles =>
    [
        Manager.mentorDialogLeft!, Manager.mentorDialogRight!, Manager.judgeDialogLeft!, Manager.judgeDialogRight!,
        Manager.playerDialogLeft!, Manager.playerDialogRight!, Manager.introDialogLeft!, Manager.introDialogRight!,
    ];

    public int CommonClicks => World.Sound.Played.Count(p => p.SoundList.SequenceEqual(CustomSoundMapping.Map.CommonButtonClick));

    /// <summary>
    /// The text part is itself the path when its own name is asked for; another name is looked up
    /// one level below it, so "Text" becomes the text part's name, a slash and "Text".
    /// </summary>
    public static SceneObject Part(SceneObject bubble, string name) =>
        bubble.Transform.Find(PavoDialogManager.TxtParentName + (name == PavoDialogManager.TxtParentName ? "" : "/" + name))!.Object;

    public void Run(IEnumerator routine) => Manager.StartRoutine(routine);

    public void Dispose() => World.Dispose();
}
