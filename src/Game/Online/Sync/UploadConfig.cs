/*
 * Sends the records of one configuration table to ModelSyncService, a routine for each record. The
 * caller picks the table by passing its model to UploadConfigModel.
 */
using Engine.Injection;
using Game.Data.Config;
using Game.Data.Db;
using Game.Data.Economy.Inventory;
using Game.Data.Models;
using Game.Data.Progress;
using Game.UI.Views;

namespace Game.Online.Sync;

// The authoring view that uploads configuration tables; the sync service refuses outside the editor's upload scene.
public class UploadConfig : GameView
{
    [Inject] public IGameDB gameDB = null!;
    [Inject] public ModelSyncService syncService = null!;
    [Inject] public ItemConfigModel itemConfigModel = null!;
    [Inject] public AchievementsConfigModel achievementsConfigModel = null!;
    [Inject] public LeaderboardConfigModel leaderboardConfigModel = null!;
    [Inject] public GeneralParameterConfigModel generalParameterConfigModel = null!;
    [Inject] public CategoryConfigModel categoryConfigModel = null!;
    [Inject] public TextConfigModel textConfigModel = null!;
    [Inject] public RankConfigModel rankConfigModel = null!;

    public void UploadConfigModel<T>(ConfigModel<T> model) where T : class, IConfigData, new()
    {
        // A missing model throws here, before any upload has started.
        ArgumentNullException.ThrowIfNull(model);
        // The routines are started without waiting for their outcome, so returning from this
        // method does not mean that the records have arrived. An empty table starts nothing.
        foreach (var record in model.GetAllConfigs()) StartRoutine(syncService.UploadConfig(record));
    }
}
