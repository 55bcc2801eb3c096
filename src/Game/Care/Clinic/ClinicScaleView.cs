/*
 * Moves an image's fill from its current amount to ValueTo, frame by frame, when
 * ClinicPlayAniSignal arrives while the object is enabled. StartPlaying stores the id and restarts
 * the one routine, whose wait, sound and direction depend on that id, the object's name and the
 * two values.
 */
using System.Collections;
using Engine.Core;
using Engine.Injection;
using Engine.Routines;
using Engine.UI;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.UI.Views;

namespace Game.Care.Clinic;

// A fill gauge on a tool's figure: the thermometer's column rises, the syringe's contents empty. It answers only
// while the figure that holds it is shown.
public class ClinicScaleView : GameView
{
    public const string HiddenGauge = "termomete_03";

    [Inject] public SoundManager soundManager = null!;

    public float ValueFrom;
    public float ValueTo = 1;
    public float speed = 0.5f;
    public GameClinicItemId itemId;

    private Routine? process;

    private UiImage? Image => Object.Get<UiImage>();

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // Undoes the hiding done in StartProcess, so the cold column is back when the figure is
        // shown again.
        if (Image.Alive() is { } image) image.Enabled = true;
        PavoSignals.ClinicPlayAniSignal.AddListener(StartPlaying);
    }

    protected override void OnDisabled()
    {
        PavoSignals.ClinicPlayAniSignal.RemoveListener(StartPlaying);
        StopRoutine(process);
        base.OnDisabled();
    }

    public void StartPlaying(GameClinicItemId id)
    {
        itemId = id;
        StopRoutine(process);
        process = StartRoutine(StartProcess());
    }

    private IEnumerator StartProcess()
    {
        var image = Image;
        if (Object.Name == HiddenGauge && image != null) image.Enabled = false;
        // The same second that ClinicPlayTargetAnimation waits, so the contents drain as the
        // plunger moves.
        if (itemId == GameClinicItemId.Injector) yield return Wait.Seconds(1);
        // Both columns of the thermometer hear the signal; the name test leaves the sound to one
        // of them.
        if (itemId == GameClinicItemId.Termomete && Object.Name != HiddenGauge)
            soundManager.PlaySound(CustomSoundMapping.Map.Thermometer, SoundLayer.Main, isLooping: false);
        if (image == null) yield break;
        var emptying = ValueFrom > ValueTo;
        while (emptying ? image.FillAmount > ValueTo : image.FillAmount < ValueTo)
        {
            // At speed 0.5 a rise from 0 to 1 takes two seconds. The clamp lands the last step
            // exactly on ValueTo, which ends the loop.
            var step = Engine.Runtime.Clocks.Delta * speed;
            image.FillAmount = emptying ? Math.Clamp(image.FillAmount - step, ValueTo, ValueFrom) : Math.Clamp(image.FillAmount + step, ValueFrom, ValueTo);
            yield return null;
        }
    }
}
