using Game.GameCore;
using Game.UI.Buttons;

namespace Game.Phone.Contacts;

// One emoji the girl may send; two of them start a game.
public class GameContactMsgTalkEmojiButton : PavoUIButtonView
{
    public ContactMsgEmojiType m_Type;

    protected override void OnClick() => PavoSignals.OnContactCallTalkEmojiButtonClick.Dispatch(m_Type);
}
