/*
 * Shows a text bubble at a card's position for a set time, with showing and hiding as two separate
 * routines. Show replaces a running Showing, which first hides the old bubble and waits for
 * isHiding to clear before it sets the new text. OnLateUpdate moves the bubble to the card while
 * mCanFollow is set.
 */
using Engine.Core;
using System.Collections;
using System.Numerics;
using Engine.Routines;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.UI.Buttons;

namespace Game.Phone.Contacts;

// A speech bubble that follows a card for three seconds; a tap hides it.
public class GameTalkBoxControl : PavoUIButtonView
{
    public const float GrowSeconds = 0.3f;
    public const float ShownSeconds = 3;
    public const float ShrinkPerUnit = 0.1f;

    public SceneObject? m_Root;
    public UiLabel? m_TalkText;
    public Transform? mFollowTrans;
    public bool mCanFollow;
    public bool isHiding;

    private Routine? _showing;

    public bool getRootActive => m_Root.Alive()?.Active == true;

    public void Show(GameContactRoleItem card, string text)
    {
        // Without this stop, the earlier show's timer would run on and hide the new bubble too
        // soon.
        if (_showing != null) StopRoutine(_showing);
        _showing = StartRoutine(Showing(card, text));
    }

    public void Hide()
    {
        if (isHiding) return;
        isHiding = true;
        // Hiding is not kept in _showing, so a new Show cannot stop it halfway and leave isHiding
        // set, which would block every later show.
        StartRoutine(Hiding());
    }

    protected override void OnClick() => Hide();

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (mCanFollow && mFollowTrans != null) Transform.Position = mFollowTrans.Position;
    }

    private IEnumerator Showing(GameContactRoleItem card, string text)
    {
        // If a hide is already running this call does nothing, and the wait below lasts until that
        // one is done.
        Hide();
        yield return Wait.Until(() => !isHiding);
        if (m_TalkText != null) m_TalkText.Text = text;
        m_Root.Alive()?.Transform.LocalMoveTo(Vector3.One, GrowSeconds);
        yield return Wait.EndOfFrame;
        if (m_Root != null) m_Root.Active = true;
        (mFollowTrans, mCanFollow) = (card.Transform, true);
        yield return Wait.Seconds(ShownSeconds);
        _showing = null;
        Hide();
    }

    // Clears its mark also when there was nothing to hide, so a later show or hide can go on.
    private IEnumerator Hiding()
    {
        if (m_Root.Alive() is { Active: true } root)
        {
            // A bubble hidden while still appearing has its first tween running, which would work
            // against the one started below.
            Tweens.Kill(root.Transform);
            var seconds = ShrinkPerUnit * root.Transform.LocalPosition.X;
            root.Transform.LocalMoveTo(Vector3.Zero, seconds);
            yield return Wait.Seconds(seconds);
            mCanFollow = false;
            root.Active = false;
            yield return Wait.Until(() => !root.Active);
        }
        isHiding = false;
    }
}
