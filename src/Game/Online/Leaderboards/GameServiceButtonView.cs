using Engine.Injection;
using Engine.Logging;
using Game.Kernel.Network;
using Game.Online.Social;
using Game.Scenes.Sound;
using Game.UI.Views;

namespace Game.Online.Leaderboards;

// A button that opens a platform screen: offline it shows only the no-connection popup, signed out it starts a sign-in.
// The desktop follows the phone build, which shows no popup of its own beside the sign-in.
public abstract class GameServiceButtonView : MainView
{
    [Inject] public NetworkCheck networkCheck = null!;
    [Inject] public ISocialService socialService = null!;
    [Inject] public SoundManager soundManager = null!;

    protected abstract string ClickLine { get; }

    protected virtual string? PassedConnectionLine => null;

    protected virtual string? AuthenticatedLine => null;

    // Bound to the button on the template.
    public void OnClick()
    {
        Log.Info(ClickLine);
        soundManager.PlaySound(SoundMapping.Map.GeneralButtonClick, SoundLayer.Main, false);
        if (!networkCheck.HasInternetConnection())
        {
            networkCheck.ShowNoConnectionPopup();
            return;
        }
        if (PassedConnectionLine is { } passed) Log.Info(passed);
        if (!socialService.IsAuthenticated)
        {
            socialService.Authenticate();
            return;
        }
        if (AuthenticatedLine is { } authenticated) Log.Info(authenticated);
        RequestScreen();
    }

    protected abstract void RequestScreen();
}
