using Engine.Core;
using Engine.Graphics;
using Engine.Injection;
using Engine.Scene;
using Game.Foundation;
using Game.UI.Modals;
using Game.UI.Views;

namespace Game.GameCore;

// The persistent main controller; the game core fills in its popups, age picker, game service and recordings.
public class GameMainController : GameView
{
    public const string UICameraTag = "UICamera";

    [Inject] public IModalityManager modalityManager = null!;

    // The screen mask that blocks touches while it is shown.
    public SceneObject? touchMask;

    private Camera? _uiCamera;

    public static GameMainController? instance => HostState<Slot>.Value.instance.Alive();

    public static Camera? UICamera => instance.Alive()?.FindUICamera();

    public bool GetTouchEnable => touchMask == null || !touchMask.ActiveInTree;

    // False while a scene change runs; views and scene managers ignore touches and buttons meanwhile.
    public bool SceneTranstionFinished { get; set; }

    // The first-time flow is over once the record's guide has passed its second step.
    public bool isGuideOver => NearestContext(this)?.Injection is { } injection && injection.GetBinding<GameRecordStateModel>() != null
        && injection.GetInstance<GameRecordStateModel>().curGuideIndex > 2;

    // The mask type travels with the handle once modal handles carry one.
    public IModalHandle ShowPopup(string path, IModalMaskType maskType) =>
        modalityManager.Add(new AppModalHandle(path), isOverriding: true, isStacking: false);

    // Scene changes arrive with the game core; until then the request is only noted.
    public virtual void EnterScene(GameSceneID pTargetId) => Engine.Logging.Log.Info("GameMainController.EnterScene " + pTargetId);

    protected override void OnCreate()
    {
        var slot = HostState<Slot>.Value;
        if (slot.instance.Alive() is { } first && first != this)
        {
            Destroy(Object);
            return;
        }
        slot.instance = this;
        SceneTranstionFinished = true;
        base.OnCreate();
    }

    private Camera? FindUICamera()
    {
        if (_uiCamera == null && Tags.IsDefined(UICameraTag)) _uiCamera = SceneObject.FindByTag(UICameraTag).Alive()?.Get<Camera>();
        return _uiCamera;
    }

    private sealed class Slot
    {
        public GameMainController? instance;
    }
}
