/*
 * Builds the addresses of the event requests, which the Send methods pass on to Perform. Each goes
 * through Address, so it is null while there is no base address. Buckets and scores are looked up
 * anew for each address.
 */
using System.Globalization;
using Engine.Injection;
using Game.Online.Events;
using Game.Online.Social;

namespace Game.Online.Server;

// The event kinds: the player's name from the social record, his bucket and score from the event record (0 without one).
public partial class ConnectionHandler
{
    [Inject] public SocialStateModel? socialStateModel;
    [Inject] public EventStateModel? eventStateModel;

    public string? BuildEventRegistrationRequest(string eventID) =>
        Address(["events", eventID, "players", PlayerId], ("playerName", socialStateModel?.GetPlayerName() ?? ""));

    public string? BuildTopLeaderboardRequest(string eventID) => Address(["events", eventID, "bucket", Bucket(eventID), "leaderboard", "top"]);

    public string? BuildRankAndNeighboursRequestRequest(string eventID) =>
        Address(["events", eventID, "bucket", Bucket(eventID), "leaderboard", "neighbors"], ("score", Decimal(eventStateModel?.GetEventScore(eventID) ?? 0)));

    private string Bucket(string eventID) => Decimal(eventStateModel?.GetPlayerBucket(eventID) ?? 0);

    /// <summary>
    /// Invariant formatting keeps the device's language from changing the sign or digits in an
    /// address.
    /// </summary>
    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
