using System.Numerics;
using Engine.Signals;

namespace Game.GameCore;

// The game state singleton; only the members the studio widgets use so far.
public class GameData
{
    public List<PavoUICategoryData> mSceneUIBigCategoryGroup = [];

    // Tip index, whether the points are local positions, the points.
    public Signal<int, bool, Vector3[]> showFeedTipHandSignal = new();
    public Signal<int> hideFeedTipHandSignal = new();
    public Signal<int> feedTipHandFinishedSignal = new();

    // True while the dance-effect button is held down.
    public Signal<bool> playDanceEffectBtnDownSignal = new();
    public Signal<DanceStep, string> curDanceCategorySelectSignal = new();
}
