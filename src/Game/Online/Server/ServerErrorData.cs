/*
 * Holds the error details a server answer can carry. FromResponse picks the "error" object out of
 * the answer and maps it onto the fields.
 */
using Engine.Json;

namespace Game.Online.Server;

public class ServerErrorData
{
    public string message = "";
    public string type = "";
    public int code;
    public string title = "";
    public string when = "";

    // Reads the "error" member of an answer; null when the text holds no readable error object.
    public static ServerErrorData? FromResponse(string? response)
    {
        var root = ServerJson.ParseObject(response);
        if (root is null || !root.TryGetValue("error", out var error) || error.Kind != JsonKind.Object) return null;
        try
        {
            // The member is turned back into JSON text because the record reader takes text; a
            // format error there also ends as null.
            return JsonRecords.FromJson<ServerErrorData>(error.ToJson());
        }
        catch (JsonFormatException)
        {
            return null;
        }
    }

    public override string ToString() =>
        "ServerErrorData: message=" + message + " type=" + type + " code=" + code + " title=" + title + " when=" + when;
}
