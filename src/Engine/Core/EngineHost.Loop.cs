/*
 * Drives the host one frame at a time. RunFrame makes this host the thread's current one, runs
 * either all phases in their fixed order or, while paused, just the input poll, and then carries
 * out a requested quit. Where a phase has a built-in step, such as world callbacks or routines,
 * that step runs before the systems of the phase, so they see its result. Boot only requests the
 * first scene; the scene-load phase acts on it.
 */
using Engine.Input;
using Engine.Scene;
using Engine.Scenes;

namespace Engine.Core;

public sealed partial class EngineHost
{
    private bool isBooted;
    private bool isInFrame;

    /// <summary>The phase the frame loop is in; <see cref="FramePhase.Idle"/> between frames.</summary>
    public FramePhase Phase { get; private set; }

    /// <summary>Counts phases entered, so a routine can tell whether it already stepped in this one.</summary>
    internal long PhaseSerial { get; private set; }

    /// <summary>Loads the first scene in the first frame's scene-load phase.</summary>
    public void Boot(string firstScene)
    {
        ArgumentException.ThrowIfNullOrEmpty(firstScene);
        if (isBooted) throw new InvalidOperationException("The host is already booted.");
        isBooted = true;
        SceneManager.RequestLoad(firstScene, LoadMode.Single, isAsync: false);
    }

    /// <summary>Runs one frame: every phase in order, or only input and application events while paused.</summary>
    public void RunFrame()
    {
        if (HasQuit) return;
        if (isInFrame) throw new InvalidOperationException("RunFrame was called from inside a frame.");
        // Frames of two hosts can nest on one thread, so the outer host is put back afterwards; if
        // there was none, this host stays current.
        var previous = current;
        current = this;
        isInFrame = true;
        try
        {
            if (Info.IsPaused) RunPausedFrame();
            else RunPhases();
            // Runs inside the try, while this host is still current for the quit callbacks, and
            // after the phases, so a quit asked for in mid-frame lets that frame finish.
            QuitIfRequested();
        }
        finally
        {
            isInFrame = false;
            Phase = FramePhase.Idle;
            current = previous ?? this;
        }
    }

    private void RunPhases()
    {
        Enter(FramePhase.Clocks);
        Time.BeginFrame(Options.Clock.Now);
        RunSystems(FramePhase.Clocks);

        Enter(FramePhase.SceneLoad);
        SceneManager.RunSceneLoadPhase();
        RunSystems(FramePhase.SceneLoad);

        Enter(FramePhase.AsyncResults);
        RunPosted();
        RunSystems(FramePhase.AsyncResults);

        Enter(FramePhase.Input);
        PollInput(updateDevices: true);
        RunSystems(FramePhase.Input);

        Enter(FramePhase.FixedSteps);
        RunFixedSteps();

        Enter(FramePhase.Start);
        World.RunStartPhase();
        RunSystems(FramePhase.Start);

        Enter(FramePhase.Update);
        World.Run(FrameCallbacks.Update);
        RunSystems(FramePhase.Update);

        Enter(FramePhase.Routines);
        Routines.RunRoutinePhase();
        RunSystems(FramePhase.Routines);

        Enter(FramePhase.Tweens);
        RunSystems(FramePhase.Tweens);

        Enter(FramePhase.Animation);
        RunSystems(FramePhase.Animation);

        Enter(FramePhase.LateUpdate);
        World.Run(FrameCallbacks.LateUpdate);
        RunSystems(FramePhase.LateUpdate);

        Enter(FramePhase.Destroy);
        World.ApplyDueDestroys();
        RunSystems(FramePhase.Destroy);

        Enter(FramePhase.Layout);
        RunSystems(FramePhase.Layout);

        Enter(FramePhase.EndOfFrame);
        Routines.RunEndOfFramePhase();
        RunSystems(FramePhase.EndOfFrame);

        Enter(FramePhase.EndOfFrameDestroy);
        // A second pass, so that destroys falling due after the Destroy phase, for example from
        // end-of-frame routines, are applied before the Gui callbacks and drawing.
        World.ApplyDueDestroys();
        RunSystems(FramePhase.EndOfFrameDestroy);

        Enter(FramePhase.DrawList);
        World.Run(FrameCallbacks.Gui);
        RunSystems(FramePhase.DrawList);

        Enter(FramePhase.Present);
        RunSystems(FramePhase.Present);
    }

    // Game time stands while paused: no clocks, no phases, no frame count; only the events that can resume it.
    private void RunPausedFrame()
    {
        Enter(FramePhase.Input);
        PollInput(updateDevices: false);
    }

    private void Enter(FramePhase phase)
    {
        Phase = phase;
        // Phase repeats its values every frame, while this number differs for each entry.
        PhaseSerial++;
    }

    // Systems (bodies) run once per fixed step, so a frame without a due step does not call them.
    private void RunFixedSteps()
    {
        var clock = Time;
        // Catches up in whole steps and leaves the rest for a later frame. Leaving the slack
        // aside, FixedTime 0, FixedDelta 0.02 and FrameTime 0.05 give steps at 0.02 and 0.04; 0.06
        // would pass the frame time.
        while (clock.FixedTime + clock.FixedDelta <= clock.FrameTime + World.TimeSlack)
        {
            clock.FixedTime += clock.FixedDelta;
            clock.InFixedStep = true;
            try
            {
                World.Run(FrameCallbacks.FixedUpdate);
                RunSystems(FramePhase.FixedSteps);
            }
            finally
            {
                clock.InFixedStep = false;
            }
        }
    }

    private void PollInput(bool updateDevices)
    {
        var frame = Input.Frame;
        frame.BeginPoll();
        // A failing poll is logged, and the events the frame holds by then are still delivered.
        try { Options.Input.Poll(frame); }
        catch (Exception e) { Logging.Log.Exception(e); }
        // Walks a copy, so a callback that changes the event list does not disturb the loop.
        foreach (var e in frame.Events.ToArray()) Deliver(e);
        if (updateDevices) Input.Update(frame);
    }

    private void Deliver(AppEvent e)
    {
        var info = Info;
        switch (e.Kind)
        {
            case AppEventKind.Focus:
                info.IsFocused = e.Value;
                foreach (var c in World.CallbackOrder()) if (c.IsOn) c.RunAppFocus(e.Value);
                break;
            case AppEventKind.Pause:
                // A repeated pause or resume is dropped, so components hear only changes. A pause
                // taken here does not cut the frame short: the phases run to their end and the
                // next RunFrame takes the paused path.
                if (info.IsPaused == e.Value) break;
                info.IsPaused = e.Value;
                if (!e.Value) Time.ResumePending = true;
                foreach (var c in World.CallbackOrder()) if (c.IsOn) c.RunAppPause(e.Value);
                Guarded(() => RaiseApplicationPaused(e.Value));
                break;
            case AppEventKind.Quit:
                // Nothing is torn down here, in the middle of the input phase; QuitIfRequested
                // does that at the end of the frame.
                Runtime.HostInfo.Quit();
                break;
            case AppEventKind.Resize:
                if (e.Width <= 0 || e.Height <= 0)
                {
                    Logging.Log.Warning($"Ignored a resize to {e.Width} x {e.Height}.");
                    break;
                }
                info.ScreenWidth = e.Width;
                info.ScreenHeight = e.Height;
                break;
        }
    }

    /// <summary>
    /// The order matters: components and then event subscribers hear of the quit while the objects
    /// still exist, and only then is the world destroyed. HasQuit comes last and makes later
    /// RunFrame calls return at once.
    /// </summary>
    private void QuitIfRequested()
    {
        if (!Info.QuitRequested || HasQuit) return;
        foreach (var c in World.CallbackOrder()) if (c.IsOn) c.RunAppQuit();
        Guarded(RaiseApplicationQuitting);
        World.DestroyAll();
        HasQuit = true;
    }

    /// <summary>
    /// Keeps an exception from a subscriber out of the frame loop. It still ends that one event's
    /// invocation, so subscribers after the throwing one are not called.
    /// </summary>
    private static void Guarded(Action action)
    {
        try { action(); }
        catch (Exception e) { Logging.Log.Exception(e); }
    }
}
