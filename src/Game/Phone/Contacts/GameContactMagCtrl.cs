using Game.UI.Views;

namespace Game.Phone.Contacts;

// The message panel: the ready-made sentences and emojis below, the conversation above.
public class GameContactMagCtrl : GameView
{
    public GameContactMsgTalkCtrl? m_MsgSendCtrl;
    public GameContactMsgRecordCtrl? m_MsgRecordCtrl;

    public void Init(ContactRoleData boy)
    {
        m_MsgSendCtrl?.Init();
        m_MsgRecordCtrl?.Init(boy);
    }

    public void Clear()
    {
        m_MsgSendCtrl?.Clear();
        m_MsgRecordCtrl?.Clear();
    }
}
