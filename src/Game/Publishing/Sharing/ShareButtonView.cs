/*
 * Reacts to a tap on the share button by checking the connection, then reading the subject, body,
 * store address and headline from the parameter configuration and handing them to the share
 * service.
 */
using Engine.Injection;
using Game.Data.Config;
using Game.Foundation;
using Game.Kernel.Network;
using Game.Scenes.Sound;
using Game.UI.Views;

namespace Game.Publishing.Sharing;

// Shares the game's store page; offline it only tells the player there is no connection.
public class ShareButtonView : MainView
{
    public const string SubjectKey = "ShareSubject";
    public const string BodyKey = "ShareBodyText";
    public const string HeadLineKey = "ShareHeadLine";
    public const string GooglePlayUrlKey = "GooglePlayAppStoreUrl";
    public const string IOSUrlKey = "iOSAppStoreUrl";

    [Inject] public SoundManager soundManager = null!;
    [Inject] public IShareService shareService = null!;
    [Inject] public GeneralParameterConfigModel generalParameterConfigModel = null!;
    [Inject] public NetworkCheck networkCheck = null!;

    public void OnClick()
    {
        logger?.LogFormat(Engine.Logging.LogType.Message, this, "{0}: {1}", Tag, "OnClick");
        // Checked before any parameter is read, so an offline tap does not reach the share
        // service.
        if (!networkCheck.HasInternetConnection())
        {
            networkCheck.ShowNoConnectionPopup();
            return;
        }
        // iOS gets its own store address; any other platform gets the Google Play one.
        shareService.ShareWithImage(Parameter(SubjectKey), Parameter(BodyKey), Parameter(PlatformBranch.IsIOS ? IOSUrlKey : GooglePlayUrlKey),
            Parameter(HeadLineKey));
    }

    /// <summary>
    /// A missing or null text becomes an empty string, so the share service is not handed null.
    /// </summary>
    private string Parameter(string id) => generalParameterConfigModel.GetString(id, "") ?? "";
}
