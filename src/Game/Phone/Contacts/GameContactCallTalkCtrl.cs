/*
 * Shows one spoken line with its speaker's name in a box whose height follows the text. OnCreate
 * switches the root off; Show fills in the texts, sizes the text area and its background, and
 * switches the root on last. Hide empties the line and switches the root off again. Each widget is
 * checked for null on its own, so a missing one doesn't stop the rest.
 */
using Engine.Injection;
using Engine.Scene;
using Engine.UI;
using Game.Scenes.Sound;
using Game.UI.Views;

namespace Game.Phone.Contacts;

// One speech box of the call screen; it grows with its line.
public class GameContactCallTalkCtrl : GameView
{
    public const float MinTextHeight = 120;
    public const float BubbleMargin = 40;
    public static readonly IReadOnlyList<string> PopSound = ["burst"];

    [Inject] public SoundManager? soundManager;

    public SceneObject? m_TalkRoot;
    public UiLabel? m_TalkContentText;
    public UiLabel? m_TalkRoleName;
    public UiRect? m_TalkBackgroundRectTransform;
    public UiRect? m_TalkTextRectTransform;
    public Transform? mTipTrans;

    public Transform? tipTrans => mTipTrans;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (m_TalkRoot != null) m_TalkRoot.Active = false;
    }

    public void Show(string pTalkContent, string pTalkRoleName)
    {
        if (m_TalkRoleName != null) m_TalkRoleName.Text = pTalkRoleName;
        soundManager?.PlaySound(PopSound, SoundLayer.Main, isLooping: false);
        if (m_TalkContentText != null)
        {
            m_TalkContentText.Text = pTalkContent;
            // Measured after the text is set, because the height comes from it. A preferred height
            // of 90 is raised to 120 with a background of 160; 200 stays 200 with 240.
            var height = Math.Max(m_TalkContentText.PreferredHeight, MinTextHeight);
            if (m_TalkTextRectTransform != null) m_TalkTextRectTransform.SizeDelta = m_TalkTextRectTransform.SizeDelta with { Y = height };
            if (m_TalkBackgroundRectTransform != null)
                m_TalkBackgroundRectTransform.SizeDelta = m_TalkBackgroundRectTransform.SizeDelta with { Y = height + BubbleMargin };
        }
        if (m_TalkRoot != null) m_TalkRoot.Active = true;
    }

    public void Hide()
    {
        if (m_TalkContentText != null) m_TalkContentText.Text = "";
        if (m_TalkRoot != null) m_TalkRoot.Active = false;
    }
}
