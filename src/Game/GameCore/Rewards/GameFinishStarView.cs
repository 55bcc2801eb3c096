/*
 * Adds one star to the record and plays the short show for it. OnRegister raises the count at once
 * but displays the old one, and the Effect routine started by OnStart drops the star, flies it to
 * the bar and then displays the new count. At the end it calls OnAnimPlayOver and closes the modal
 * on the same object. Missing scene pieces are skipped, so the routine still reaches its end and
 * the callback.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Injection;
using Engine.Particles;
using Engine.Routines;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.Scenes.Sound;
using Game.UI.Modals;
using Game.UI.Views;

namespace Game.GameCore.Rewards;

// The photo feed's simpler star: it falls, flies into the feed's star bar and counts one more; no skill changes.
public class GameFinishStarView : GameView
{
    private const float FallTime = 1;
    private const float FlightTime = 0.65f;
    private const float SlideTime = 0.3f;
    private const float BarShownX = 130;
    private const float BarHomeX = -110;

    [Inject] public SoundManager soundManager = null!;
    [Inject] public GameRecordStateModel gameRecord = null!;

    public SceneObject? flyStarUI;
    public Transform? flyEndPos;
    public SceneObject? progressBar;
    public UiImage? starProgress;
    public UiLabel? startNum;
    /// <summary>
    /// Called once the bar has begun and finished its slide home, just before the popup closes.
    /// </summary>
    public Action? OnAnimPlayOver;
    /// <summary>
    /// The count before this star, kept because the record has already moved on when the popup
    /// appears.
    /// </summary>
    public int recordLastCoinNum;

    protected override void OnRegister()
    {
        base.OnRegister();
        // The star borrows the sprite of the scene's active star icon, when there is one, so that
        // both look alike.
        var icon = SceneObject.FindActive(GameGoldMoveView.TargetName).Alive()?.Get<UiImage>();
        var image = flyStarUI.Alive()?.GetInChildren<UiImage>();
        if (icon != null && image != null)
        {
            image.Sprite = icon.Sprite;
            image.SetNativeSize();
        }
        if (flyStarUI != null) flyStarUI.Transform.LocalPosition = new Vector3(0, 500, 0);
        recordLastCoinNum = gameRecord.currentStar;
        // Counted before the show, so the star is kept even if the show is cut short. The cap
        // holds a full record still: at 10 of 10 it stays 10.
        gameRecord.currentStar = Math.Min(gameRecord.currentStar + 1, gameRecord.maxStar);
        ShowCount(recordLastCoinNum);
    }

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(Effect());
    }

    /// <summary>
    /// Removes the button itself, so further clicks on the star have nothing to hit.
    /// </summary>
    public void onStarClicked()
    {
        var button = flyStarUI.Alive()?.Get<UiButton>();
        if (button != null) EngineObject.Destroy(button);
    }

    public void onIconFallUpdate() => Play(CustomSoundMapping.Map.GoldDown);

    /// <summary>
    /// The waits follow the tweens: the fall begins at 0 and takes 1 second, the bar slides in at
    /// 0.8, the star flies at 1.15 and lands at 1.8, the bar leaves at 2.1 and the popup closes at
    /// 2.4. Shortening the early waits would start the flight while the fall still moves the star.
    /// </summary>
    private IEnumerator Effect()
    {
        if (flyStarUI != null) Fall(flyStarUI.Transform);
        yield return Wait.Seconds(0.1f);
        flyStarUI.Alive()?.Transform.Find(GameFinishedStarView.GlowName).Alive()?.ScaleTo(1, SlideTime);
        yield return Wait.Seconds(0.7f);
        progressBar.Alive()?.Transform.LocalMoveXTo(BarShownX, SlideTime).SetEase(Ease.OutBack);
        yield return Wait.Seconds(0.35f);
        if (flyStarUI != null) Fly(flyStarUI.Transform);
        yield return Wait.Seconds(FlightTime);
        if (flyStarUI != null) flyStarUI.Active = false;
        progressBar.Alive()?.GetInChildren<ParticleEmitter>().Alive()?.Play();
        ShowCount(gameRecord.currentStar);
        Play(CustomSoundMapping.Map.GoldFlyToTarget);
        yield return Wait.Seconds(0.3f);
        progressBar.Alive()?.Transform.LocalMoveXTo(BarHomeX, SlideTime).SetEase(Ease.InBack);
        yield return Wait.Seconds(SlideTime);
        OnAnimPlayOver?.Invoke();
        var modal = Object.Get<AppModalView>();
        if (modal != null) modal.Close();
    }

    private void Fall(Transform star)
    {
        var shine = star.Find(GameFinishedStarView.ShineName).Alive()?.Object.Get<ParticleEmitter>();
        if (shine != null)
        {
            shine.Play();
            Play(CustomSoundMapping.Map.GoldFlyToTarget);
        }
        // Shrunk to nothing first, so that Effect can let it grow to full size a moment later.
        var glow = star.Find(GameFinishedStarView.GlowName);
        if (glow != null) glow.LocalScale = Vector3.Zero;
        star.RotateTo(new Vector3(0, 0, star.LocalPosition.X <= -100 ? -144 : 144), FallTime, RotateMode.AddLocal);
        // The bounce nears the floor several times, and the sound is requested on each update with
        // the star at 5 or lower, not once per landing.
        star.LocalMoveYTo(0, FallTime).SetEase(Ease.OutBounce).OnUpdate(() =>
        {
            if (star.LocalPosition.Y <= 5) onIconFallUpdate();
        });
        star.LocalMoveXTo(-30, FallTime);
        star.ScaleTo(1.5f, 0.66f);
    }

    // A four-point path from the star's parent to the bar's landing spot.
    private void Fly(Transform star)
    {
        Play(CustomSoundMapping.Map.GoldFly);
        star.Find(GameFinishedStarView.GlowName).Alive()?.ScaleTo(0, 0.52f);
        star.RotateTo(new Vector3(0, 0, 144), FlightTime, RotateMode.AddLocal);
        star.ScaleTo(0.5f, FlightTime);
        // Without an end position the target is the start, and the star stays in place. The
        // control points go the opposite way in y first: from (0, 0) to (100, 200) they are (33,
        // -80) and (66, -60), so the star dips before it rises.
        var p = star.Parent != null ? star.Parent.Position : star.Position;
        var t = flyEndPos != null ? flyEndPos.Position : p;
        var c1 = new Vector3(p.X + 0.33f * (t.X - p.X), p.Y - 0.4f * (t.Y - p.Y), p.Z);
        var c2 = new Vector3(p.X + 0.66f * (t.X - p.X), p.Y - 0.3f * (t.Y - p.Y), p.Z);
        star.Position = p;
        star.BezierTo(c1, c2, t, FlightTime, Space.World);
    }

    private void ShowCount(int count)
    {
        var max = gameRecord.maxStar;
        // A maximum of zero or less shows an empty bar instead of dividing by it; the cast keeps 3
        // of 10 at 0.3, where whole numbers would give 0.
        if (starProgress != null) starProgress.FillAmount = max <= 0 ? 0 : (float)count / max;
        if (startNum != null) startNum.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", count, max);
    }

    private void Play(IReadOnlyList<string> sound) => soundManager.PlaySound(sound, SoundLayer.Main, false);
}
