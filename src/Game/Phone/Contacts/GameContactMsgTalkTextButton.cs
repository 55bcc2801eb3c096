/*
 * Shows a ready-made sentence and dispatches its type on a click. The pointer overrides scale the
 * label by themselves and then hand the press state to OnButtonPress; while the button is disabled
 * they do neither.
 */
using System.Numerics;
using Engine.Input;
using Engine.UI;
using Game.GameCore;
using Game.UI.Buttons;

namespace Game.Phone.Contacts;

// One ready-made sentence; only its label shrinks while it is held.
public class GameContactMsgTalkTextButton : PavoUIButtonView
{
    public UiLabel? m_TalkText;
    public ContactMsgTextType mMsgTextType;

    public void Init(ContactMsgTextType sentence)
    {
        // Stored even without a label, because the click sends this type and not the text.
        mMsgTextType = sentence;
        if (m_TalkText != null) m_TalkText.Text = sentence.MsgTextLanguage();
    }

    public override void OnPointerDown(PointerData e)
    {
        if (!enableButton) return;
        // The flags govern only the scaling; the press is passed on either way.
        if (handleClick && handleScale && m_TalkText != null) m_TalkText.Transform.LocalScale = toScale;
        OnButtonPress(true);
    }

    public override void OnPointerUp(PointerData e)
    {
        if (!enableButton) return;
        if (handleClick && handleScale && m_TalkText != null) m_TalkText.Transform.LocalScale = Vector3.One;
        OnButtonPress(false);
    }

    protected override void OnClick() => PavoSignals.OnContactCallTalkTextButtonClick.Dispatch(mMsgTextType);
}
