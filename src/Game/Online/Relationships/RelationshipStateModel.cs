/*
 * Answers lookups about friends from the synced rows in _sharedStateItems. The getters go through
 * Find and fall back to an empty string or 0, and GetNextFriendByScore ranks the rows against the
 * player's own top score. After a sync, ValidateAfterSync dispatches relationshipsUpdateSignal,
 * which carries no data, so listeners must read this model.
 */
using Engine.Injection;
using Engine.Logging;
using Game.Data.Models;
using Game.Data.Progress;
using Game.Foundation.Collections;

namespace Game.Online.Relationships;

// The player's friends as the server built them; lookups of an unknown friend answer an empty value.
public class RelationshipStateModel : SharedStateModel<RelationshipStateData>
{
    public const string NoFriends = "RelationshipStateModel.GetNextFriendByScore - Could not find any friends";

    [Inject] public ProgressStateModel progressStateModel = null!;
    [Inject] public RelationshipsUpdateSignal relationshipsUpdateSignal = null!;

    public int GetFriendCount() => _sharedStateItems.Count;

    public string GetFriendName(string id) => Find(id)?.name ?? "";

    public int GetFriendMaxLevel(string id) => Find(id)?.progress?.maxLevel ?? 0;

    public int GetFriendTopScore(string id) => Find(id)?.progress?.topScore ?? 0;

    public string GetFriendImage(string id) => Find(id)?.image?.value ?? "";

    public string GetFriendFBNetworkId(string id)
    {
        // Takes the first listed account whatever its type; RequestStateModel uses the result as a
        // notification recipient.
        var networkId = Find(id)?.socialNetworks.Present().FirstOrDefault()?.id ?? "";
        Log.Info("Friend State " + networkId);
        return networkId;
    }

    // The friend just ahead of the player, else the best one behind.
    public RelationshipStateData? GetNextFriendByScore()
    {
        var own = progressStateModel.GetTopScore();
        RelationshipStateData? ahead = null;
        RelationshipStateData? behind = null;
        // With an own score of 50 and friends at 70, 40 and 60, ahead goes from 70 to 60, behind
        // is 40, and 60 is returned.
        foreach (var friend in _sharedStateItems)
        {
            var score = TopScore(friend);
            if (score >= own)
            {
                // An equal score counts as ahead; among ties the last row wins here, but the first
                // one does behind the player.
                if (ahead is null || score <= TopScore(ahead)) ahead = friend;
            }
            else if (behind is null || score > TopScore(behind))
            {
                behind = friend;
            }
        }
        var next = ahead ?? behind;
        if (next is null) Log.Info(NoFriends);
        return next is null ? null : Copy(next);
    }

    public override bool ValidateAfterSync()
    {
        Log.Info("Received new relationship data");
        relationshipsUpdateSignal.Dispatch();
        return true;
    }

    private RelationshipStateData? Find(string id) => _sharedStateItems.Find(f => f.id == id);

    /// <summary>
    /// A friend without progress ranks as 0.
    /// </summary>
    private static int TopScore(RelationshipStateData friend) => friend.progress?.topScore ?? 0;
}
