/*
 * Plays a delivery animation as one routine: frames shown one by one, then a green disc with a
 * tick that fills. OnCreate puts the images in their starting state, and PlayAnim resets them
 * again, so it can be run more than once. Each image is optional; a missing one is skipped while
 * the waits still run, so the timing stays the same for whoever waits on PlayAnim.
 */
using System.Collections;
using Engine.Graphics;
using Engine.Injection;
using Engine.Maths;
using Engine.Routines;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.Scenes.Sound;
using Game.UI.Views;

namespace Game.Phone.Contacts;

// The gift's delivery: the little van drives across, then a green disc fills with a tick.
public class GameContactSpriteAnimCtrl : GameView
{
    public const float StartDelay = 0.5f;
    public const float TickSeconds = 0.5f;
    public const float TickHold = 0.85f;
    public const float WhiteScale = 0.8f;

    [Inject] public SoundManager? soundManager;

    public List<Sprite> m_AnimSprite = [];
    public UiImage? m_AnimImage;
    public float m_PreSpirteTime = 0.25f;
    public SceneObject? m_MaskImage;
    public UiImage? m_GreenImage;
    public UiImage? m_WhiteImage;
    public UiImage? m_VImage;
    public SceneObject? m_Root;

    protected override void OnCreate()
    {
        base.OnCreate();
        ResetImages();
        if (m_MaskImage != null) m_MaskImage.Active = false;
        if (m_AnimImage != null && m_AnimSprite.Count > 0) m_AnimImage.Sprite = m_AnimSprite[0];
    }

    public IEnumerator PlayAnim()
    {
        ResetImages();
        if (m_MaskImage != null) m_MaskImage.Active = true;
        yield return Wait.Seconds(StartDelay);
        if (m_AnimImage != null) m_AnimImage.Color = m_AnimImage.Color.WithAlpha(1);
        if (m_Root != null) m_Root.Active = true;
        soundManager?.PlaySound(CustomSoundMapping.Map.contactCar, SoundLayer.Main, isLooping: false);
        // The drive lasts the frame count times m_PreSpirteTime: 8 frames at 0.25 seconds take 2
        // seconds. An empty list goes straight on to the tick.
        foreach (var frame in m_AnimSprite)
        {
            if (m_AnimImage != null) m_AnimImage.Sprite = frame;
            yield return Wait.Seconds(m_PreSpirteTime);
        }
        // The van is hidden by its alpha, not by its object, which is why the start of the drive
        // sets alpha back to 1.
        if (m_AnimImage != null) m_AnimImage.Color = m_AnimImage.Color.WithAlpha(0);
        if (m_GreenImage != null) m_GreenImage.Object.Active = true;
        if (m_VImage != null)
        {
            m_VImage.Object.Active = true;
            m_VImage.FillAmount = 0;
            m_VImage.FillTo(1, TickSeconds);
        }
        // The hold counts from the start of the fill: 0.5 seconds of filling leave the full tick
        // on show for 0.35 seconds before the root and mask go.
        yield return Wait.Seconds(TickHold);
        if (m_Root != null) m_Root.Active = false;
        if (m_MaskImage != null) m_MaskImage.Active = false;
    }

    private void ResetImages()
    {
        if (m_GreenImage != null) (m_GreenImage.Object.Active, m_GreenImage.FillAmount) = (false, 1);
        if (m_WhiteImage != null)
        {
            (m_WhiteImage.Object.Active, m_WhiteImage.FillAmount) = (false, 0);
            m_WhiteImage.Transform.LocalScale = new System.Numerics.Vector3(WhiteScale);
        }
        if (m_VImage != null) (m_VImage.Object.Active, m_VImage.FillAmount) = (false, 0);
    }
}
