/*
 * Opens popups through the modality manager and guards some of them against opening twice. Each
 * popup is a template name wrapped in an AppModalHandle and added as an overriding, non-stacking
 * modal. The age picker also listens to its handle's close event, which lowers its flag again. The
 * rate-us request opens nothing here and only dispatches a signal.
 */
using Engine.Core;
using Engine.Scene;
using Game.Kernel.Logging;
using Game.Publishing.Sharing;
using Game.Scenes.Sound;
using Game.UI.Modals;

namespace Game.GameCore;

// Popups by template name, the recordings popup, the rate-us request and the age picker.
public partial class GameMainController
{
    public const string VideoBackgroundPath = "UIPrefabs/VideoBackground";
    public const string AgeGatePopupPath = "GameAgeGatePopup";
    public const string AgeGatePopupKey = "AgeGatePopupShowed";
    public const string AgeGateAgeKey = "GameAgeKey";

    public bool ProcessingAgeGate => processingAgeGate;

    public bool canShowRateus => !GameShowRateUsCommand.Forbids(rateUsService) && gameRecord?.getCanRateus() == true;

    // The popup type, suffix and event flag are part of the callers' calls but change nothing here.
    public IModalHandle ShowPopup(string name, IModalMaskType type, string popupType = "", string suffix = "", bool sendEvent = false)
    {
        CoreLogger.LogDebug(nameof(GameMainController), "LogEventFirebase ---" + name);
        PlayOpenGift();
        return modalityManager.Add(new AppModalHandle(name, type), isOverriding: true, isStacking: false);
    }

    /// <summary>
    /// Plays no sound, unlike the overload above. The component is looked up under the handle's
    /// parent, inactive objects included, and is null when there is no live parent or no match.
    /// </summary>
    public T? ShowPopup<T>(string name, IModalMaskType maskType) where T : Component
    {
        var handle = modalityManager.Add(new AppModalHandle(name, maskType), isOverriding: true, isStacking: false);
        return handle.Parent.Alive()?.GetInChildren<T>(includeInactive: true);
    }

    // The recordings popup clears popupIsShow when it goes.
    public bool ShowRecordVideoPopup()
    {
        if (gameData.popupIsShow) return false;
        gameData.popupIsShow = true;
        PlayOpenGift();
        modalityManager.Add(new AppModalHandle(VideoBackgroundPath, IModalMaskType.NonMasked), isOverriding: true, isStacking: false);
        return true;
    }

    /// <summary>
    /// True means the request was sent; a refused one leaves the rate-us limit data untouched.
    /// </summary>
    public bool ShowRateUs()
    {
        if (!canShowRateus) return false;
        gameShowRateUsSignal?.Dispatch();
        gameData.ClearRateusLimitData();
        return true;
    }

    public void ShowAgeGatePopup()
    {
        // Only the presence of the key counts, and opening the picker does not write it.
        if (processingAgeGate || gameRecord == null || gameRecord.HasKey(AgeGatePopupKey)) return;
        // Raised before the modal is added, so a call made while the picker opens is turned away.
        processingAgeGate = true;
        PlayOpenGift();
        ageGateModalHandle = modalityManager.Add(new AppModalHandle(AgeGatePopupPath, IModalMaskType.NonMasked), isOverriding: true, isStacking: false);
        ageGateModalHandle.CloseCompleteEvent += OnAgeGateClosed;
    }

    private void OnAgeGateClosed(IModalHandle handle)
    {
        handle.CloseCompleteEvent -= OnAgeGateClosed;
        processingAgeGate = false;
        ageGateModalHandle = null;
    }

    private void PlayOpenGift() => soundManager?.PlaySound(CustomSoundMapping.Map.OpenGift, SoundLayer.Main, isLooping: false);
}
