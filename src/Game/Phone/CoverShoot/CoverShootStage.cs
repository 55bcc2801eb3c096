using Engine.Core;
using Engine.Animation;
using Engine.Scene;
using Engine.UI;
using Game.Character;
using Game.Character.Dressup;
using Game.GameCore.Localization;

namespace Game.Phone.CoverShoot;

// What the cover shoot's popups reach in the scene by name (the input blocker, the posing skaters) and the small
// steps both popups take.
public static class CoverShootStage
{
    public const string BoyModelName = GameDressupBoySceneManager.BoyModelName;

    // The full-screen image that swallows taps while something animates; none outside the scene.
    public static UiImage? Blocker => SceneObject.FindActive(CoverShootScene.BlockerName).Alive()?.Get<UiImage>();

    public static void Block(bool on)
    {
        var blocker = Blocker.Alive();
        if (blocker != null) blocker.Enabled = on;
    }

    // The girl and, in a pair shoot, the boy hold their pose in a loop while the camera works.
    public static void HoldPose(GamePlayerDressController? dressController)
    {
        SetLoop(dressController.Alive()?.mCharacterTrans.Alive()?.Object);
        SetLoop(SceneObject.FindActive(BoyModelName));
    }

    // The bubble's text from the language table.
    public static void Say(Transform? bubble, string key)
    {
        var label = bubble.Alive()?.Object.GetInChildren<UiLabel>(includeInactive: true).Alive();
        if (label != null) label.Text = GameLocalization.Get(key);
    }

    public static void SetLocalY(Transform? t, float y)
    {
        if (t.Alive() != null) t!.LocalPosition = t.LocalPosition with { Y = y };
    }

    private static void SetLoop(SceneObject? model) => model.Alive()?.Get<StateAnimator>().Alive()?.SetBool(CoverShootAnimations.LoopParameter, true);
}
