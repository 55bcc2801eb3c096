/*
 * Passes the plug-in's consent messages on to VXPPrivacySettings. The remote consent mode is
 * parsed from JSON and mapped to a ConsentFormType; the other handlers ignore their message text.
 */
using Engine.Logging;
using Engine.Scene;

namespace Game.Publishing.Plugins.Delegates;

// Consent updates and forget-me requests change nothing in this game; they are received so they are not reported as dropped.
public class PrivacySettingsDelegate : Component
{
    public void OnConsentProcessDone(string message) => VXPPrivacySettings.OnConsentProcessDone();

    public void OnConsentUpdate(string message)
    {
    }

    public void OnForgetMe(string message)
    {
    }

    public void OnPrivacySettingsPopUpClosed(string message) => VXPPrivacySettings.OnPopUpClosed();

    public void OnRemoteConsentModeReady(string message)
    {
        var parsed = VXPMessage.Parse(nameof(PrivacySettingsDelegate), nameof(OnRemoteConsentModeReady), message);
        var field = parsed.Text("consentFormType");
        var formType = field switch
        {
            "ANY" => ConsentFormType.ANY,
            "NO_PURCHASE" => ConsentFormType.NO_PURCHASE,
            _ => ConsentFormType.NONE,
        };
        // Malformed text was already logged by the parser, so this warns just for a well-formed
        // message whose field is neither a known name nor NONE; a missing field reads as empty
        // text and warns too.
        if (parsed.IsWellFormed && field != "NONE" && formType == ConsentFormType.NONE)
            Log.Warning("PrivacySettingsDelegate::OnRemoteConsentModeReady: unknown consentFormType \"" + field + "\" in " + message);
        // Raised in every case, with NONE as the fallback, so listeners are not left waiting.
        VXPPrivacySettings.RaiseRemoteConsentMode(formType);
    }
}
