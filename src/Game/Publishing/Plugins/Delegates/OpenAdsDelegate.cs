/*
 * Receives the app-open advert messages and steers the loading screen, the game music and the
 * finished event. A shown advert ends in OnOpenAdClosed with revenue data, while
 * CloseLoadingScreen ends the wait with empty data.
 */
using Engine.Scene;

namespace Game.Publishing.Plugins.Delegates;

public class OpenAdsDelegate : Component
{
    public void OnOpenAdShown(string message)
    {
        VXPSoundMgr.PauseGameMusic(true, VXPSoundCaller.OPEN_ADS);
        VXPOpenAds.HideLoadingScreen();
    }

    public void OnOpenAdClosed(string message)
    {
        VXPSoundMgr.PauseGameMusic(false, VXPSoundCaller.OPEN_ADS);
        var closed = VXPMessage.Parse(nameof(OpenAdsDelegate), nameof(OnOpenAdClosed), message);
        // Missing or mistyped fields read as 0 or empty text, so the event is raised even for a
        // malformed message.
        VXPOpenAds.RaiseFinished(new VXPILRDData
        {
            revenue = closed.Number("revenue"),
            currency = closed.Text("currency"),
            precision = closed.Text("precision"),
            responseId = closed.Text("responseId"),
            network = closed.Text("network"),
        });
    }

    public void ShowLoadingScreen(string message) => VXPOpenAds.ShowLoadingScreen();

    /// <summary>
    /// Makes no music call, because the pause belongs to OnOpenAdShown; the desktop posts this
    /// message during setup.
    /// </summary>
    public void CloseLoadingScreen(string message)
    {
        VXPOpenAds.HideLoadingScreen();
        VXPOpenAds.RaiseFinished(new VXPILRDData());
    }
}
