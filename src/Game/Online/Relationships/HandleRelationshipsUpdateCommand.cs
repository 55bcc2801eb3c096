using Engine.Injection;
using Engine.Logging;
using Engine.Signals;
using Game.Online.Server;

namespace Game.Online.Relationships;

// New friends' rows arrived: their pictures are fetched into the image cache ahead of the views that show them.
public class HandleRelationshipsUpdateCommand : Command
{
    [Inject] public RemoteImageService remoteImageService = null!;
    [Inject] public RelationshipStateModel relationshipStateModel = null!;

    public override void Execute()
    {
        Log.Info("HandleRelationshipsUpdageCommand.Execute - Updating all images");
        foreach (var friend in relationshipStateModel.GetAllSharedState())
        {
            var image = relationshipStateModel.GetFriendImage(friend.id);
            if (image.Length == 0) continue;
            Log.Info("HandleRelationshipsUpdateCommand - Adding image to cache...");
            remoteImageService.getCachedWWW(image);
        }
    }
}
