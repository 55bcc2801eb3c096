/*
 * Shows at most one outline at a time, in answer to ShowOrHideToolTipSignal.
 * ProcessShowToolTipEvnet first destroys what the last call made, then asks TipOf for the
 * category's template path and instantiates it. The paths are public fields that start from
 * MakeupTips.
 */
using Engine.Core;
using Engine.Injection;
using Engine.Resources;
using Engine.Scene;
using Game.Character;
using Game.GameCore;
using Game.UI.Views;
using static Game.Character.AssetCategoryType;

namespace Game.Salons.Makeup;

// While a tool is held, a dashed outline on the face shows where it goes.
public class GameToolTipsController : GameView
{
    [Inject] public GameData gameData = null!;

    public string eyeShadowTip = MakeupTips.EyeShadow;
    public string lipstickTip = MakeupTips.Mouth;
    public string eyelineTip = MakeupTips.Eyeline;
    public string eyelash = MakeupTips.Eyelash;
    /// <summary>
    /// This and the next two start with the same path but serve cheek, concealer and painting, so
    /// one can change without the others.
    /// </summary>
    public string cheekTip = MakeupTips.Face;
    public string cheekTip1 = MakeupTips.Face;
    public string paintingTip = MakeupTips.Face;
    public string foreheadTip = MakeupTips.Forehead;
    public string nosestripTip = MakeupTips.Nose;
    public string pouchTip = MakeupTips.Eyebag;
    public string pimpleTip = MakeupTips.Pimple;
    public string TipNailPath_1 = MakeupTips.Nail;
    public string TipRingPath_1 = MakeupTips.Ring;
    public string TipAccessoriesPath_1 = MakeupTips.Accessories;
    public List<SceneObject> listToolTips = [];

    protected override void AddListeners() => PavoSignals.ShowOrHideToolTipSignal.AddListener(ProcessShowToolTipEvnet);

    protected override void RemoveListeners() => PavoSignals.ShowOrHideToolTipSignal.RemoveListener(ProcessShowToolTipEvnet);

    /// <summary>
    /// Clearing comes first, so a hide call, a category without a tip and a missing template all
    /// leave the face bare. The salon hides the tip by sending None with false when a drag starts
    /// off the UI.
    /// </summary>
    public void ProcessShowToolTipEvnet(AssetCategoryType category, bool show)
    {
        foreach (var tip in listToolTips)
            if (tip.Alive() != null) EngineObject.Destroy(tip);
        listToolTips.Clear();
        if (!show || TipOf(category) is not { } path) return;
        var template = ResourceLibrary.Load<Template>(path);
        if (template == null) return;
        var made = EngineObject.Instantiate(template);
        // The concealer is given its own place and angle here; the other tips stay as their
        // templates set them.
        if (category == Spa_Concealer)
        {
            made.Transform.LocalEulerAngles = new System.Numerics.Vector3(0, -3, 0);
            made.Transform.LocalPosition = new System.Numerics.Vector3(-0.106f, -0.075f, 2);
        }
        listToolTips.Add(made);
    }

    /// <summary>
    /// Null means the category has no outline. For painting the answer also depends on
    /// gameData.curItemId, so the item id must be set before the signal is sent: an id in
    /// ForeheadItems gives the forehead outline, another id the face one.
    /// </summary>
    public string? TipOf(AssetCategoryType category) => category switch
    {
        Makeup_Eyelash => eyelash,
        Makeup_Eyeline => eyelineTip,
        Makeup_EyeShadow => eyeShadowTip,
        Makeup_Lipstick or Makeup_Lipgloss => lipstickTip,
        Makeup_Cheek => cheekTip,
        Makeup_Painting => GameMakeupDragToolView.ForeheadItems.Contains(gameData.curItemId) ? foreheadTip : paintingTip,
        Spa_Pimple or Spa_PimpleSwab => pimpleTip,
        Spa_Nosestrip => nosestripTip,
        Spa_Pouch => pouchTip,
        Spa_Concealer => cheekTip1,
        Nail_Ring => TipRingPath_1,
        Nail_Shape or Nail_Polish or Nail_Pattern => TipNailPath_1,
        Nail_Accessories => TipAccessoriesPath_1,
        _ => null,
    };
}
