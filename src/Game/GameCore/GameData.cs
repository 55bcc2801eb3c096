using System.Numerics;
using Engine.Signals;

namespace Game.GameCore;

// The game state singleton; the built-in content tables live in the GameData.*.cs parts.
public partial class GameData
{
    // Fills the built-in content tables; implemented beside them.
    partial void InitContentTables();

    public List<PavoUICategoryData> mSceneUIBigCategoryGroup = [];

    // Tip index, whether the points are local positions, the points.
    public Signal<int, bool, Vector3[]> showFeedTipHandSignal = new();
    public Signal<int> hideFeedTipHandSignal = new();
    public Signal<int> feedTipHandFinishedSignal = new();

    // True while the dance-effect button is held down.
    public Signal<bool> playDanceEffectBtnDownSignal = new();
    public Signal<DanceStep, string> curDanceCategorySelectSignal = new();
}
