/*
 * Fills the input list under one grid, the two emoji rows first and then a button for each
 * sentence, and stretches the scroll content to hold them. Init builds only once; Clear keeps what
 * was built and just moves the list to its closed position, so opening the panel again loads
 * nothing.
 */
using Engine.Core;
using Engine.Scene;
using Engine.UI;
using Game.Foundation.Studio;
using Game.UI.Views;
using static Game.Phone.ContactMsgTextType;

namespace Game.Phone.Contacts;

// The input half of the chat: two rows of emojis and the ten sentences the girl may send, built once.
public class GameContactMsgTalkCtrl : GameView
{
    public const string EmojiGridOne = "ContactRecord/msg_emoji_grid_001";
    public const string EmojiGridTwo = "ContactRecord/msg_emoji_grid_002";
    public const string SentenceTemplate = "ContactRecord/msg_text";
    public const float ClosedContentY = 185;

    public UiScroll? m_ChatPrefabScroll;
    public UiGrid? m_ChatPrefabGrid;
    public List<ContactMsgTextType> mMgses = [Text_001, Text_002, Text_003, Text_004, Text_005, Text_009, Text_010, Text_011, Text_012, Text_013];
    public bool mInited;

    public void Init()
    {
        // The flag is set only once a grid is there, so an Init without one can be repeated later.
        if (mInited || m_ChatPrefabGrid == null) return;
        mInited = true;
        var grid = m_ChatPrefabGrid.Transform;
        PVLoad.LoadGameObject(EmojiGridOne, grid);
        PVLoad.LoadGameObject(EmojiGridTwo, grid);
        foreach (var sentence in mMgses)
            PVLoad.Load<GameContactMsgTalkTextButton>(SentenceTemplate, grid).Alive()?.Init(sentence);
        var content = Content();
        // One row for each child: two emoji rows and ten sentences make 12, so a cell height of 50
        // with a spacing of 5 gives 660.
        if (content != null) content.SizeDelta = content.SizeDelta with { Y = (m_ChatPrefabGrid.CellSize.Y + m_ChatPrefabGrid.Spacing.Y) * grid.ChildCount };
    }

    private UiRect? Content() => m_ChatPrefabScroll != null && m_ChatPrefabScroll.Content != null ? m_ChatPrefabScroll.Content : null;

    public void Clear()
    {
        var content = Content();
        if (content != null) content.LocalPosition = content.LocalPosition with { Y = ClosedContentY };
    }
}
