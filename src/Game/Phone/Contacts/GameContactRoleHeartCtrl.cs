/*
 * Shows a card's hearts and animates their growth. Init sets bar, count and icons at once.
 * UpdateHeart plays the whole sequence: the hearts fly in, the icon pulses, and ProcressUpNew
 * counts the bar up. ProcressUp is a separate way that fills the icons in turn. mCurHeart holds
 * the value last set and is where the next count starts, so Init and both count routines store it.
 * The IEnumerator methods do nothing until they are run as routines.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Injection;
using Engine.Core;
using Engine.Maths;
using Engine.Routines;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.Scenes.Sound;
using Game.UI.Views;

namespace Game.Phone.Contacts;

// The card's heart bar: fill and count out of 100, a row of heart icons, and the hearts that fly into it.
public class GameContactRoleHeartCtrl : GameView
{
    public const float MaxHearts = GameContactData.MaxRelationship;
    public const float CountSeconds = 1;
    public const float FlyApart = 0.1f;
    public const float HoverSeconds = 1;
    public const float GrowSeconds = 0.5f;
    public const float AfterFlight = 0.5f;
    public static readonly Vector2 FlyOrigin = new(150, 250);

    [Inject] public SoundManager? soundManager;

    public UiImage? m_HeartProcressImage;
    public UiLabel? m_HeartProcressText;
    public SceneObject? m_HeartIcon;
    public SceneObject? m_FlyHeart;
    public Transform? m_EffectStartTrans;
    public Transform? m_EffectMiddleTrans;
    public Transform? m_EffectEndTrans;
    public List<GameContactRoleHeartItemCtrl> mHeartItemCtrls = [];
    public float mCurHeart;

    public void Init(float hearts)
    {
        Show(hearts);
        mCurHeart = hearts;
        foreach (var item in Items()) item.Init(hearts);
    }

    public IEnumerator UpdateHeart(float hearts)
    {
        yield return ShowEffect();
        // Two loops of 0.2 seconds grow the icon and bring it back. They aren't waited for, so the
        // bar counts meanwhile.
        m_HeartIcon.Alive()?.Transform.ScaleTo(new Vector3(1.5f), 0.2f).SetLoops(2, LoopMode.PingPong);
        yield return ProcressUpNew(hearts);
    }

    public IEnumerator ShowEffect()
    {
        // Without the template or the start mark the flight is skipped, and UpdateHeart goes
        // straight on to the count.
        if (m_FlyHeart == null || m_EffectStartTrans == null || m_EffectStartTrans.Parent == null) yield break;
        var parent = m_EffectStartTrans.Parent;
        var count = Rng.Global.Range(5, 10);
        var hearts = new List<SceneObject>();
        for (var i = 0; i < count; i++)
        {
            var heart = EngineObject.Instantiate(m_FlyHeart, parent);
            heart.Active = true;
            var point = Rng.Global.InsideUnitCircle;
            heart.Transform.LocalScale = Vector3.Zero;
            // Scatters the hearts in steps of 2, up to 100 from the origin on each axis: a point
            // of (0.5, -0.5) lands at (200, 200).
            heart.Transform.LocalPosition = new Vector3(2 * MathF.Floor(50 * point.X) + FlyOrigin.X, 2 * MathF.Floor(50 * point.Y) + FlyOrigin.Y, 0);
            soundManager?.PlaySound(CustomSoundMapping.Map.contactHeart, SoundLayer.Main, isLooping: false);
            heart.Transform.ScaleTo(new Vector3(Rng.Global.Range(1.7f, 2.0f)), GrowSeconds).SetEase(Ease.OutBack);
            hearts.Add(heart);
            yield return Wait.Seconds(FlyApart);
        }
        // Longer than GrowSeconds, so the last heart has finished growing before the shrinking
        // tween takes over its scale.
        yield return Wait.Seconds(HoverSeconds);
        // A local position, so the end mark has to share the hearts' parent space. Without a mark
        // they fly to that space's zero point.
        var goal = m_EffectEndTrans.Alive()?.LocalPosition ?? Vector3.Zero;
        foreach (var heart in hearts)
        {
            var seconds = Rng.Global.Range(0.4f, 0.7f);
            var flying = heart;
            // Each heart removes itself when it lands, as the flight times differ.
            heart.Transform.LocalMoveTo(goal, seconds).SetEase(Ease.InQuad).OnComplete(() => Destroy(flying));
            heart.Transform.ScaleTo(Vector3.Zero, seconds).SetEase(Ease.InQuad);
        }
        // Flights last 0.4 to 0.7 seconds, so the bar may start counting before the last heart has
        // landed.
        yield return Wait.Seconds(AfterFlight);
    }

    // Counts the bar to the hearts over a second; the shown value is the new one at once.
    public IEnumerator ProcressUpNew(float hearts)
    {
        // The old value must be passed as the start before the next line replaces it: from 30 to
        // 45 the bar runs through the values between, while the icons get 45 at once. The routine
        // doesn't wait for the tween.
        if (hearts != mCurHeart) Tweens.Value(mCurHeart, hearts, CountSeconds, Show).SetTarget(this);
        mCurHeart = hearts;
        foreach (var item in Items()) item.Init(hearts);
        yield break;
    }

    // Fills the heart icons one after another instead of counting the bar.
    public IEnumerator ProcressUp(float hearts)
    {
        // Only growth is played, which also keeps the division below from meeting zero.
        if (hearts <= mCurHeart) yield break;
        // The share of one heart in the whole step: from 20 to 25 it is 0.2.
        var pace = 1 / (hearts - mCurHeart);
        mCurHeart = hearts;
        foreach (var item in Items())
        {
            // Waiting for each icon makes them fill in order.
            yield return item.UpdateItem(hearts, pace);
            yield return Wait.EndOfFrame;
        }
    }

    private void Show(float value)
    {
        // A value of 45 fills 0.45 of the bar; the label is rounded, so the count shows whole
        // numbers.
        if (m_HeartProcressImage != null) m_HeartProcressImage.FillAmount = value / MaxHearts;
        if (m_HeartProcressText != null)
            m_HeartProcressText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", MathF.Round(value), MaxHearts);
    }

    private List<GameContactRoleHeartItemCtrl> Items()
    {
        // Icons already in the list are used as they are; otherwise the children are searched,
        // inactive ones too, and the result is kept. Icons added after that aren't picked up.
        if (mHeartItemCtrls.Count == 0) mHeartItemCtrls = [.. Object.GetAllInChildren<GameContactRoleHeartItemCtrl>(includeInactive: true)];
        return mHeartItemCtrls;
    }
}
