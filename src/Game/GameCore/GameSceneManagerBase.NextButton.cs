/*
 * Runs when a scene's activity is finished: NextButton reports and counts the completion, then
 * brings in the thought bubble and the next button. The bubble lives in a routine that shows and
 * hides it in turn, while the button appears once and then keeps pulsing. Both are optional, and a
 * scene without one skips that part.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Particles;
using Engine.Routines;
using Engine.Scene;
using Engine.Tweens;
using Game.Scenes.Sound;

namespace Game.GameCore;

// The end of the scene's activity: counted, then the next button and the thought bubble.
public partial class GameSceneManagerBase
{
    public const float PulseScale = 1.1f;

    private Routine? _bubbleCycle;

    public virtual void NextButton()
    {
        pluginManager.SceneCompleteFlurry(curSceneId);
        var counterKey = curSceneId.ToString();
        // A missing key reads as 0, so the first completion stores 1; SetData saves at once.
        recordStateModel.SetData(counterKey, recordStateModel.GetInt(counterKey) + 1);
        gameData.AddCompleteScene(curSceneId);
        // Until the guide is over, a finished Dress scene gets no bubble and its next button leads
        // to the Map.
        if (curSceneId != GameSceneID.Dress || mainController.isGuideOver) BeginBubbleCycle();
        else nextSceneId = GameSceneID.Map;
        ShowNextButton();
    }

    // The default cycle repeats every 10 s for as long as the scene lives.
    public virtual IEnumerator ShowBubble()
    {
        while (bubble != null)
        {
            bubble.Active = true;
            soundManager.PlaySound(CustomSoundMapping.Map.OpenBubble, SoundLayer.Main, isLooping: false);
            // Ends tweens left from the previous round, which would otherwise go on changing the
            // scale set below.
            Tweens.KillAllOf(bubble);
            bubble.Transform.LocalScale = Vector3.Zero;
            bubble.Transform.ScaleTo(Vector3.One, 1).SetEase(Ease.OutElastic);
            yield return Wait.Seconds(1);
            bubble.Transform.ScaleTo(new Vector3(PulseScale), 1).SetLoops(3, LoopMode.PingPong);
            yield return Wait.Seconds(6);
            bubble.Active = false;
            yield return Wait.Seconds(3);
        }
    }

    // A second finished activity must not start a second, overlapping cycle.
    protected void BeginBubbleCycle()
    {
        // The pattern does not match null, so the first call passes and starts the cycle.
        if (_bubbleCycle is { IsDone: false }) return;
        _bubbleCycle = StartRoutine(ShowBubble());
    }

    protected void ShowNextButton()
    {
        // The local keeps the completion callback on this same button even if the field is changed
        // meanwhile.
        var button = nextButton;
        if (button == null) return;
        button.Active = true;
        soundManager.PlaySound(CustomSoundMapping.Map.OpenNextButton, SoundLayer.Main, isLooping: false);
        Tweens.KillAllOf(button);
        button.Transform.LocalScale = Vector3.Zero;
        button.GetInChildren<ParticleEmitter>().Alive()?.Play();
        button.Transform.ScaleTo(Vector3.One, 1).SetEase(Ease.OutElastic)
            .OnComplete(() => button.Transform.ScaleTo(new Vector3(PulseScale), 1).SetLoops(-1, LoopMode.PingPong));
    }
}
