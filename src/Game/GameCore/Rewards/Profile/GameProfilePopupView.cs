/*
 * Runs the profile card from its opening to its closing. OnRegister subscribes to name, button and
 * country events, and OnStart fills the card from the record and the game data and lets it grow
 * into view. Button presses arrive by name through one shared signal, and ProcessButtonName sends
 * each to its action, including the OK of the separate name editor. A new name waits in
 * curCharacterNameString until that OK, and closing shrinks the card before the modal itself is
 * closed.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Injection;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.Foundation;
using Game.Foundation.Studio;
using Game.Map;
using Game.Scenes.Sound;
using Game.UI.Modals;
using Game.UI.Views;

namespace Game.GameCore.Rewards.Profile;

// The player's card: avatar, name, ranks, fans, the three skills and the flag; from it the name, the country, the
// game service screens and the face design are reached.
public class GameProfilePopupView : GameView
{
    public const string PopupPath = "UIPrefabs/GameProfileUIPopup";
    public const string EditNamePath = "UIPrefabs/HomeEditNameUIPrefab";
    public const string CountryPopupName = "SelectCountryPopup";
    public const string FlurryName = "Profile";
    public const int YoungestServiceAge = 13;
    /// <summary>
    /// Stands in for a negative rank, so that RankText has a number to show.
    /// </summary>
    public const int UnrankedRank = 100;
    public const float ScaleTime = 0.4f;
    private static readonly Vector2 AvatarSize = new(150, 150);

    [Inject] public GameMainController mainController = null!;
    [Inject] public GamePluginManager pluginManager = null!;
    [Inject] public GameData gameData = null!;
    [Inject] public GameRecordStateModel gameRecord = null!;
    [Inject] public IModalityManager modalityManager = null!;
    [Inject] public GameLoadLevelSignal loadLevelSignal = null!;
    [Inject] public SoundManager soundManager = null!;
    [Inject] public CountrySelect countrySelect = null!;

    public List<SceneObject> reparentUIs = [];
    public SceneObject? scaleParent;
    public List<SceneObject> gameCenterButtons = [];
    public UiImage? avatarImage;
    public UiLabel? characterNameText;
    public UiLabel? m_SingleRankText;
    public UiLabel? m_CoupleRankText;
    public UiLabel? fansText;
    public UiImage? curFlag;
    public UiImage? styleFillUI;
    public UiLabel? styleLevelText;
    public UiImage? FitnessFillUI;
    public UiLabel? fitnessLevelText;
    public UiImage? danceFillUI;
    public UiLabel? danceLevelText;
    public List<Sprite> allRankSprites = [];
    /// <summary>
    /// The last name announced but not yet accepted; empty until the first change.
    /// </summary>
    public string curCharacterNameString = "";

    protected override void OnRegister()
    {
        base.OnRegister();
        gameData.characterNameChangeSingal.AddListener(ProcessCharacterNameChangeEvent);
        PavoSignals.pavoUIButtonNameSignal.AddListener(ProcessButtonName);
        countrySelect.AddListener(OnCountyIconChanged);
        // With this fallback OnStart can rely on scaleParent being set.
        if (scaleParent == null) scaleParent = Object;
        // Kept at zero size until OnStart has moved them under scaleParent, so they are not seen
        // in the wrong place.
        foreach (var ui in reparentUIs) ui.Transform.LocalScale = Vector3.Zero;
        HideServiceButtons();
        pluginManager.ShowSceneStartDurationFlurry(FlurryName, false);
        pluginManager.SceneEntryRecord(FlurryName, false);
        pluginManager.StartSceneEntryFlurry(EnteySceneClickType.From_Map_Click, false, FlurryName);
    }

    protected override void OnUnRegister()
    {
        gameData.characterNameChangeSingal.RemoveListener(ProcessCharacterNameChangeEvent);
        PavoSignals.pavoUIButtonNameSignal.RemoveListener(ProcessButtonName);
        countrySelect.RemoveListener(OnCountyIconChanged);
        pluginManager.ShowSceneEndDurationFlurry(FlurryName, false);
        base.OnUnRegister();
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Done while scaleParent still has its full size: a world pose cannot be kept under a
        // parent of zero scale.
        foreach (var ui in reparentUIs) ui.Transform.SetParent(scaleParent!.Transform, keepWorldPose: true);
        FillCard();
        foreach (var ui in reparentUIs) ui.Transform.LocalScale = Vector3.One;
        var scaled = scaleParent!.Transform;
        // Shrunk only now, after its children are in place and back at full scale, so that
        // everything grows as one.
        scaled.LocalScale = Vector3.Zero;
        // OutBack swings a little past full size and settles; ignoring the time scale lets the
        // card open even when game time is stopped.
        scaled.ScaleTo(1, ScaleTime).SetEase(Ease.OutBack).IgnoreTimeScale();
    }

    // Young players see no service buttons; the phone shows only the second and third.
    private void HideServiceButtons()
    {
        // The limit itself passes: at 12 all the buttons are hidden, at 13 the platform rule below
        // applies.
        if (gameRecord.GetInt(GameMainController.AgeGateAgeKey) < YoungestServiceAge)
        {
            foreach (var button in gameCenterButtons) button.Transform.LocalScale = Vector3.Zero;
            return;
        }
        for (var i = 0; i < gameCenterButtons.Count; i++)
        {
            // Of three buttons, Android hides the first and keeps the other two, while elsewhere
            // only the first stays. The order in gameCenterButtons therefore matters.
            var hidden = PlatformBranch.IsAndroid ? i == 0 : i > 0;
            if (hidden) gameCenterButtons[i].Transform.LocalScale = Vector3.Zero;
        }
    }

    private void FillCard()
    {
        // The avatar comes through a routine and a callback, so the texts below are filled without
        // waiting for it.
        StartRoutine(pluginManager.ProcessDownloadImage(
            pluginManager.GetTexturePersistentDataPath(GamePluginManager.characterAvatarImagePathForBig), ProcessAvatarImageDownload));
        SetText(characterNameText, gameData.curCharacterName);
        SetText(m_SingleRankText, RankText(gameRecord.lastRank));
        SetText(m_CoupleRankText, RankText(gameRecord.couplelastrankValue));
        SetText(fansText, gameRecord.fansValue.ToString(CultureInfo.InvariantCulture));
        ShowSkill(styleFillUI, styleLevelText, gameRecord.styleProgress, gameRecord.styleLevel);
        ShowSkill(FitnessFillUI, fitnessLevelText, gameRecord.fitnessProgress, gameRecord.fitnessLevel);
        ShowSkill(danceFillUI, danceLevelText, gameRecord.danceProgress, gameRecord.danceLevel);
        // The record's property only ever answers a flag path, so no other resource is read from a stored name.
        if (curFlag != null) PVLoad.SetSprite(curFlag, gameRecord.CountryIconName);
    }

    /// <summary>
    /// A rank of -1 is shown as rank 100; zero and above go through as they are.
    /// </summary>
    public static string RankText(int rank) => PVTool.RankSuffix(rank < 0 ? UnrankedRank : rank);

    public void ProcessCharacterNameChangeEvent(string name)
    {
        // Only the pending name changes here; the record is given the name gameData holds, not the
        // one just announced.
        curCharacterNameString = name ?? "";
        gameRecord.SetData(GameData.characterNameKey, gameData.curCharacterName);
    }

    public void OnCountyIconChanged(string icon)
    {
        if (curFlag != null) PVLoad.SetSprite(curFlag, icon ?? "");
    }

    public void ProcessAvatarImageDownload(Texture32? texture)
    {
        // No texture leaves the built-in picture in place, and a missing image is passed over.
        if (avatarImage == null || texture == null) return;
        avatarImage.Sprite = Sprite.Create(texture, new Engine.Maths.Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f));
        // The fixed size set next has the last word, so a texture of any size is shown at 150 x
        // 150.
        avatarImage.SetNativeSize();
        ((UiRect)avatarImage.Transform).SizeDelta = AvatarSize;
    }

    /// <summary>
    /// The signal carries the names of buttons on other popups as well; a name not listed here is
    /// ignored.
    /// </summary>
    private void ProcessButtonName(string name)
    {
        switch (name)
        {
            case "ProfileAvatarButton":
                Disappear();
                // Sent at once, without waiting for the shrinking begun just above.
                loadLevelSignal.Dispatch(GameSceneID.Shaping);
                break;
            case "ProfileGameCenter":
                pluginManager.LogEvent(PlatformBranch.IsAndroid ? "Profile_GP_ShowLeaderboard" : "Game_Center");
                mainController.ShowLeaderboard();
                break;
            case "ProfileAchievements":
                pluginManager.LogEvent("Profile_GP_ShowAchievements");
                mainController.ShowAchievements();
                break;
            case "ProfileClose":
                Disappear();
                break;
            case "ProfileEditCountry":
                mainController.ShowPopup(CountryPopupName, IModalMaskType.Masked);
                break;
            case "ProfileEditName":
                soundManager.PlaySound(CustomSoundMapping.Map.OpenGift, SoundLayer.Main, false);
                modalityManager.Add(new AppModalHandle(EditNamePath, IModalMaskType.Masked), isOverriding: true, isStacking: false);
                break;
            // This button sits in the name editor, which closes itself on the same press.
            case "HomeEditNameOk":
                AcceptName();
                break;
        }
    }

    // The name is saved at once: the editor may close before its last change reaches the popup.
    private void AcceptName()
    {
        // An OK without any change, or with the text deleted, keeps the old name.
        if (string.IsNullOrEmpty(curCharacterNameString)) return;
        gameData.curCharacterName = curCharacterNameString;
        SetText(characterNameText, curCharacterNameString);
        gameRecord.SetData(GameData.characterNameKey, curCharacterNameString);
        // Sent last, so that listeners find the new name already in the game data and the record.
        gameData.refreshRankUISignal.Dispatch();
    }

    /// <summary>
    /// Shrinks the card and closes only when the tween completes, so the closing is seen; the
    /// view's own object is used if scaleParent is gone.
    /// </summary>
    private void Disappear()
    {
        var scaled = (scaleParent.Alive() ?? Object).Transform;
        scaled.ScaleTo(0, ScaleTime).SetEase(Ease.InBack).IgnoreTimeScale().OnComplete(Close);
    }

    private void Close()
    {
        // The modal sits on the popup's root beside this view; without one there is nothing to
        // close.
        var modal = Object.Get<AppModalView>();
        if (modal != null) modal.Close();
    }

    private static void ShowSkill(UiImage? fill, UiLabel? level, float progress, int value)
    {
        // Progress is passed on unscaled, so it has to be a share from 0 to 1.
        if (fill != null) fill.FillAmount = progress;
        SetText(level, "LV." + value);
    }

    private static void SetText(UiLabel? label, string text)
    {
        if (label != null) label.Text = text;
    }
}
