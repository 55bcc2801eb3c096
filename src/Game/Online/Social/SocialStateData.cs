/*
 * Keeps the player's social identities, profile image and extra properties as one state record,
 * stored under the name "socialState". Clone gives a copy whose image and property list can be
 * changed without touching this record.
 */
using Game.Data.Db;
using Game.Data.Records;
using Game.Foundation.Collections;
using Game.Online.SocialNetworks;

namespace Game.Online.Social;

public class SocialStateData : IStateData
{
    public const string StateName = "socialState";

    public string? playerId;
    public string? playerName;
    public string? facebookId;
    public string? facebookName;
    public string? gameCenterId;
    public string? googlePlayId;
    public string? email;
    public AssetData profileImage = new("", AssetType.String, "");
    public List<GenericPropertyData> properties = [];

    /// <summary>
    /// The match is exact and case-sensitive: "Facebook" gives Facebook, while "facebook", null or
    /// unknown text gives NoNetwork. The accepted texts are the enum member names, so renaming a
    /// member changes what is recognised here.
    /// </summary>
    public static SocialNetwork GetNetworkFromString(string? text) => text switch
    {
        nameof(SocialNetwork.Facebook) => SocialNetwork.Facebook,
        nameof(SocialNetwork.GameCenter) => SocialNetwork.GameCenter,
        nameof(SocialNetwork.PlayServices) => SocialNetwork.PlayServices,
        _ => SocialNetwork.NoNetwork,
    };

    public string GetStateName() => StateName;

    /// <summary>
    /// A missing image becomes a blank String asset in the copy. A new field has to be added here
    /// too, or copies lose it.
    /// </summary>
    public IStateData Clone() => new SocialStateData
    {
        playerId = playerId, playerName = playerName, facebookId = facebookId, facebookName = facebookName, gameCenterId = gameCenterId,
        googlePlayId = googlePlayId, email = email, profileImage = profileImage?.Clone() ?? new("", AssetType.String, ""),
        properties = properties.Present().ConvertAll(p => p.Clone()),
    };

    /// <summary>
    /// Email and profile image are left out of this text.
    /// </summary>
    public string ToLogString() =>
        $"SocialStateData: PlayerID: {playerId}, PlayerName: {playerName}, FacebookId: {facebookId}, FacebookName: {facebookName}, GameCenterId: {gameCenterId}, GooglePlayeId:{googlePlayId}, Properties: {properties.Present().ArrayString()}";
}
