/*
 * Turns one prefab line into a rival's row or the player's own. OnRegister finds and wires the
 * buttons; BuildRows then calls initInfo, ResetRankBG, SetNumber, setMyRank for the player's row,
 * and SetVideoData, with skatingType and rankValue set before SetNumber. After that taps drive the
 * row: onVideoButtonClick sends a recording to the popup and clears its new mark, while the name
 * and avatar clicks need isMy. Popup buttons are heard through a static signal, which
 * ListenToButtons joins after a tap on the video or the name and leaves on OK, on another row's
 * play, or on unregistering.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Injection;
using Engine.Logging;
using Engine.Maths;
using Engine.Scene;
using Engine.UI;
using Game.Foundation.SceneObjects;
using Game.Foundation.Studio;
using Game.GameCore;
using Game.Phone;
using Game.Scenes.Sound;
using Game.Show;
using Game.UI.Modals;
using Game.UI.Views;

namespace Game.Map.Rankings;

// One row of the solo or pair table: a rival with the recording a tap plays, or the player herself, highlighted, whose
// name can be edited and whose avatar leads to the face design.
public class RankItemView : GameView
{
    public const string TemplatePath = "Line";
    public const string VideoButtonName = "Image_Video";
    public const string AvatarButtonName = "Avatar_BG";
    public const string NameEditorPath = "UIPrefabs/HomeEditNameUIPrefab";
    public const string WatchedKey = "RankVideoWatchedNum";
    public const string VotingPlayButton = "VotingStartPlayButton";
    public const string NameOkButton = "HomeEditNameOk";
    public const float PairAvatarX = -267.3f;
    public const float AvatarHeight = 2;
    // Every face on a row, the player's picture and the rivals' heads alike, is shown at this size.
    public static readonly Vector2 AvatarSize = new(50, 50);

    [Inject] public GamePluginManager pluginManager = null!;
    [Inject] public GameData gameData = null!;
    [Inject] public GameRecordStateModel recordStateModel = null!;
    [Inject] public GameLoadLevelSignal loadLevelSignal = null!;
    [Inject] public GameMainController mainController = null!;
    [Inject] public IModalityManager modalityManager = null!;
    [Inject] public SoundManager soundManager = null!;

    public UiLabel? mPlayerName, mPlayerFans, mPlayerShows;
    public SceneObject? videoButton, avatarButton, boyAvaterButton;
    public UiImage? BoyAvaterImage;
    public Sprite? mMyRankItemBG;
    public UiImage? rankIcon;
    public UiLabel? rankText;

    /// <summary>
    /// The background the prefab came with, kept by initInfo so that ResetRankBG can put it back.
    /// </summary>
    public Sprite? mDefaultItemBG;
    public bool isinit;
    public bool isMy;
    public int fansNum, coupleCupValue, rankValue;
    public string selfName = "";
    public SkatingType skatingType = SkatingType.Sole;
    public UiImage? avatarImage;
    public Sprite? recordAvatarSprite;
    /// <summary>
    /// Stays null on the player's row and for a rival whose text does not read; a tap on such a
    /// rival sends an empty text.
    /// </summary>
    public RecordVideoData? targetVideoData;
    public int targetVideoIndex;
    public UiImage? lineBgImage;
    public string curCharacterNameString = "";

    private UiButton? _rowButton, _videoClick, _avatarClick, _nameClick;
    /// <summary>
    /// True while this row is on the static button signal, so that it is joined and left once
    /// however many taps there are.
    /// </summary>
    private bool _listensToButtons;

    public static RankItemView? CreateButton(Transform grid) => PVLoad.LoadGameObject(TemplatePath, grid, true).Alive()?.Get<RankItemView>();

    protected override void OnRegister()
    {
        base.OnRegister();
        lineBgImage = Object.Get<UiImage>();
        if (lineBgImage != null) lineBgImage.RaycastTarget = false;
        // The whole row and the video button share one handler; the row itself takes taps only
        // once ResetRankBG makes its background touchable.
        _rowButton = PlainButton(Object, onVideoButtonClick);
        if (videoButton == null) videoButton = Transform.Find(VideoButtonName).Alive()?.Object;
        if (videoButton != null) _videoClick = PlainButton(videoButton, onVideoButtonClick);
        if (avatarButton == null)
        {
            // The face lies over the avatar's background, which is the part that takes the tap, so
            // a face found here must not catch it first.
            avatarButton = Transform.Find(AvatarButtonName).Alive()?.Object;
            var face = FirstChildImage(avatarButton);
            if (face != null) face.RaycastTarget = false;
        }
        if (avatarButton != null) _avatarClick = PlainButton(avatarButton, onAvatarButtonClickEvent);
        if (mPlayerName != null)
        {
            // A typed name is shown as typed.
            mPlayerName.RichText = false;
            _nameClick = PlainButton(mPlayerName.Object, onPlayerNameClickEvent);
        }
        avatarImage = FirstChildImage(avatarButton);
        recordAvatarSprite = avatarImage.Alive()?.Sprite;
        gameData.characterNameChangeSingal.AddListener(ProcessCharacterNameChangeEvent);
    }

    protected override void OnUnRegister()
    {
        _videoClick.Alive()?.OnClick.RemoveListener(onVideoButtonClick);
        _avatarClick.Alive()?.OnClick.RemoveListener(onAvatarButtonClickEvent);
        _rowButton.Alive()?.OnClick.RemoveListener(onVideoButtonClick);
        (videoButton, avatarButton) = (null, null);
        // The name's button is destroyed whole, while the other three only lose their listener.
        if (_nameClick != null) Destroy(_nameClick);
        if (avatarImage != null) avatarImage.Sprite = null;
        avatarImage = null;
        gameData.characterNameChangeSingal.RemoveListener(ProcessCharacterNameChangeEvent);
        // The signal is static and outlives the row, so a row that stayed on it would go on
        // answering popup buttons after it is gone.
        ListenToButtons(false);
        base.OnUnRegister();
    }

    public void initInfo()
    {
        // Runs once, and before setMyRank swaps the background; read later, the highlighted
        // picture would be taken for the default one.
        if (isinit) return;
        isinit = true;
        mDefaultItemBG = lineBgImage.Alive()?.Sprite;
    }

    // A rival's row answers a tap anywhere on it.
    public void ResetRankBG()
    {
        if (lineBgImage != null)
        {
            lineBgImage.Sprite = mDefaultItemBG;
            lineBgImage.RaycastTarget = true;
        }
        SetAvatarTouchable(false);
        if (mPlayerName != null) mPlayerName.RaycastTarget = false;
    }

    public void SetNumber() => RankNumber.Show(rankIcon, rankText, rankValue);

    public void setMyRank()
    {
        // Undoes what ResetRankBG set for a rival: the avatar and the name take taps of their own,
        // and the background no longer does.
        SetAvatarTouchable(true);
        if (mPlayerName != null) mPlayerName.RaycastTarget = true;
        if (lineBgImage != null)
        {
            lineBgImage.RaycastTarget = false;
            if (mMyRankItemBG != null) lineBgImage.Sprite = mMyRankItemBG;
        }
        foreach (var label in new[] { mPlayerName, mPlayerFans })
            if (label != null) label.Color = Color.White;
        // Replaces the placeholder name BuildRows wrote. It reads skatingType, which must be set
        // before this method is called.
        ShowPlayerName(gameData.curCharacterName);
        if (skatingType == SkatingType.Couple) ShowPartnerAvatarButton();
        // Has to come before isMy turns true, because SetNewVideoFlag hides the mark on a row
        // already known to be hers.
        SetNewVideoFlag(LatestOwnRecording().Data?.isNew == true);
        isMy = true;
        StartRoutine(pluginManager.ProcessDownloadImage(
            pluginManager.GetTexturePersistentDataPath(GamePluginManager.characterAvatarImagePathForSmall), ProcessAvatarImageDownload));
    }

    public void ProcessAvatarImageDownload(Texture32? texture)
    {
        // Called back from a download routine, so OnUnRegister may have cleared avatarImage by
        // then; without a texture the present face stays.
        if (avatarImage == null || texture == null) return;
        avatarImage.Sprite = Sprite.Create(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f));
        avatarImage.SetNativeSize();
        var rect = (UiRect)avatarImage.Transform;
        // Comes after SetNativeSize, so the common avatar size wins over the size of the
        // downloaded texture.
        rect.SetSize(AvatarSize);
        rect.LocalPosition = rect.LocalPosition with { Y = AvatarHeight };
        if (skatingType != SkatingType.Couple) return;
        ShowPartnerAvatarButton();
        // A saved name that PartnerSprite does not accept gives null, and the boy's picture is
        // left as it is.
        if (BoyAvaterImage != null && PartnerSprite(recordStateModel.BoyName) is { } boy) PVLoad.SetSprite(BoyAvaterImage, boy, true);
    }

    // The stored rival text, never the fresh stand-in a bad one is answered with: a row without a recording has no flag.
    public void SetVideoData(int index)
    {
        // BuildRows calls this for the player's row as well, and her entry's videoIndex is left at
        // 0; without this return her row would take the face and recording of rival 0.
        if (isMy) return;
        targetVideoIndex = index;
        targetVideoData = RecordVideoData.FromRecordText(mainController.GetRecordVideoStringByIndex(index, skatingType));
        if (targetVideoData == null)
        {
            Log.Warning($"RankItemView: rival {index} of the {skatingType} list has no readable recording");
            SetNewVideoFlag(false);
            return;
        }
        SetNewVideoFlag(targetVideoData.isNew);
        ShowFace(avatarImage, targetVideoData.avatarImage);
        if (skatingType != SkatingType.Couple) return;
        ShowFace(BoyAvaterImage, targetVideoData.avatarImageBoy);
        ShowPartnerAvatarButton();
    }

    public void SetNewVideoFlag(bool has)
    {
        // The mark is the first child of the video button, so a button without children has
        // nothing to switch.
        if (videoButton == null || videoButton.Transform.ChildCount == 0) return;
        videoButton.Transform.GetChild(0).Object.Active = has && !isMy;
    }

    public void onVideoButtonClick()
    {
        soundManager.PlaySound(CustomSoundMapping.Map.CommonButtonClick, SoundLayer.Main, isLooping: false);
        // Found for a rival's row too, but used only when isMy is true; its Index tells where the
        // changed record is written back below.
        var own = LatestOwnRecording();
        var toPlay = own.Text;
        if (!isMy)
        {
            // A rival without a readable recording plays a random one: the voting popup picks one for an empty text.
            toPlay = targetVideoData == null ? "" : mainController.GetRecordVideoStringByIndex(targetVideoIndex, skatingType);
            // A new recording loses its mark on the first tap, in the stored list as well as on
            // the row, so rebuilding the table does not bring it back.
            if (targetVideoData is { isNew: true } watched)
            {
                watched.isNew = false;
                StoreRival(watched);
                SetNewVideoFlag(false);
            }
        }
        // Set before the dispatch: onNameButtonClickEvent compares it with the row's own name to
        // learn whether the popup was opened from this row.
        gameData.curVideoName = mPlayerName.Alive()?.Text ?? "";
        // The player's row with no recording has an empty text and sends nothing, whereas a
        // rival's empty text is still sent.
        if (toPlay.Length > 0 || !isMy) gameData.playPopupVideoSignal.Dispatch(toPlay, isMy, skatingType);
        if (isMy && own.Data != null)
        {
            own.Data.isNew = false;
            SetNewVideoFlag(false);
            var records = recordStateModel.ShowRecordList;
            // Written at the index the record was found at, then the list is assigned back so that
            // the change passes through the property's setter.
            records[own.Index] = own.Data.ToRecordText();
            recordStateModel.ShowRecordList = records;
        }
        recordStateModel.SetData(WatchedKey, recordStateModel.GetInt(WatchedKey) + 1);
        ListenToButtons(true);
    }

    public void onNameButtonClickEvent(string name)
    {
        switch (name)
        {
            case VotingPlayButton:
                // Several rows may be listening at once. If row A was tapped and then row B,
                // curVideoName holds B's name: on the play button B sends the next request, and A
                // finds another name and stops listening.
                if (gameData.curVideoName == (mPlayerName.Alive()?.Text ?? "")) gameData.playPopupVideoSignal.Dispatch("", isMy, skatingType);
                else ListenToButtons(false);
                break;
            // Only the player's row answers the editor's OK. The name is taken first, so it is
            // already in gameData when the ranking is told to refresh.
            case NameOkButton when isMy:
                AcceptTypedName();
                ListenToButtons(false);
                gameData.refreshRankUISignal.Dispatch();
                break;
        }
    }

    public void ProcessCharacterNameChangeEvent(string name)
    {
        if (!isMy) return;
        // Holds the edited name until OK is pressed; null becomes empty, which AcceptTypedName
        // passes over.
        curCharacterNameString = name ?? "";
        recordStateModel.SetData(GameData.characterNameKey, gameData.curCharacterName);
    }

    public void onPlayerNameClickEvent()
    {
        // The name can be edited in the solo table only, since a pair row shows two names joined
        // in one label.
        if (!isMy || skatingType != SkatingType.Sole) return;
        // Starts listening before the editor opens, so its OK press reaches this row.
        ListenToButtons(true);
        soundManager.PlaySound(CustomSoundMapping.Map.OpenGift, SoundLayer.Main, isLooping: false);
        modalityManager.Add(new AppModalHandle(NameEditorPath, IModalMaskType.Masked), isOverriding: true, isStacking: false);
    }

    public void onAvatarButtonClickEvent()
    {
        if (!isMy) return;
        Object.GetInParents<RankPrefabView>().Alive()?.CloseRankPopup();
        loadLevelSignal.Dispatch(GameSceneID.Shaping);
    }

    // The name is stored at once: the editor may close before its last notice reaches the row.
    private void AcceptTypedName()
    {
        // OK without any edit leaves this empty, and the old name is kept.
        if (string.IsNullOrEmpty(curCharacterNameString)) return;
        gameData.curCharacterName = curCharacterNameString;
        recordStateModel.SetData(GameData.characterNameKey, curCharacterNameString);
        ShowPlayerName(curCharacterNameString);
    }

    private void ShowPlayerName(string name)
    {
        if (mPlayerName == null) return;
        // A pair row joins her name and the current partner's with "&"; the partner is read each
        // time the name is shown.
        mPlayerName.Text = skatingType == SkatingType.Couple ? name + "&" + GameContactData.Instance?.curRoleData?.name : name;
    }

    private void SetAvatarTouchable(bool on)
    {
        var back = avatarButton.Alive()?.Get<UiImage>();
        if (back != null) back.RaycastTarget = on;
    }

    private void ShowPartnerAvatarButton()
    {
        // Moves her avatar aside on a pair row, where the partner's is shown as well.
        if (avatarButton != null) avatarButton.Transform.LocalPosition = avatarButton.Transform.LocalPosition with { X = PairAvatarX };
        if (boyAvaterButton != null) boyAvaterButton.Active = true;
    }

    // The newest of her own recordings of this row's mode; entries that do not read are passed over.
    private (string Text, int Index, RecordVideoData? Data) LatestOwnRecording()
    {
        // Walks from the end, where the newest record is. With a solo record at 0, a pair record
        // at 1 and an unreadable text at 2, a solo row gets index 0 and a pair row index 1. With
        // no match the text is empty, the index -1 and the data null.
        var records = recordStateModel.ShowRecordList;
        for (var i = records.Count - 1; i >= 0; i--)
        {
            if (RecordVideoData.FromRecordText(records[i]) is not { } record || record.skatingType != skatingType) continue;
            return (records[i], i, record);
        }
        return ("", -1, null);
    }

    private void StoreRival(RecordVideoData rival)
    {
        var couple = skatingType == SkatingType.Couple;
        var list = couple ? recordStateModel.CoupleRankVideoList : recordStateModel.RankVideoList;
        // An index outside the stored list is skipped, so a row whose rival is not stored there
        // changes nothing.
        if (targetVideoIndex < 0 || targetVideoIndex >= list.Count) return;
        list[targetVideoIndex] = rival.ToRecordText();
        if (couple) recordStateModel.CoupleRankVideoList = list;
        else recordStateModel.RankVideoList = list;
    }

    private void ListenToButtons(bool listen)
    {
        // A second tap asks to listen again and returns here; without this the handler would be
        // added twice and one button press handled twice.
        if (listen == _listensToButtons) return;
        _listensToButtons = listen;
        if (listen) PavoSignals.pavoUIButtonNameSignal.AddListener(onNameButtonClickEvent);
        else PavoSignals.pavoUIButtonNameSignal.RemoveListener(onNameButtonClickEvent);
    }

    // Only the boys' own names are read from the saved record, so it cannot name any other picture.
    private static string? PartnerSprite(string boyName) =>
        Enum.TryParse<ContactRoleName>(boyName, out var name) && name != ContactRoleName.None && name.ToString() == boyName ? RankingArt.Boy(name) : null;

    private static void ShowFace(UiImage? image, string path)
    {
        if (image == null) return;
        // The size is set after the sprite, so the face ends at AvatarSize whatever picture was
        // loaded.
        PVLoad.SetSprite(image, path, true);
        ((UiRect)image.Transform).SetSize(AvatarSize);
    }

    private static UiImage? FirstChildImage(SceneObject? holder) =>
        holder != null && holder.Transform.ChildCount > 0 ? holder.Transform.GetChild(0).Object.Get<UiImage>() : null;

    private static UiButton PlainButton(SceneObject target, Action onClick)
    {
        // A button already on the object is reused, which is why OnUnRegister takes back listeners
        // instead of destroying these buttons.
        var button = target.GetOrAdd<UiButton>();
        button.Transition = ButtonTransition.None;
        button.OnClick.AddListener(onClick);
        return button;
    }
}
