/*
 * Shows pictures on the map by level. OnRegister finds the displayer and draws the player and the
 * friends; a relationships update later redraws the friends only. Both paths end in ShowPicture,
 * which downloads one address and hands the texture to the displayer. The work runs in coroutines,
 * so pictures appear one after another as their downloads finish.
 */
using System.Collections;
using Engine.Injection;
using Engine.Logging;
using Game.Data.Match;
using Game.Data.Models;
using Game.Data.Progress;
using Game.Online.Relationships;
using Game.Online.Server;
using Game.Online.Social;
using Game.Online.Sync;
using Game.UI.Views;

namespace Game.Online.SocialNetworks;

// Puts the player's and the friends' pictures on the map at their levels, through a displayer on the same object.
public class SocialMapView : GameView
{
    public const string NoDisplayer = "Cannot find a behaviour implementing the map images displayer interface";

    [Inject] public MatchEndSignal matchEndSignal = null!;
    [Inject] public SocialNetworkLoginCompletedSignal socialNetworkLoginCompletedSignal = null!;
    [Inject] public RelationshipsUpdateSignal relationshipsUpdateSignal = null!;
    [Inject] public SocialImageReadySignal socialImageReadySignal = null!;
    [Inject] public LevelStateModel levelStateModel = null!;
    [Inject] public MatchStateModel matchStateModel = null!;
    [Inject] public ProgressStateModel progressStateModel = null!;
    [Inject] public SocialStateModel socialStateModel = null!;
    [Inject] public RelationshipStateModel relationshipStateModel = null!;
    [Inject] public ISocialNetworkService socialNetworkService = null!;
    [Inject] public RemoteImageService remoteImageService = null!;
    [Inject] public ISyncService syncService = null!;

    /// <summary>
    /// Null when the object has no displayer; the downloads then still run, but their pictures are
    /// dropped.
    /// </summary>
    private IMapImagesDisplayer? _displayer;

    public void OnRelationshipsUpdated()
    {
        Log.Info("MapView.OnRelationshipsUpdated triggered - Attempt to display friends images");
        ShowFriendsImages();
    }

    public void OnSocialImageReady(string address) { }

    public void ShowImagesOnMap()
    {
        ShowPlayerImage();
        ShowFriendsImages();
    }

    public void ShowPlayerImage()
    {
        // The level is read before the download starts, so progress made meanwhile does not move
        // this picture.
        var level = syncService.GetMaxProgress();
        if (socialStateModel.HasProfileImage) StartRoutine(ShowPicture(socialStateModel.GetProfileImage().value, level));
    }

    public void ShowFriendsImages()
    {
        // ConvertAll builds a new list, so the routine walks its own ids and not the model's list.
        var ids = relationshipStateModel.GetAllSharedState().ConvertAll(f => f.id);
        Log.Warning("MapPlayerView: Getting list of friends. Friend count " + relationshipStateModel.GetFriendCount());
        StartRoutine(ShowFriends(ids));
    }

    protected override void OnRegister()
    {
        base.OnRegister();
        // Must be found before ShowImagesOnMap starts the routines that use it.
        _displayer = Object.Get<IMapImagesDisplayer>();
        if (_displayer is null) Log.Error(NoDisplayer);
        ShowImagesOnMap();
    }

    protected override void AddListeners()
    {
        // Each listener added here has its counterpart in RemoveListeners; change both together,
        // or the signal keeps calling a removed view.
        relationshipsUpdateSignal.AddListener(OnRelationshipsUpdated);
        socialImageReadySignal.AddListener(OnSocialImageReady);
    }

    protected override void RemoveListeners()
    {
        relationshipsUpdateSignal.RemoveListener(OnRelationshipsUpdated);
        socialImageReadySignal.RemoveListener(OnSocialImageReady);
    }

    private IEnumerator ShowFriends(List<string> ids)
    {
        Log.Warning("MapPlayerView: Showing image thumbnails of friends per level");
        // Each friend gets a separate routine, so one slow download does not hold up the others.
        foreach (var id in ids) StartRoutine(ShowPicture(relationshipStateModel.GetFriendImage(id), relationshipStateModel.GetFriendMaxLevel(id)));
        // The routine has nothing to wait for, but an iterator method needs at least one yield to
        // compile.
        yield return null;
    }

    private IEnumerator ShowPicture(string address, int level)
    {
        // Friends without a picture address end here, before a download is requested.
        if (string.IsNullOrEmpty(address)) yield break;
        var download = remoteImageService.getCachedWWW(address);
        yield return download;
        var texture = download.Texture;
        // A download without a texture shows nothing, and neither does a level of 0 or below, even
        // though its picture was fetched.
        if (texture != null && level > 0) _displayer?.DisplayImageForLevel(level, texture);
    }
}
