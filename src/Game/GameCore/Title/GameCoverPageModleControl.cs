/*
 * Dresses the title's stage and swaps it for the gym when the Intro button is pressed. OnRegister
 * loads one variant of each named piece under m_ModelParent and remembers it in m_SceneModel; the
 * button handler destroys those, loads the gym and runs a short loading overlay that ends with the
 * dance music. The button listener is added and removed in the register pair, which must stay
 * matched.
 */
using Engine.Core;
using Engine.Injection;
using Engine.Maths;
using Engine.Scene;
using Engine.Tweens;
using Game.Foundation.Studio;
using Game.GameCore.Loading;
using Game.Scenes.Sound;
using Game.UI.Buttons;
using Game.UI.Views;

namespace Game.GameCore.Title;

// The title's stage: one of four of each stage piece, drawn at random; the intro swaps them for the gym.
public class GameCoverPageModleControl : GameView
{
    /// <summary>
    /// The variant is padded to two digits: opera_stage_floor with 3 gives
    /// Show/opera_stage_floor_03.
    /// </summary>
    public const string ModelFormat = "Show/{0}_{1:D2}";
    public const string GymModel = "gym_001";
    public const string DanceMusic = "dance_01";
    public static readonly string[] ModelNames = ["decoration_scene", "Light_scene", "opera_stage_floor"];
    public const int ModelVariants = 4;

    private const float FakeLoadSeconds = 1;

    [Inject] public SoundManager soundManager = null!;

    public Transform? m_ModelParent;
    public List<SceneObject> m_SceneModel = [];

    protected override void OnRegister()
    {
        base.OnRegister();
        PavoSignals.pavoUIButtonIdSignal.AddListener(OnButtonClickById);
        foreach (var name in ModelNames)
        {
            // The upper bound is exclusive, so the + 1 is what lets variant 4 be drawn.
            var model = PVLoad.LoadGameObject(string.Format(null, ModelFormat, name, Rng.Global.Range(1, ModelVariants + 1)), m_ModelParent);
            if (model != null) m_SceneModel.Add(model);
        }
    }

    protected override void OnUnRegister()
    {
        PavoSignals.pavoUIButtonIdSignal.RemoveListener(OnButtonClickById);
        base.OnUnRegister();
    }

    private void OnButtonClickById(PavoUIButtonId id)
    {
        if (id != PavoUIButtonId.Intro) return;
        var overlay = PVLoad.LoadGameObject(SceneTransitionContent.TemplatePath, System.Numerics.Vector3.Zero);
        // This progress measures no real load: it runs from 0 to 1 in one second, while the swap
        // below happens at once without waiting for it.
        Tweens.Value(0, 1, FakeLoadSeconds, PavoSignals.SceneLoadProgress.Dispatch).OnComplete(() =>
        {
            if (overlay != null) EngineObject.Destroy(overlay);
            soundManager.StopSoundLayer(SoundLayer.Music);
            soundManager.PlaySound([DanceMusic], SoundLayer.Music, true);
        });
        foreach (var model in m_SceneModel)
        {
            model.Active = false;
            EngineObject.Destroy(model);
        }
        m_SceneModel.Clear();
        PVLoad.LoadGameObject(GymModel, m_ModelParent);
    }
}
