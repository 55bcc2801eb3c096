/*
 * Shows one feed post and removes it on request. Assigning ItemMessage fills the texts at once and
 * starts a routine that loads the picture, which ShowPicture puts in place when it arrives; the
 * avatar is loaded the same way on registration. The item owns the post's picture texture and
 * destroys it when it is replaced or the item goes. DeletedItem folds the post away and then
 * reports its ID through the callback, leaving the removal of the data to the receiver.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Device;
using Engine.Graphics;
using Engine.Injection;
using Engine.Maths;
using Engine.Resources;
using Engine.Runtime;
using Engine.Tweens;
using Engine.UI;
using Game.Foundation;
using Game.GameCore;
using Game.GameCore.Localization;
using Game.UI.Views;

namespace Game.Phone.Photo;

// One post of the feed: the girl's avatar, the picture, its time and likes, and the delete button.
public class StagramMessageItem : GameView
{
    public const string LikesKey = "txt_photo_likes";
    public const float DeleteSeconds = 0.3f;
    public static readonly Vector2 AvatarSize = new(80, 80);

    [Inject] public GamePluginManager pluginManager = null!;

    public int ID;
    public UiImage? AvatarImage, stagramMainImage;
    public UiLabel? timeText, peoplelikeText;
    public CommonButtonBase? deletedBtn;
    public Action<int>? OnDeletedCallBackOnce;

    private StagramItemData? itemMessage;
    /// <summary>
    /// The texture behind the main image's sprite, kept so that DropPicture can destroy it.
    /// </summary>
    private Texture32? picture;

    public StagramItemData? ItemMessage
    {
        get => itemMessage;
        set => Fill(value);
    }

    protected override void OnRegister()
    {
        base.OnRegister();
        StartRoutine(pluginManager.ProcessDownloadImage(pluginManager.GetTexturePersistentDataPath(GamePluginManager.characterAvatarImagePath), ShowAvatar));
    }

    protected override void OnUnRegister()
    {
        // The texture is destroyed and its reference dropped before unused resources are unloaded.
        DropPicture();
        ResourceLibrary.UnloadUnused();
        base.OnUnRegister();
    }

    public void DeletedItem() => StartRoutine(Deleting());

    // Only a bare file name of the feed's own is read, from the writable folder; a name from the saved state is never a URL.
    public static bool IsPictureName(string? name) =>
        !string.IsNullOrEmpty(name) && Path.GetFileName(name) == name && !name.Contains("..", StringComparison.Ordinal) && !name.Contains(':', StringComparison.Ordinal);

    private void Fill(StagramItemData? message)
    {
        // Another post's picture is dropped at once, so it does not stand under the new texts
        // while loading. With the same file name it stays until the reloaded one replaces it.
        if (itemMessage != null && message != null && itemMessage.imageUrl != message.imageUrl && picture != null)
        {
            DropPicture();
            ResourceLibrary.UnloadUnused();
        }
        itemMessage = message;
        // Null clears the stored message but leaves the texts and picture on view.
        if (message == null) return;
        if (timeText != null) timeText.Text = CommonKit.GetTimeTitle(message.time);
        if (peoplelikeText != null) peoplelikeText.Text = message.peopleLikeNum.ToString(CultureInfo.InvariantCulture) + "  " + GameLocalization.Get(LikesKey);
        // The time and likes are already set, so a post with a bad name still shows them. "a.png"
        // passes; "x/a.png", "a..png" and an empty name do not.
        if (!IsPictureName(message.imageUrl))
        {
            Engine.Logging.Log.Warning("StagramMessageItem: \"" + message.imageUrl + "\" is not a photo's file name; the post shows no picture");
            return;
        }
        StartRoutine(pluginManager.ProcessDownloadImage(DataFolders.Writable + "/" + message.imageUrl, ShowPicture));
    }

    private void ShowPicture(Texture32? texture)
    {
        // A failed load arrives as null and keeps whatever picture is there.
        if (texture == null || stagramMainImage == null) return;
        // The old texture goes before the field is overwritten, as nothing else here holds it for
        // destruction.
        DropPicture();
        picture = texture;
        stagramMainImage.Sprite = CommonKit.TextureToSprite(texture);
        stagramMainImage.Color = Color.White;
    }

    private void ShowAvatar(Texture32? texture)
    {
        if (texture == null || AvatarImage == null) return;
        AvatarImage.Sprite = Sprite.Create(texture, new Rect(0, 0, texture.Width, texture.Height), Vector2.Zero);
        // Sets a fixed size, whatever the size of the loaded texture.
        if (AvatarImage.Rect != null) AvatarImage.Rect.SizeDelta = AvatarSize;
    }

    private IEnumerator Deleting()
    {
        // Disabled first, so the button cannot ask for a second deletion while the post folds up.
        if (deletedBtn != null) deletedBtn.Enabled = false;
        Transform.ScaleYTo(0, DeleteSeconds).IgnoreTimeScale();
        // Waits in unscaled time, like the tween, so the post is folded before its removal is
        // reported.
        for (var waited = 0f; waited < DeleteSeconds; waited += Clocks.UnscaledDelta) yield return null;
        var deleted = OnDeletedCallBackOnce;
        // Cleared before the call, so one deletion is reported once.
        OnDeletedCallBackOnce = null;
        deleted?.Invoke(ID);
    }

    private void DropPicture()
    {
        if (picture != null) Destroy(picture);
        // Cleared after destruction, so a repeated call does nothing.
        picture = null;
    }
}
