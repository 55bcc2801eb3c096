/*
 * Supplies minimal state, config and shared records for data tests, plain public fields whose
 * Clone builds a new object field by field.
 */
using Game.Data.Db;

namespace Game.Tests.Data;

public class NoteState : IStateData
{
    public string text = "";
    public int count = 3;

    public string GetStateName() => "noteState";
    public string ToLogString() => "NoteState " + text;
    /// <summary>
    /// A field added to the class must be added here too; without its line, count would fall back
    /// to 3 in the copy without an error.
    /// </summary>
    public IStateData Clone() => new NoteState { text = text, count = count };
}

public class NoteConfig : IConfigData
{
    public string id = "";
    public string text = "";

    public string GetTableName() => "note_config";
    public string GetId() => id;
    public string ToLogString() => $"NoteConfig {id}";
    public bool IsBlob() => false;
    public IConfigData Clone() => new NoteConfig { id = id, text = text };
}

public class NoteShared : ISharedData
{
    public string id = "";
    public int score;

    public string GetTableName() => "note_state";
    public string GetId() => id;
    public string ToLogString() => $"NoteShared {id} {score}";
    public ISharedData Clone() => new NoteShared { id = id, score = score };
}
