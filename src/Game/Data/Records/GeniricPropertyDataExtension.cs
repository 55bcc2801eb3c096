/*
 * Fills its own fields from JSON text; null or empty text leaves the defaults, such as version 1.
 */
using Engine.Json;
using Engine.Logging;

namespace Game.Data.Records;

public class GeniricPropertyDataExtension
{
    public string person = "";
    public int version = 1;
    public string basicType = "";
    public string colorType = "";
    public string tag = "";
    public string scene = "";
    public int lockDefault;

    public GeniricPropertyDataExtension() { }

    public GeniricPropertyDataExtension(string json)
    {
        if (string.IsNullOrEmpty(json)) return;
        try
        {
            JsonRecords.Populate(json, this);
        }
        catch (JsonFormatException e)
        {
            // Malformed text ends as a warning, so the constructor still yields an object.
            Log.Warning("GeniricPropertyDataExtension - unreadable text: " + e.Message);
        }
    }
}
