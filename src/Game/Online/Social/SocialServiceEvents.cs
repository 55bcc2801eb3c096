using Engine.Injection;
using Game.Kernel.Logging;

namespace Game.Online.Social;

// Passes on the first sign-in result of the run, or at once when the service was already signed in.
public class SocialServiceEvents
{
    public const string Tag = "SocialServiceEvents";

    [Inject] public SocialServiceAuthenticateSignal socialServiceAuthenticateSignal = null!;
    [Inject] public ISocialService socialService = null!;

    [PostConstruct]
    public void Init()
    {
        if (socialService.IsAuthenticated)
        {
            OnAuthenticate(true);
            return;
        }
        socialService.onAuthenticateEvent += OnAuthenticate;
    }

    public void OnAuthenticate(bool success)
    {
        CoreLogger.LogDebug(Tag, "OnAuthenticate " + (success ? "True" : "False"));
        socialService.onAuthenticateEvent -= OnAuthenticate;
        socialServiceAuthenticateSignal.Dispatch(success, socialService.SocialId);
    }
}
