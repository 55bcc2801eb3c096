/*
 * Fills one message with a sentence or an emoji and puts the speaker's head beside it. SetText and
 * SetEmoji are the ways in, and both end in SetHead, which takes the boy's picture from the
 * current role at once and gets the girl's through a routine. For the two game emojis a routine
 * plays the frames, settles and then reports the result through OnCallGameEnd, so a callback set
 * right after SetEmoji is still in time.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Graphics;
using Engine.Injection;
using Engine.Maths;
using Engine.Resources;
using Engine.Routines;
using Engine.Scene;
using Engine.UI;
using Game.Foundation;
using Game.Foundation.Collections;
using Game.Foundation.Studio;
using Game.GameCore;
using Game.UI.Views;

namespace Game.Phone.Contacts;

// One message of the conversation: a sentence or an emoji beside its speaker's head; the two game emojis play out first.
public class GameContactMsgRecordItemCtrl : GameView
{
    public const string FaceFormat = "face/{0:D3}";
    public const float FrameSeconds = 0.1f;
    public const float SettleSeconds = 0.2f;

    [Inject] public GamePluginManager? pluginManager;

    public UiImage? m_RecordImage;
    public UiLabel? m_RecordText;
    public List<Sprite> m_FingerGuessSprite = [];
    public List<Sprite> m_SieveVagueSprite = [];
    public List<Sprite> m_SieveClearSprite = [];
    public UiImage? m_BGImage;
    public UiImage? m_HeadImage;
    public bool m_IsRight;
    public Action<CallMsgGameVale>? OnCallGameEnd;

    private static readonly CallMsgGameVale[] HandValues = [CallMsgGameVale.Stone, CallMsgGameVale.Cloth, CallMsgGameVale.Scissors];
    /// <summary>
    /// The last step of a throw. The remainders by three are 1, 2 and 0, so each hand has one
    /// entry.
    /// </summary>
    private static readonly int[] Throws = [7, 8, 9];

    /// <summary>
    /// The number is padded to three digits: value 5 gives "face/005".
    /// </summary>
    public static string Face(ContactMsgEmojiType emoji) => string.Format(CultureInfo.InvariantCulture, FaceFormat, (int)emoji);

    public void SetText(string text)
    {
        if (m_RecordText != null)
        {
            // With rich text off, markup characters in a sentence appear as written.
            m_RecordText.RichText = false;
            m_RecordText.Text = text;
        }
        SetHead();
    }

    public void SetEmoji(ContactMsgEmojiType emoji)
    {
        // Without an image no game routine starts, so no result is reported either.
        if (m_RecordImage != null)
        {
            if (emoji == ContactMsgEmojiType.Img_009) StartRoutine(FingerGuess());
            else if (emoji == ContactMsgEmojiType.Img_010) StartRoutine(Sieve());
            else m_RecordImage.Sprite = ResourceLibrary.Load<Sprite>(Face(emoji));
        }
        // The "or" belongs to the pattern, so the null check covers both games.
        if (emoji is ContactMsgEmojiType.Img_009 or ContactMsgEmojiType.Img_010 && m_BGImage != null) m_BGImage.Enabled = false;
        SetHead();
    }

    private void SetHead()
    {
        if (m_IsRight)
        {
            if (pluginManager != null)
                StartRoutine(pluginManager.ProcessDownloadImage(pluginManager.GetTexturePersistentDataPath(GamePluginManager.characterAvatarImagePathForBig), GirlHead));
            return;
        }
        // The role is read at this moment, so curMsgRole must already be the boy of this
        // conversation.
        if (m_HeadImage != null) PVLoad.SetSprite(m_HeadImage, ContactsArt.CallAvatar(GameContactPopup.curMsgRole), nativeSize: true);
        if (m_BGImage != null) m_BGImage.Transform.LocalScale = Vector3.One;
    }

    private void GirlHead(Texture32? texture)
    {
        // Without a texture the head and the background's scale stay as they are.
        if (texture == null || m_HeadImage == null) return;
        m_HeadImage.Sprite = CommonKit.TextureToSprite(texture);
        if (m_BGImage != null) m_BGImage.Transform.LocalScale = Vector3.One;
    }

    private IEnumerator FingerGuess()
    {
        var turns = Throws.GetRandomItem();
        // The bound is inclusive, so the last frame shown matches the result: 7 shows eight frames
        // and ends on index 1, Cloth. The sprites must therefore stand in the order of HandValues.
        for (var i = 0; i <= turns; i++)
        {
            Show(m_FingerGuessSprite, i % 3);
            yield return Wait.Seconds(FrameSeconds);
        }
        yield return Wait.Seconds(SettleSeconds);
        OnCallGameEnd?.Invoke(HandValues[turns % 3]);
    }

    private IEnumerator Sieve()
    {
        foreach (var frame in m_SieveVagueSprite)
        {
            if (m_RecordImage != null) m_RecordImage.Sprite = frame;
            yield return Wait.Seconds(FrameSeconds);
        }
        // Math.Max keeps the range from being empty when there are no clear sprites; the face is
        // then 0.
        var face = Rng.Global.Range(0, Math.Max(1, m_SieveClearSprite.Count));
        Show(m_SieveClearSprite, face);
        yield return Wait.Seconds(SettleSeconds);
        // List positions start at 0 and results at 1, so position 3 reports 4. The order of the
        // clear sprites decides which picture goes with which value.
        OnCallGameEnd?.Invoke((CallMsgGameVale)(face + 1));
    }

    private void Show(List<Sprite> frames, int index)
    {
        // An index past the end of the list keeps the previous picture.
        if (m_RecordImage != null && index < frames.Count) m_RecordImage.Sprite = frames[index];
    }
}
