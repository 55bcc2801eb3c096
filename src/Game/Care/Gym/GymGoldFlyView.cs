/*
 * Turns each GymGenerateStarSignal into a coin that flies to the score bar, and reports the hit's
 * value through GoldFlyToScoreBarFinishSignal. GenerateStar places the coin and starts its tween,
 * then leaves the report, the sound and the removal to a routine of that coin's own, so several
 * coins can be in the air at once. The value is reported even where no coin can be built.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Injection;
using Engine.Logging;
using Engine.Resources;
using Engine.Routines;
using Engine.Scene;
using Engine.Tweens;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.UI.Views;

namespace Game.Care.Gym;

// A hit's coin flies from the tapped target to the score bar and hands its value over just before it lands.
public class GymGoldFlyView : GameView
{
    public const float FlySeconds = 0.4f;
    /// <summary>
    /// Must stay below FlySeconds: at 0.3 of 0.4 s the coin has used three quarters of its flight
    /// time when the value is reported.
    /// </summary>
    public const float ReportSeconds = 0.3f;
    public const string NoCoin = "GymGoldFlyView: no coin template at \"{0}\" or no \"{1}\" to hold it; the value goes straight to the bar";

    [Inject] public SoundManager soundManager = null!;

    /// <summary>
    /// Has to equal GymTemplates.GoldPath, under which the coin is registered; parentObjectName
    /// likewise has to equal GymScene.MiddleAnchor.
    /// </summary>
    public string starPerfabName = "UIPrefabs/GYMGold";
    public string parentObjectName = "Anchor_Middle";
    /// <summary>
    /// Set by GymScene to the score bar's TargetGold. Without it the coin stays where it appeared,
    /// yet the value is still reported on time.
    /// </summary>
    public Transform? flyToTarget;

    protected override void OnRegister()
    {
        base.OnRegister();
        PavoSignals.GymGenerateStarSignal.AddListener(GenerateStar);
    }

    protected override void OnUnRegister()
    {
        PavoSignals.GymGenerateStarSignal.RemoveListener(GenerateStar);
        base.OnUnRegister();
    }

    public void GenerateStar(int value, Vector3 position)
    {
        var template = ResourceLibrary.Load<Template>(starPerfabName);
        var parent = SceneObject.FindActive(parentObjectName);
        if (template == null || parent == null)
        {
            Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, NoCoin, starPerfabName, parentObjectName));
            PavoSignals.GoldFlyToScoreBarFinishSignal.Dispatch(value);
            return;
        }
        var coin = EngineObject.Instantiate(template, parent.Transform);
        coin.Transform.Position = position;
        coin.Transform.LocalScale = Vector3.One;
        coin.Transform.SetAsLastSibling();
        var target = flyToTarget.Alive();
        if (target != null) coin.Transform.MoveTo(target.Position, FlySeconds);
        StartRoutine(DestoryStar(coin, value));
    }

    // The coin goes 0.1 s before its flight would end.
    private IEnumerator DestoryStar(SceneObject coin, int value)
    {
        yield return Wait.Seconds(ReportSeconds);
        soundManager.PlaySound(CustomSoundMapping.Map.GoldFlyToTarget, SoundLayer.Main, isLooping: false);
        PavoSignals.GoldFlyToScoreBarFinishSignal.Dispatch(value);
        // The coin may have been destroyed during the wait; the value has been dispatched by then
        // either way.
        if (coin != null) EngineObject.Destroy(coin);
    }
}
