/*
 * Builds the objects the phone's chat is made of and registers the repeated ones as templates.
 * Register ties each message and input template name to a builder: Record for the four message
 * kinds, EmojiRow for the two rows, Sentence for the text button. Chat is called directly by
 * ContactsContent and fits an existing panel with the controls and two scrolling columns, whose
 * cell sizes match the roots of those templates. The sprites come from ContactsChatArt, which must
 * be registered before a template is built.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Engine.Scene;
using Engine.Text;
using Engine.UI;
using Game.Art;
using static Game.Phone.ContactMsgEmojiType;

namespace Game.Phone.Contacts;

// The chat's templates: the conversation's four message kinds, the two emoji rows and the sentence button, and the panel.
public static class ContactsChatTemplates
{
    /// <summary>
    /// Used both for the root of a record and for the cells of the message column; the two must
    /// stay equal for rows to fit.
    /// </summary>
    public static readonly Vector2 RecordCell = new(400, 84);
    public static readonly Vector2 InputCell = new(400, 68);
    public const float RowGap = 8;
    public const float InputGap = 6;
    /// <summary>
    /// Emoji cells are 72 wide, so this leaves 4 between neighbours.
    /// </summary>
    public const float EmojiGap = 76;
    // Shown at native size, the boys' call pictures are scaled down to fit a message row.
    public const float HeadScale = 0.45f;
    /// <summary>
    /// The order here is the order on screen, from left to right.
    /// </summary>
    public static readonly ContactMsgEmojiType[] RowOne = [Img_001, Img_002, Img_003, Img_004, Img_005];
    public static readonly ContactMsgEmojiType[] RowTwo = [Img_009, Img_010, Img_006, Img_007, Img_008];

    /// <summary>
    /// Each name is passed twice, once as the key and once to the builder, which names the new root
    /// after its last part.
    /// </summary>
    public static void Register()
    {
        ResourceLibrary.RegisterTemplate(GameContactMsgRecordCtrl.LeftText, () => Record(GameContactMsgRecordCtrl.LeftText, right: false, emoji: false));
        ResourceLibrary.RegisterTemplate(GameContactMsgRecordCtrl.RightText, () => Record(GameContactMsgRecordCtrl.RightText, right: true, emoji: false));
        ResourceLibrary.RegisterTemplate(GameContactMsgRecordCtrl.LeftEmoji, () => Record(GameContactMsgRecordCtrl.LeftEmoji, right: false, emoji: true));
        ResourceLibrary.RegisterTemplate(GameContactMsgRecordCtrl.RightEmoji, () => Record(GameContactMsgRecordCtrl.RightEmoji, right: true, emoji: true));
        ResourceLibrary.RegisterTemplate(GameContactMsgTalkCtrl.EmojiGridOne, () => EmojiRow(GameContactMsgTalkCtrl.EmojiGridOne, RowOne));
        ResourceLibrary.RegisterTemplate(GameContactMsgTalkCtrl.EmojiGridTwo, () => EmojiRow(GameContactMsgTalkCtrl.EmojiGridTwo, RowTwo));
        ResourceLibrary.RegisterTemplate(GameContactMsgTalkCtrl.SentenceTemplate, Sentence);
    }

    /// <summary>
    /// Puts the chat control and its two helpers on the panel itself, links them, and returns the
    /// chat control for the popup to keep.
    /// </summary>
    public static GameContactMagCtrl Chat(SceneObject panel)
    {
        var chat = panel.Add<GameContactMagCtrl>();
        var record = panel.Add<GameContactMsgRecordCtrl>();
        // The messages begin below the panel's back arrow.
        (record.mRecordScrollRect, record.mRecordGrid) = Scroller(panel, "Record", new Vector2(0, 74), new Vector2(420, 236), RecordCell, RowGap);
        // The message view covers 74 ± 118 and so ends at -44; the input view covers -160 ± 113
        // and starts at -47. A taller view would run into the other.
        var talk = panel.Add<GameContactMsgTalkCtrl>();
        (talk.m_ChatPrefabScroll, talk.m_ChatPrefabGrid) = Scroller(panel, "Input", new Vector2(0, -160), new Vector2(420, 226), InputCell, InputGap);
        (chat.m_MsgRecordCtrl, chat.m_MsgSendCtrl) = (record, talk);
        return chat;
    }

    private static (UiScroll, UiGrid) Scroller(SceneObject panel, string name, Vector2 at, Vector2 size, Vector2 cell, float gap)
    {
        var view = UiParts.Placed(UiParts.Child(panel, name, size), at);
        // Rows scrolled past the edge are cut off at the view.
        view.Add<UiClip>();
        view.Add<UiImage>().Color = Color.White.WithAlpha(0.35f);
        // Starts with no height and is pinned by its top edge to the top of the view, so as it
        // gets taller it reaches downward and the first row stays on top.
        var content = UiParts.Child(view, "Content", new Vector2(cell.X, 0));
        var rect = (UiRect)content.Transform;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1));
        var grid = content.Add<UiGrid>();
        (grid.CellSize, grid.Spacing, grid.Constraint, grid.ConstraintCount, grid.ChildAlignment) =
            (cell, new Vector2(0, gap), GridConstraint.FixedColumns, 1, TextAnchor.UpperCenter);
        var scroll = view.Add<UiScroll>();
        (scroll.Horizontal, scroll.Viewport, scroll.Content) = (false, (UiRect)view.Transform, rect);
        return (scroll, grid);
    }

    private static SceneObject Record(string path, bool right, bool emoji)
    {
        // Keeps what follows the last slash. With no slash LastIndexOf gives -1, the cut starts at
        // 0 and the whole path is used.
        var root = SceneObject.CreateUi(path[(path.LastIndexOf('/') + 1)..]);
        ((UiRect)root.Transform).SizeDelta = RecordCell;
        var item = root.Add<GameContactMsgRecordItemCtrl>();
        item.m_IsRight = right;
        // Mirrors the row: the same offsets serve both speakers with the sign of x turned.
        var side = right ? 1 : -1;
        var holder = UiParts.Placed(UiParts.Child(root, "Head", new Vector2(64)), new Vector2(side * 162, 0));
        // Made larger by the amount the scale takes away: 64 / 0.45 is about 142, which shows as
        // 64 again. A picture set to its native size is then scaled down too.
        var head = UiParts.Child(holder, "Picture", new Vector2(64 / HeadScale));
        head.Transform.LocalScale = new Vector3(HeadScale);
        item.m_HeadImage = head.Add<UiImage>();
        item.m_HeadImage.RaycastTarget = false;
        if (right) item.m_HeadImage.Color = Palette.PinkLight;
        var bubbleSize = emoji ? new Vector2(96, 78) : new Vector2(290, 78);
        // On the right side an emoji bubble is centred at 74 and a text bubble at -23. Their half
        // widths are 48 and 145, so both end at 122, 8 short of the head, which begins at 130.
        var bubble = UiParts.Placed(UiParts.Child(root, "Bubble", bubbleSize), new Vector2(side * (emoji ? 74 : -23), 0));
        var background = bubble.Add<UiImage>();
        (background.Sprite, background.Kind, background.RaycastTarget) = (ResourceLibrary.Load<Sprite>(right ? ContactsChatArt.RightBubble : ContactsChatArt.LeftBubble), ImageKind.Sliced, false);
        item.m_BGImage = background;
        // An emoji record gets an image and the game sprites, a text record gets a label. The
        // fields of the other kind are not set here, so code using an item has to know its kind.
        if (emoji)
        {
            var picture = UiParts.Child(bubble, "Emoji", new Vector2(ContactsChatArt.FaceSize));
            item.m_RecordImage = picture.Add<UiImage>();
            item.m_RecordImage.RaycastTarget = false;
            // Positions in the array match ContactsChatArt.Hands, so the same index names a hand
            // in both.
            item.m_FingerGuessSprite = [.. Enumerable.Range(0, ContactsChatArt.Hands.Length).Select(i => ResourceLibrary.Load<Sprite>(ContactsChatArt.Hand(i))!)];
            item.m_SieveVagueSprite = [.. Enumerable.Range(0, ContactsChatArt.BlurFrames).Select(i => ResourceLibrary.Load<Sprite>(ContactsChatArt.DiceBlur(i))!)];
            // Faces count from 1 but the array from 0, so face 6 is at index 5.
            item.m_SieveClearSprite = [.. Enumerable.Range(1, 6).Select(i => ResourceLibrary.Load<Sprite>(ContactsChatArt.Dice(i))!)];
        }
        else
        {
            var text = UiParts.Label(UiParts.Child(bubble, "Sentence", bubbleSize - new Vector2(24, 12)), ArtSizes.SmallText, FontStyle.Normal);
            (text.Wrap, text.RichText) = (true, false);
            item.m_RecordText = text;
        }
        return root;
    }

    private static SceneObject EmojiRow(string path, ContactMsgEmojiType[] emojis)
    {
        var root = SceneObject.CreateUi(path[(path.LastIndexOf('/') + 1)..]);
        ((UiRect)root.Transform).SizeDelta = InputCell;
        for (var i = 0; i < emojis.Length; i++)
        {
            // Subtracting half of the last index centres a row of any length; five emojis stand at
            // -152, -76, 0, 76 and 152.
            var cell = UiParts.Placed(UiParts.Picture(root, emojis[i].ToString(), ContactsChatArt.EmojiCell), new Vector2((i - (emojis.Length - 1) / 2f) * EmojiGap, 0));
            var face = UiParts.Picture(cell, "Face", Picture(emojis[i]));
            // The cell carries the button, so the face on top must let the touch through to it.
            face.Get<UiImage>()!.RaycastTarget = false;
            var button = cell.Add<GameContactMsgTalkEmojiButton>();
            (button.m_Type, button.selfButtonName, button.toScale) = (emojis[i], "ContactEmoji_" + emojis[i], new Vector3(ArtSizes.PressedScale));
        }
        return root;
    }

    // The two games show what they play: a hand and a die.
    private static string Picture(ContactMsgEmojiType emoji) => emoji switch
    {
        Img_009 => ContactsChatArt.Hand(2),
        Img_010 => ContactsChatArt.Dice(5),
        _ => GameContactMsgRecordItemCtrl.Face(emoji),
    };

    private static SceneObject Sentence()
    {
        var root = SceneObject.CreateUi("msg_text");
        ((UiRect)root.Transform).SizeDelta = InputCell;
        // The picture goes on the root itself, beside the button, so the whole pill is the touch
        // area.
        UiParts.Image(root, ContactsChatArt.SentenceButton);
        var button = root.Add<GameContactMsgTalkTextButton>();
        (button.selfButtonName, button.toScale) = ("ContactSentence", new Vector3(ArtSizes.PressedScale));
        button.m_TalkText = UiParts.Label(root, ArtSizes.SmallText + 2, FontStyle.Bold);
        // A sentence is shown as written, with no markup read from it.
        button.m_TalkText.RichText = false;
        return root;
    }
}
