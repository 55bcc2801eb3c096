using System.Numerics;
using Engine.Injection;
using Engine.Scene;
using Game.UI.Views;

namespace Game.GameCore;

// During the first-time flow the pause popup offers no way home: only play, moved to the middle.
public class GamePausePopupButtonCtrl : GameView
{
    public static readonly Vector3 GuidePlayPosition = new(0, -30, 0);

    [Inject] public GameMainController mainController = null!;

    public SceneObject? m_HomeBtn;
    public SceneObject? m_PlayBtn;

    protected override void OnStart()
    {
        base.OnStart();
        if (mainController.isGuideOver) return;
        if (m_HomeBtn != null) m_HomeBtn.Active = false;
        if (m_PlayBtn != null) m_PlayBtn.Transform.LocalPosition = GuidePlayPosition;
    }
}
