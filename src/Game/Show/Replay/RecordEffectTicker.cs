using System.Collections;
using Engine.Routines;
using Game.GameCore;
using Game.Scenes.Sound;

namespace Game.Show.Replay;

// The recipe's clock while a recording shows: every 0.1 s of scaled time one tick; the effects due by then start in
// recorded order, and at most one cheer sounds per tick. An effect is due leadTicks before its recorded tick.
public sealed class RecordEffectTicker
{
    public const float TickSeconds = 0.1f;

    private readonly GameData gameData;
    private readonly SoundManager soundManager;
    private readonly List<RecordEffectData> pending;
    private readonly List<int> cheers;
    private readonly int leadTicks;
    private int cheerCursor;

    public RecordEffectTicker(GameData gameData, SoundManager soundManager, IEnumerable<RecordEffectData> effects, IEnumerable<int> cheerTicks, int leadTicks = 0)
    {
        this.gameData = gameData;
        this.soundManager = soundManager;
        pending = [.. effects];
        cheers = [.. cheerTicks];
        this.leadTicks = leadTicks;
    }

    public int timeRecord;

    public IReadOnlyList<RecordEffectData> Pending => pending;

    // Ticks while keepTicking answers true at a tick.
    public IEnumerator Run(Func<bool> keepTicking)
    {
        while (true)
        {
            yield return Wait.Seconds(TickSeconds);
            if (!keepTicking()) yield break;
            Tick();
        }
    }

    public void Tick()
    {
        timeRecord++;
        while (pending.Count > 0 && pending[0].timeIndex - leadTicks <= timeRecord)
        {
            var effect = pending[0];
            pending.RemoveAt(0);
            gameData.curDanceItemSelectSignal.Dispatch(DanceStep.PlayDance, effect.effectName);
        }
        for (var i = cheerCursor; i < cheers.Count; i++)
        {
            if (cheers[i] > timeRecord) continue;
            cheerCursor = i + 1;
            soundManager.PlaySound(CustomSoundMapping.Map.ShowRandomCheer, SoundLayer.Main, false);
            break;
        }
    }
}
