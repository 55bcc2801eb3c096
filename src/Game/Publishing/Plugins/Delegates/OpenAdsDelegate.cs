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
        var json = VXPMessage.Parse(nameof(OpenAdsDelegate), nameof(OnOpenAdClosed), message);
        VXPOpenAds.RaiseFinished(new VXPILRDData
        {
            revenue = VXPMessage.Number(json, "revenue"),
            currency = VXPMessage.Text(json, "currency"),
            precision = VXPMessage.Text(json, "precision"),
            responseId = VXPMessage.Text(json, "responseId"),
            network = VXPMessage.Text(json, "network"),
        });
    }

    public void ShowLoadingScreen(string message) => VXPOpenAds.ShowLoadingScreen();

    public void CloseLoadingScreen(string message)
    {
        VXPOpenAds.HideLoadingScreen();
        VXPOpenAds.RaiseFinished(new VXPILRDData());
    }
}
