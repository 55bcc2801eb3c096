/*
 * Hands the injected level to the sync service as the new max progress; the command keeps nothing
 * and compares nothing itself.
 */
using Engine.Injection;
using Game.Kernel.Commands;

namespace Game.Online.Sync;

public class ReportMaxProgressCommand : GameCommand
{
    [Inject] public int levelReached;
    [Inject] public ISyncService syncService = null!;

    public override void Execute()
    {
        LogTagged("ReportMaxProgressCommand.Execute : reporting max progress for new level reached - " + levelReached);
        syncService.ReportMaxProgress(levelReached);
    }
}
