/*
 * Gives record tests a GameRecordStateModel over a seeded ModelWorld, together with a view of the
 * row behind it. The constructor seeds the row before it creates the model, and disposing this
 * object disposes the ModelWorld.
 */
using Engine.Injection;
using Engine.Json;
using Game.GameCore;
using Game.Tests.Data;

namespace Game.Tests.GameCore;

// A started database whose shipped file holds the game record row (or none), and models over it.
internal sealed class RecordWorld : IDisposable
{
    private readonly ModelWorld world;

    public RecordWorld(string? storedRecord = "", bool withRow = true)
    {
        world = new ModelWorld(seed: shipped =>
        {
            // A null text is stored as an empty one, which differs from withRow being false, where
            // no row is written.
            if (withRow) shipped.State(GameRecordData.StateName, storedRecord ?? "");
        });
        Model = NewModel();
    }

    public GameRecordStateModel Model { get; }

    public ModelWorld Models => world;

    public GameRecordStateModel NewModel() => (GameRecordStateModel)world.Get<InjectionBinder>().Create(typeof(GameRecordStateModel));

    public (string Data, int Sync) Row => world.Row(GameRecordData.StateName);

    /// <summary>
    /// Parsed again on each read, so it shows the row as it is at that moment.
    /// </summary>
    public JsonNode Stored => JsonNode.Parse(Row.Data);

    public void Dispose() => world.Dispose();
}
