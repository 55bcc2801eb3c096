using System.Collections;
using System.Numerics;
using Engine.Routines;
using Engine.Tweens;
using Engine.UI;
using Game.Scenes.Sound;
using Game.UI.Views;
using Engine.Injection;

namespace Game.Phone.Contacts;

// One heart of the row under the bar: it holds ten hearts, filled by the part of them the boy has.
public class GameContactRoleHeartItemCtrl : GameView
{
    public const float mItemSpacing = 10;
    public const float PulseScale = 1.5f;
    public const float PulseSeconds = 0.15f;

    [Inject] public SoundManager? soundManager;

    public UiImage? m_Item;
    public float mMin;
    public float mMax;
    public float mSpeed = 1;

    public void Init(float hearts)
    {
        Range();
        if (m_Item == null) return;
        m_Item.FillAmount = 0;
        m_Item.Object.Active = hearts > mMin;
        if (hearts > mMin) m_Item.FillAmount = Target(hearts);
    }

    // Fills to the hearts at the pace p: a whole icon takes ten times p.
    public IEnumerator UpdateItem(float hearts, float pace)
    {
        Range();
        if (m_Item == null || hearts <= mMin) yield break;
        var target = Target(hearts);
        if (target == m_Item.FillAmount) yield break;
        var seconds = (target - m_Item.FillAmount) * mItemSpacing * pace;
        if (seconds <= 0) yield break;
        Transform.ScaleTo(new Vector3(PulseScale), PulseSeconds).SetLoops(2, LoopMode.PingPong);
        m_Item.Object.Active = true;
        soundManager?.PlaySound(CustomSoundMapping.Map.contactHeart, SoundLayer.Main, isLooping: false);
        m_Item.FillTo(target, seconds);
        yield return Wait.Seconds(seconds);
    }

    private float Target(float hearts) => hearts >= mMax ? 1 : hearts % mItemSpacing / mItemSpacing;

    private void Range()
    {
        var index = Transform.SiblingIndex;
        (mMin, mMax) = (mItemSpacing * index, mItemSpacing * (index + 1));
    }
}
