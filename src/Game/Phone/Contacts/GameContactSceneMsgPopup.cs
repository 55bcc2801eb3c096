/*
 * Plays the sending bars once the popup is shown, refuses to close until they are done, then
 * closes itself and dispatches msgtype from ClosePopup.
 */
using System.Collections;
using Game.GameCore;
using Game.UI.Popups;

namespace Game.Phone.Contacts;

// The message-sending popup: three bars fill, then it closes itself and tells which emoji was sent.
public class GameContactSceneMsgPopup : PavoPopupBase
{
    public const string TemplatePath = "GameContactSendMsgPopup";

    public GameContactSendControl? m_SendControl;
    public ContactMsgEmojiType msgtype;
    public bool mAnimPlaying = true;

    public override void CloseBtnClick()
    {
        if (mAnimPlaying) return;
        base.CloseBtnClick();
    }

    protected override void OnShowFinished() => StartRoutine(Sending());

    protected override void ClosePopup()
    {
        base.ClosePopup();
        PavoSignals.OnContactRoleTalkButtonClick.Dispatch(msgtype);
    }

    private IEnumerator Sending()
    {
        if (m_SendControl != null) yield return m_SendControl.PlayAnim();
        // This has to come before the call below: CloseBtnClick returns at once while the mark is
        // set, and the popup would stay open.
        mAnimPlaying = false;
        CloseBtnClick();
    }
}
