using Engine.Scene;
using Game.Publishing.Plugins;

namespace Game.Publishing.Setup;

// The title scene's privacy buttons: the settings button once the player has consented, else terms of use and privacy policy.
public class PrivacySettings : Component
{
    public SceneObject? termsOfUseButton;
    public SceneObject? privacyPolicyButton;
    public SceneObject? privacySettingsButton;

    public static bool ShouldShowPrivacySettings() => VXPPrivacySettings.CustomConsentGetConsent() is ConsentType.NPA or ConsentType.PA;

    public void Refresh()
    {
        var settings = ShouldShowPrivacySettings();
        SetActive(privacySettingsButton, settings);
        SetActive(termsOfUseButton, !settings);
        SetActive(privacyPolicyButton, !settings);
    }

    protected override void OnStart()
    {
        Refresh();
        VXPCore.OnNewVXPSessionEvent += Refresh;
    }

    protected override void OnDestroyed() => VXPCore.OnNewVXPSessionEvent -= Refresh;

    private static void SetActive(SceneObject? button, bool active)
    {
        if (button != null) button.Active = active;
    }
}
