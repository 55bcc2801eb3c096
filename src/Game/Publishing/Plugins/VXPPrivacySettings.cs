/*
 * Passes privacy calls to the plug-in's native privacy service and brings its answers back to the
 * game. ShowPrivacySettings and Register each store one callback, which OnPopUpClosed and
 * OnConsentProcessDone run later under VXPEvents.Guard; remote consent is an event with room for
 * many listeners. Queries return a fallback when no service is found.
 */
using Engine.Logging;
using Game.Foundation;
using Game.Publishing.Native;

namespace Game.Publishing.Plugins;

public static class VXPPrivacySettings
{
    public const string NoRemoteConsentListener = "VXPPrivacySettings::OnRemoteConsentModeReadyEvent fired but no one is registered to it.";

    private static State S => HostState<State>.Value;

    public static event Action<ConsentFormType>? OnRemoteConsentModeReadyEvent
    {
        add => S.remoteConsentMode += value;
        remove => S.remoteConsentMode -= value;
    }

    public static void ShowPrivacySettings(Action? onClosed)
    {
        VXPLogger.Log("VXPPrivacySettings::ShowPrivacySettings");
        // Stored before the native call, so a close reported during that call already finds the
        // callback. Each call replaces the former one, and null removes it.
        S.closed = onClosed;
        Service()?.Call(VXPNativeNames.ShowPrivacySettings);
    }

    public static void SetAge(int age)
    {
        VXPLogger.Log("VXPPrivacySettings::SetAge:age=" + age);
        Service()?.Call(VXPNativeNames.SetAge, age);
    }

    /// <summary>
    /// No service gives null text, which ParseConsent turns into UNKNOWN.
    /// </summary>
    public static ConsentType CustomConsentGetConsent() => ParseConsent(Service()?.Call<string>(VXPNativeNames.GetConsentStr));

    public static bool ShouldShowAgeGate() => Service()?.Call<bool>(VXPNativeNames.ShouldShowAgeGate) ?? false;

    public static AudienceMode GetAudienceMode() => ParseAudience(Service()?.Call<string>(VXPNativeNames.GetAudienceModeStr));

    /// <summary>
    /// Holds one callback: a second Register replaces the first.
    /// </summary>
    public static void Register(Action? onConsentProcessDone) => S.consentProcessDone = onConsentProcessDone;

    /// <summary>
    /// Matches without regard to case: "NPA" is lowered to "npa" and gives NPA, while null and
    /// unlisted text give UNKNOWN.
    /// </summary>
    public static ConsentType ParseConsent(string? text) => text?.ToLowerInvariant() switch
    {
        "ua" => ConsentType.UA,
        "npa" => ConsentType.NPA,
        "pa" => ConsentType.PA,
        "ne" => ConsentType.NE,
        _ => ConsentType.UNKNOWN,
    };

    /// <summary>
    /// Null or unlisted text counts as NON_CHILDREN, so a missing service gives that mode too;
    /// plain "mixed" gives MIXED_UNKNOWN.
    /// </summary>
    public static AudienceMode ParseAudience(string? text) => text?.ToLowerInvariant() switch
    {
        "children" => AudienceMode.CHILDREN,
        "mixed-non-children" => AudienceMode.MIXED_NON_CHILDREN,
        "mixed-children" => AudienceMode.MIXED_CHILDREN,
        "mixed" => AudienceMode.MIXED_UNKNOWN,
        _ => AudienceMode.NON_CHILDREN,
    };

    internal static void OnPopUpClosed()
    {
        var closed = S.closed;
        if (closed != null) VXPEvents.Guard(closed);
    }

    internal static void OnConsentProcessDone()
    {
        var done = S.consentProcessDone;
        if (done != null) VXPEvents.Guard(done);
    }

    internal static void RaiseRemoteConsentMode(ConsentFormType formType)
    {
        var listeners = S.remoteConsentMode;
        // The delegate is null when no listener is registered; the log line then keeps the unheard
        // event visible.
        if (listeners == null)
        {
            Log.Info(NoRemoteConsentListener);
            return;
        }
        VXPEvents.Raise(listeners, formType);
    }

    private static Engine.Runtime.INativeRef? Service() => VXPNative.Service(nameof(VXPPrivacySettings), VXPNativeNames.GetPrivacySettings);

    private sealed class State
    {
        public Action? closed;
        public Action? consentProcessDone;
        public Action<ConsentFormType>? remoteConsentMode;
    }
}
