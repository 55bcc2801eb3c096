/*
 * Names one account of a friend by network and id; RelationshipStateData.Clone copies each entry.
 */
using Game.Online.SocialNetworks;

namespace Game.Online.Relationships;

public class SocialNetworkData
{
    public SocialNetwork type;
    public string id = "";

    public SocialNetworkData Clone() => new() { type = type, id = id };

    public override string ToString() => $"[SocialNetworkData: type={type}, id={id}]";
}
