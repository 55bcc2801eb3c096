/*
 * Supplies the achievements variant of the platform button: once the base class's click checks
 * pass, RequestScreen dispatches the achievements signal.
 */
using Engine.Injection;

namespace Game.Online.Leaderboards;

public class AchievementsButtonView : GameServiceButtonView
{
    [Inject] public RequestShowAchievementsSignal requestShowAchievementsSignal = null!;

    protected override string ClickLine => "AchievementsButton.OnClick";

    protected override void RequestScreen() => requestShowAchievementsSignal.Dispatch();
}
