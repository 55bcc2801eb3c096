using System.Collections;
using Engine.Animation;
using Engine.Core;
using Engine.Injection;
using Engine.Routines;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.UI.Views;

namespace Game.Care.Gym;

// One skill exercise of the training: it lets prompts come while it runs, makes the girl fall from the third miss once
// she is in her running state, starts again after the fall and plays its finish when it is ended.
public abstract class GymSkillGame : GameView
{
    [Inject] public GameData gameData = null!;
    [Inject] public SoundManager soundManager = null!;

    public StateAnimator? charaterAnimator;
    public int missCount;
    public bool willShowFail;
    public bool isGaming;

    private Routine? building;
    private Routine? starting;
    private Routine? falling;

    public abstract string StartState { get; }

    public abstract string RunState { get; }

    public abstract string DropState { get; }

    public abstract string WinState { get; }

    // From the fall state to the thump of the landing, and from there to the restart.
    public abstract float DropSoundSeconds { get; }

    public abstract float RestartSeconds { get; }

    public bool IsFalling => falling is { IsDone: false };

    public virtual void LaunchGame()
    {
        missCount = 0;
        building = StartRoutine(OnBuildGame());
    }

    public void TerminateGame() => StartRoutine(OverGame());

    // What comes before the start state: one frame here, the count-down for the jump.
    protected virtual IEnumerator BeforeStart()
    {
        yield return Wait.EndOfFrame;
    }

    public IEnumerator OnBuildGame()
    {
        yield return BeforeStart();
        charaterAnimator.Alive()?.Play(StartState);
        starting = StartRoutine(StartGame());
    }

    public IEnumerator StartGame()
    {
        isGaming = true;
        gameData.isCanCreateGymBtn = true;
        yield return Wait.EndOfFrame;
    }

    protected override void OnRegister()
    {
        base.OnRegister();
        PavoSignals.GymMissSignal.AddListener(OnMissHandler);
    }

    protected override void OnUnRegister()
    {
        PavoSignals.GymMissSignal.RemoveListener(OnMissHandler);
        base.OnUnRegister();
    }

    // Only a running exercise counts: misses during a fall, before the start or after the end are not its own.
    public void OnMissHandler()
    {
        if (!isGaming) return;
        missCount++;
        if (missCount > 2) willShowFail = true;
    }

    protected override void OnUpdate()
    {
        if (!isGaming || !willShowFail) return;
        var animator = charaterAnimator.Alive();
        if (animator == null || !animator.GetCurrentState(0).IsName(RunState)) return;
        falling = StartRoutine(EndGame());
    }

    public IEnumerator EndGame()
    {
        isGaming = false;
        gameData.isCanCreateGymBtn = false;
        charaterAnimator.Alive()?.Play(DropState);
        yield return Wait.Seconds(DropSoundSeconds);
        soundManager.PlaySound(CustomSoundMapping.Map.GymPlayDrop, SoundLayer.Main, isLooping: false);
        yield return Wait.Seconds(RestartSeconds);
        missCount = 0;
        willShowFail = false;
        starting = StartRoutine(StartGame());
    }

    public IEnumerator OverGame()
    {
        StopRoutine(building);
        StopRoutine(starting);
        StopRoutine(falling);
        gameData.isCanCreateGymBtn = false;
        isGaming = false;
        charaterAnimator.Alive()?.Play(WinState);
        yield return Wait.EndOfFrame;
        charaterAnimator = null;
    }
}
