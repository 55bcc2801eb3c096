/*
 * Keeps the player's own identity fields and gives typed access to them. The Set methods for
 * record fields end in Write, which changes the record in place and then saves it, so each call is
 * one save. The two network methods map a SocialNetwork to its own id field, which is how
 * SocialSync compares and stores linked ids. After a sync the stored picture's value is announced
 * through a signal. The login-waiting flag is held in the player preferences, apart from the
 * record.
 */
using Engine.Injection;
using Engine.Logging;
using Game.Data.Models;
using Game.Data.Records;
using Game.Online.SocialNetworks;

namespace Game.Online.Social;

/// <summary>The player's social identity record; the match model keeps a copy as the local player's profile.</summary>
public class SocialStateModel : StateModel<SocialStateData>
{
    public const string WaitingForSocialLoginKey = "WaitingForSocialLogin";

    [Inject] public SocialImageReadySignal socialImageReadySignal = null!;

    public bool WaitingForSocialLogin
    {
        get => VXPlayerPrefs.GetValue(WaitingForSocialLoginKey, false);
        set => VXPlayerPrefs.SetValue(WaitingForSocialLoginKey, value);
    }

    public string? GetPlayerId() => Data.playerId;
    public string? GetPlayerName() => Data.playerName;
    public string? GetFacebookId() => Data.facebookId;
    public string? GetFacebookName() => Data.facebookName;
    public string? GetGameCenterId() => Data.gameCenterId;
    public string? GetGooglePlayId() => Data.googlePlayId;
    public string? GetEmail() => Data.email;

    /// <summary>
    /// Without a stored picture the caller gets an empty asset of type String instead of null;
    /// otherwise it gets a clone, so the stored asset itself is not handed out.
    /// </summary>
    public AssetData GetProfileImage() => Data.profileImage?.Clone() ?? new("", AssetType.String, "");

    public bool HasProfileImage => !string.IsNullOrEmpty(Data.profileImage?.value);

    public bool SetPlayerId(string? value) => Write(d => d.playerId = value);
    public bool SetPlayerName(string? value) => Write(d => d.playerName = value);
    public bool SetFacebookId(string? value) => Write(d => d.facebookId = value);
    public bool SetFacebookName(string? value) => Write(d => d.facebookName = value);
    public bool SetGameCenterId(string? value) => Write(d => d.gameCenterId = value);
    public bool SetGooglePlayId(string? value) => Write(d => d.googlePlayId = value);
    public bool SetEmail(string? value) => Write(d => d.email = value);

    public bool SetProfileImage(AssetData asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        // Another asset type is refused before Write runs, so the old picture stays and nothing is
        // saved.
        if (asset.assetType != AssetType.Image)
        {
            Log.Error("ProfileImage needs to be of type Image.");
            return false;
        }
        return Write(d => d.profileImage = asset.Clone());
    }

    /// <summary>
    /// A missing id comes back as an empty string, as does NoNetwork, so callers can compare the
    /// result without a null check.
    /// </summary>
    public string GetNetworkUserId(SocialNetwork network) => network switch
    {
        SocialNetwork.Facebook => Data.facebookId ?? "",
        SocialNetwork.GameCenter => Data.gameCenterId ?? "",
        SocialNetwork.PlayServices => Data.googlePlayId ?? "",
        _ => "",
    };

    /// <summary>
    /// A network without an id field gives false and saves nothing.
    /// </summary>
    public bool SetNetworkUserId(SocialNetwork network, string id) => network switch
    {
        SocialNetwork.Facebook => SetFacebookId(id),
        SocialNetwork.GameCenter => SetGameCenterId(id),
        SocialNetwork.PlayServices => SetGooglePlayId(id),
        _ => false,
    };

    public override void PerformAfterSync()
    {
        var image = Data.profileImage?.value;
        // Dispatched after each sync that leaves a picture value, whether or not that sync changed
        // it.
        if (!string.IsNullOrEmpty(image)) socialImageReadySignal.Dispatch(image);
    }

    /// <summary>
    /// The change is applied before Save so that the save includes it; Save's result becomes the
    /// setter's result.
    /// </summary>
    private bool Write(Action<SocialStateData> change)
    {
        change(Data);
        return Save();
    }
}
