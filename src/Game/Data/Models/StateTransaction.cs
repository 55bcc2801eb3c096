using Game.Data.Db;

namespace Game.Data.Models;

/// <summary>
/// Changes of several state models saved in one database transaction. Until it commits the models work on copies of
/// their records and hold back their change signals; a transaction that does not commit leaves every model as it was.
/// </summary>
public sealed class StateTransaction : IDisposable
{
    private readonly IGameDB gameDB;
    private readonly List<IStagedState> members = [];
    private readonly List<Action> announcements = [];
    private bool ended;

    private StateTransaction(IGameDB gameDB) => this.gameDB = gameDB;

    internal static StateTransaction Begin(IGameDB gameDB, params IStagedState[] models)
    {
        ArgumentNullException.ThrowIfNull(gameDB);
        var transaction = new StateTransaction(gameDB);
        foreach (var model in models)
            if (model.Join(transaction)) transaction.members.Add(model);
        return transaction;
    }

    /// <summary>
    /// Dispatches a change signal now outside a transaction; inside one, holds it back until the commit and drops it
    /// when the transaction does not commit.
    /// </summary>
    public static void Announce(StateTransaction? within, Action dispatch)
    {
        ArgumentNullException.ThrowIfNull(dispatch);
        if (within is null || within.ended) dispatch();
        else within.announcements.Add(dispatch);
    }

    /// <summary>Saves every changed record in one go; true when they are saved, and only then do the models keep them and announce them.</summary>
    public bool Commit()
    {
        if (ended) return false;
        var rows = new Dictionary<string, string>();
        foreach (var member in members)
            if (member.ChangedRow is { } row) rows[row.Key] = row.Value;
        var saved = rows.Count == 0 || gameDB.UpdateStates(rows);
        End(saved);
        return saved;
    }

    public void Dispose() => End(false);

    private void End(bool keep)
    {
        if (ended) return;
        ended = true;
        foreach (var member in members) member.Leave(keep);
        if (!keep) return;
        foreach (var announcement in announcements) announcement();
    }
}
