/*
 * Holds one request between two players as a table row. RequestStateModel creates it as Sent and
 * changes its status by saving an altered copy.
 */
using Game.Data.Db;
using Game.Data.Records;
using Game.Foundation.Collections;

namespace Game.Online.Requests;

public class RequestStateData : ISharedData
{
    public const string TableName = "request_state";

    public string id = "";
    public string sender = "";
    public string receiver = "";
    /// <summary>
    /// The sender's user id on the social network, or empty when there is none.
    /// </summary>
    public string requestNetworkId = "";
    public RequestType type;
    public RequestStatus status;
    public GenericPropertyData[]? data;
    /// <summary>
    /// Round-trip text of the creation time, parsed again by RequestStateModel.HasRequestExpired.
    /// </summary>
    public string createDate = "";

    public string GetTableName() => TableName;

    public string GetId() => id;

    /// <summary>
    /// A null data stays null; otherwise each property is cloned into a new array.
    /// </summary>
    public ISharedData Clone() => new RequestStateData
    {
        id = id, sender = sender, receiver = receiver, requestNetworkId = requestNetworkId, type = type, status = status,
        data = data?.Present().Select(p => p.Clone()).ToArray(), createDate = createDate,
    };

    public string ToLogString() =>
        $"[RequestStateData: id={id}, sender={sender}, receiver={receiver}, requestNetworkId={requestNetworkId}, type={type}, status={status}, data={data?.Present().ArrayString() ?? "null"}, createDate={createDate}]";
}
