/*
 * Shows its background between pointer down and up, and on a click opens the sending popup and
 * hands it this button's emoji.
 */
using Engine.Core;
using Engine.Input;
using Engine.Scene;
using Game.GameCore;
using Game.UI.Buttons;
using Game.UI.Modals;

namespace Game.Phone.Contacts;

// Opens the message-sending popup for its emoji; its background shows while it is held.
public class GameContactTalkButton : PavoUIButtonView
{
    public ContactMsgEmojiType m_Type;
    public SceneObject? m_Bg;

    public void Init()
    {
    }

    public override void OnPointerDown(PointerData e)
    {
        if (m_Bg != null) m_Bg.Active = true;
        base.OnPointerDown(e);
    }

    public override void OnPointerUp(PointerData e)
    {
        if (m_Bg != null) m_Bg.Active = false;
        base.OnPointerUp(e);
    }

    protected override void OnClick()
    {
        var popup = GameMainController.instance.Alive()?.ShowPopup<GameContactSceneMsgPopup>(GameContactSceneMsgPopup.TemplatePath, IModalMaskType.Masked);
        // Setting the type after the popup is opened is in time, because the popup reads it only
        // when it closes, after its bars have played.
        if (popup != null) popup.msgtype = m_Type;
    }
}
