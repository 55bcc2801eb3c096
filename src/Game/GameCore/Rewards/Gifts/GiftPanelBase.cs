/*
 * Holds the state and the life cycle common to gift panels, leaving ProcessIncrease and the back
 * key to the subclass. OnRegister subscribes and copies the record's figures, OnStart loads the
 * score list and halts the coins, and the subclass later sets them running. Each landed coin then
 * raises a signal that calls ProcessIncrease, from which RunLevelRule can be run. A subclass that
 * overrides OnStart must call the base first, or the base would halt coins already set running.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Injection;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.Scenes.Sound;
using Game.UI.BackKey;
using Game.UI.Views;

namespace Game.GameCore.Rewards.Gifts;

// What both gift panels share: their coins, the level bar and text, the avatar, and the level rule run as each coin lands.
public abstract class GiftPanelBase : GameView, IBackButtonListener
{
    /// <summary>
    /// Used in turn by the photo feed's panel: 0.5 s until the glow shows, then 4.5 s until the end
    /// is reported, 5 s in all.
    /// </summary>
    public const float EffectDelay = 0.5f;
    public const float EffectHold = 4.5f;
    private static readonly Vector2 AvatarSize = new(80, 80);

    [Inject] public SoundManager soundManager = null!;
    [Inject] public IBackButtonService backButtonService = null!;
    [Inject] public GameData gameData = null!;
    [Inject] public GameRecordStateModel gameRecord = null!;
    [Inject] public GamePluginManager pluginManager = null!;

    public List<SceneObject> star = [];
    public UiImage? LVPower;
    public UiLabel? LVText;
    public UiImage? playerIcon;
    public SceneObject? starPar;
    public List<int>? ScoreList;
    /// <summary>
    /// Only ever raised here, so a level gained with one coin is still known after later coins that
    /// gain none.
    /// </summary>
    public bool isLevelUp;
    public int recordFans;
    public int lastLevelPoint;
    public int curLevelPoint;
    public int curLevel;

    protected override void OnRegister()
    {
        base.OnRegister();
        PavoSignals.GiftOneGoldMoveFinishSignal.AddListener(ProcessIncrease);
        SubscribeToBackButtonEvent();
        // Copied at registration, so these keep the figures from before the coins run the level
        // rule.
        recordFans = gameRecord.fansValue;
        lastLevelPoint = gameRecord.lastLevelPoint;
        curLevelPoint = gameRecord.currentLevelPoint;
    }

    protected override void OnUnRegister()
    {
        ScoreList = null;
        // The references are dropped before UnloadUnused below, so that this view does not hold on
        // to what could be unloaded.
        LVPower = null;
        PavoSignals.GiftOneGoldMoveFinishSignal.RemoveListener(ProcessIncrease);
        UnSubscribeFromBackButtonEvent();
        ResourceLibrary.UnloadUnused();
        base.OnUnRegister();
    }

    protected override void OnStart()
    {
        base.OnStart();
        ScoreList = FansLevels.ScoreList();
        SetCoinsRunning(false);
    }

    public abstract void ProcessIncrease();

    public abstract bool HandleBackButtonPress();

    public void SubscribeToBackButtonEvent() => backButtonService.AddListener(this);

    public void UnSubscribeFromBackButtonEvent() => backButtonService.RemoveListener(this);

    // The panels run the rule only below the last level.
    protected void RunLevelRule()
    {
        if (gameRecord.levelValue == FansLevels.MaxLevel) return;
        // The list is null before OnStart and after OnUnRegister; a fresh one then takes its
        // place.
        if (FansLevels.CheckIsUpdate(gameRecord, ScoreList ?? FansLevels.ScoreList())) isLevelUp = true;
    }

    protected void SetCoinsRunning(bool running)
    {
        foreach (var coin in star)
        {
            // Coins that are gone or carry no mover are skipped.
            var mover = coin.Alive()?.Get<GameGoldMoveView1>();
            if (mover != null) mover.Enabled = running;
        }
    }

    protected void PlayOpenSound() => soundManager.PlaySound(CustomSoundMapping.Map.OpenGift, SoundLayer.Main, false);

    /// <summary>
    /// A routine: it does nothing until passed to StartRoutine, and the picture arrives later
    /// through ShowAvatar.
    /// </summary>
    protected IEnumerator setPlayerIcon()
    {
        var path = pluginManager.GetTexturePersistentDataPath(GamePluginManager.characterAvatarImagePath);
        yield return pluginManager.ProcessDownloadImage(path, ShowAvatar);
    }

    private void ShowAvatar(Texture32? texture)
    {
        // Without a texture the icon keeps the sprite it was built with.
        if (texture == null || playerIcon == null) return;
        playerIcon.Sprite = Sprite.Create(texture, new Engine.Maths.Rect(0, 0, texture.Width, texture.Height), Vector2.Zero);
        ((UiRect)playerIcon.Transform).SizeDelta = AvatarSize;
    }
}
