using Engine.Json;

namespace Game.Character;

// One character type's saved look; stored as a JSON text inside the game record.
public class PavoCharacterRecordData
{
    public GameCharacterTypes selfCharacterType;
    public List<string> clothRecordList = [];
    public List<string> faceRecordList = [];

    public string ToJsonString() => JsonRecords.ToJson(this);
}
