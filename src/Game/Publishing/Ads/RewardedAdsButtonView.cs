/*
 * Ties a button to one reward: OnRegister decides whether it can be used, and OnClick plays the
 * click sound and dispatches the reward in RequestRewardedAdsSignal. The view neither shows the
 * video nor credits anything.
 */
using Engine.Injection;
using Engine.UI;
using Game.Data.Records;
using Game.Scenes.Sound;
using Game.UI.Views;

namespace Game.Publishing.Ads;

// Asks for a rewarded video with its reward; checked once as it registers, it does not update later by itself.
public class RewardedAdsButtonView : MainView
{
    public GameElementType rewardType;
    public string rewardKey = "";
    public int amount = 1;
    public bool hideWhenUnavailable;

    [Inject] public IRewardedAds rewardedAds = null!;
    [Inject] public RequestRewardedAdsSignal requestRewardedAdsSignal = null!;
    [Inject] public SoundManager soundManager = null!;

    public void OnClick()
    {
        soundManager.PlaySound(SoundMapping.Map.GeneralButtonClick, SoundLayer.Main, isLooping: false);
        requestRewardedAdsSignal.Dispatch(new GameElementData(rewardType, rewardKey, amount));
    }

    protected override void OnRegister()
    {
        base.OnRegister();
        // A ready video leaves the object as the scene set it up; otherwise it is hidden whole, or
        // stays visible with its button, if it has one, disabled.
        if (rewardedAds.IsAdReady()) return;
        if (hideWhenUnavailable)
        {
            Object.Active = false;
            return;
        }
        var button = Object.Get<UiButton>();
        if (button != null) button.Interactable = false;
    }
}
