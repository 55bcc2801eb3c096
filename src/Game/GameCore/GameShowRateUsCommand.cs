using Engine.Injection;
using Game.Kernel.Commands;
using Game.Publishing.Sharing;
using Game.Scenes.Sound;
using Game.UI.Modals;
using Game.UI.Popups;

namespace Game.GameCore;

// Opens the game's rate-us popup when the rules and the record allow it; otherwise the caller hears the close at once.
public class GameShowRateUsCommand : GameCommand
{
    public string mTargetPrefabName = RateUsContent.TemplatePath;

    [Inject] public IModalityManager modalityManager = null!;
    [Inject] public IRateUsService rateUsService = null!;
    [Inject] public RateUsCloseSignal rateUsClosesignal = null!;
    [Inject] public GameRecordStateModel recordStateModel = null!;
    [Inject] public SoundManager soundManager = null!;

    // The do-nothing twin keeps no rules, so it never lets the prompt through.
    public static bool Forbids(IRateUsService? service) => service is not RateUsService rules || rules.NeverShow;

    public override void Execute()
    {
        if (Forbids(rateUsService) || !recordStateModel.getCanRateus())
        {
            rateUsClosesignal.Dispatch();
            return;
        }
        soundManager.PlaySound(CustomSoundMapping.Map.OpenGift, SoundLayer.Main, isLooping: false);
        modalityManager.Add(new AppModalHandle(mTargetPrefabName, IModalMaskType.NonMasked), isOverriding: true, isStacking: false);
    }
}
