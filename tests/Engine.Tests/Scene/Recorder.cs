/*
 * Provides components that turn life-cycle callbacks into journal lines, so that tests can compare
 * the exact order of events. Each override passes a short label to Note, which puts the object's
 * name in front and calls Journal.Write; the frame number is added by the journal. The two classes
 * are independent, so a test picks the full record or the short one by the component it adds.
 */
using Engine.Scene;

namespace Engine.Tests.Scene;

/// <summary>Writes every life-cycle callback it gets to the host's journal as "frame:name.Callback".</summary>
public class Recorder : Component
{
    protected void Note(string what) => Journal.Write($"{Name}.{what}");

    protected override void OnCreate() => Note("Create");
    protected override void OnEnabled() => Note("Enabled");
    protected override void OnStart() => Note("Start");
    protected override void OnFixedUpdate() => Note("FixedUpdate");
    protected override void OnUpdate() => Note("Update");
    protected override void OnLateUpdate() => Note("LateUpdate");
    protected override void OnDisabled() => Note("Disabled");
    protected override void OnDestroyed() => Note("Destroyed");
    protected override void OnGui() => Note("Gui");
    protected override void OnAppPause(bool paused) => Note($"Pause({paused})");
    protected override void OnAppFocus(bool focused) => Note($"Focus({focused})");
    protected override void OnAppQuit() => Note("Quit");
    protected override void OnLevelLoaded(int sceneIndex) => Note($"LevelLoaded({sceneIndex})");
}

/// <summary>Records only creation, enabling, start, disabling and destruction, so frame-by-frame noise stays out.</summary>
public sealed class LifeRecorder : Component
{
    private void Note(string what) => Journal.Write($"{Name}.{what}");

    protected override void OnCreate() => Note("Create");
    protected override void OnEnabled() => Note("Enabled");
    protected override void OnStart() => Note("Start");
    protected override void OnDisabled() => Note("Disabled");
    protected override void OnDestroyed() => Note("Destroyed");
    /// <summary>
    /// Level loads are recorded too, which lets the scene tests check that kept objects hear of a
    /// load before the new scene's objects do.
    /// </summary>
    protected override void OnLevelLoaded(int sceneIndex) => Note($"LevelLoaded({sceneIndex})");
}
