/*
 * Names the request kinds that Attempt dispatches on and the results that Classify and the
 * callbacks share.
 */
namespace Game.Online.Server;

public partial class ConnectionHandler
{
    public enum RequestType
    {
        Login = 1,
        GetData = 2,
        SyncData = 3,
        ConnectToSocialNetwork = 5,
        GetVersion = 6,
        GetAvatar = 7,
        UploadConfig = 8,
        GetRelationshipsScores = 9,
        PushNotificationData = 10,
        GetServerTime = 11,
        RefreshRelationships = 12,
        EventSystemRegistration = 13,
        GetTopLeaderboardRequest = 14,
        GetRankAndNeighboursRequest = 15,
        GetCountry = 16,
    }

    /// <summary>
    /// Mixes the client's own codes (0, 1, 2, 17) with HTTP statuses. FromStatusValue casts
    /// integers into it, so unnamed values such as 503 can occur.
    /// </summary>
    public enum RequestResult
    {
        NoInternet = 0,
        OkWithErrorInside = 1,
        CantReachServer = 2,
        ClientUpdateRequired = 17,
        Continue = 100,
        Ok = 200,
        MovedPermanently = 301,
        BadRequest = 400,
        UnAuthorized = 401,
        NotFound = 404,
        InternalServerError = 500,
    }
}
