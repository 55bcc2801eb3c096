using Engine.Core;
using Game.UI.Views;

namespace Game.Phone.Contacts;

// The message panel: the ready-made sentences and emojis below, the conversation above.
public class GameContactMagCtrl : GameView
{
    public GameContactMsgTalkCtrl? m_MsgSendCtrl;
    public GameContactMsgRecordCtrl? m_MsgRecordCtrl;

    public void Init(ContactRoleData boy)
    {
        m_MsgSendCtrl.Alive()?.Init();
        m_MsgRecordCtrl.Alive()?.Init(boy);
    }

    public void Clear()
    {
        m_MsgSendCtrl.Alive()?.Clear();
        m_MsgRecordCtrl.Alive()?.Clear();
    }
}
