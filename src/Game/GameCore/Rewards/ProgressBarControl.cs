/*
 * Shows earned stars as a filled image and a count, and keeps the bar beside a followed object.
 * updateStatus sets everything at once, while the setProgressPrecent overloads start a routine
 * that writes the count and hands over to Animate, which tweens the fill and then signals the
 * target. The field mprecent ties these together: it is where the next count starts and what
 * ShowFullAnim checks. Each late update maps the followed object from the model camera's view into
 * the UI camera's.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Injection;
using Engine.Routines;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.UI.Views;

namespace Game.GameCore.Rewards;

// The star bar: stars earned towards the show, shown at once or counted up.
public class ProgressBarControl : GameView
{
    public const float AnimTime = 0.5f;

    [Inject] public GameData gameData = null!;
    [Inject] public GameRecordStateModel gameRecord = null!;

    public UiImage? ProgressMainImage;
    public UiLabel? progressNum;
    public SceneObject? fullEffect;
    public int mprecent;
    public Camera? mModelCamera;
    public Camera? mUICamera;
    public Vector3 offerset;
    public float distance;

    private Transform? followed;

    public int progressPrecent => mprecent;

    // Setting a followed object notes its depth, so the offset keeps its look as the camera moves nearer or away.
    public Transform? flowTransform
    {
        get => followed;
        set
        {
            followed = value;
            // Assign mModelCamera before flowTransform: without the camera, distance keeps its
            // former value, and OnLateUpdate scales the offset by it.
            if (value != null && mModelCamera != null) distance = MathF.Abs(mModelCamera.Transform.Position.Z - value.Position.Z);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (fullEffect != null) fullEffect.Active = false;
    }

    /// <summary>
    /// The cast drops the fraction, so 2 of 3 stars is 66. A maximum of zero or less gives 0
    /// instead of dividing, and a count above the maximum gives more than 100.
    /// </summary>
    public static int Percent(int pCurNum, int pMaxNum) => pMaxNum <= 0 ? 0 : (int)((float)pCurNum / pMaxNum * 100);

    public void updateStatus(int pCurNum, int pMaxNum)
    {
        ShowCount(pCurNum, pMaxNum);
        if (ProgressMainImage != null) ProgressMainImage.FillAmount = pMaxNum <= 0 ? 0 : (float)pCurNum / pMaxNum;
        mprecent = Percent(pCurNum, pMaxNum);
    }

    public void setProgressPrecent(int pCurNum, int pMaxNum) => StartRoutine(progressBarAnimByNum(pCurNum, pMaxNum));

    public void setProgressPrecent(int precent) => StartRoutine(progressBarAnim(precent));

    public void UpdateProgeress() => setProgressPrecent(GetProressPrecent());

    public int GetProressPrecent() => Percent(gameRecord.currentStar, gameRecord.maxStar);

    public void ShowFullAnim(bool show)
    {
        // Hiding works at any percentage, but a request to show below 100 is ignored, not
        // remembered, so ask again once the count has ended.
        if (fullEffect == null || (show && mprecent < 100)) return;
        fullEffect.Active = show;
    }

    private IEnumerator progressBarAnimByNum(int pCurNum, int pMaxNum)
    {
        ShowCount(pCurNum, pMaxNum);
        yield return Animate(Percent(pCurNum, pMaxNum));
    }

    private IEnumerator progressBarAnim(int precent)
    {
        // The text comes from the record, not from the percentage passed in, which moves only the
        // fill.
        ShowCount(gameRecord.currentStar, gameRecord.maxStar);
        yield return Animate(precent);
    }

    private IEnumerator Animate(int target)
    {
        // Stops an earlier count first, so two tweens don't write the same fill. As updateImage
        // keeps mprecent current, the new tween starts from about where the bar stands.
        Tweens.Kill(Object);
        Tweens.Value(mprecent / 100f, target / 100f, AnimTime, updateImage).SetTarget(Object);
        yield return Wait.Seconds(AnimTime);
        PavoSignals.ProgressBarSignal.Dispatch(target);
        // The tween stores only truncated percentages, so the exact target is written when the
        // wait is over.
        mprecent = target;
    }

    private void updateImage(float value)
    {
        if (ProgressMainImage != null) ProgressMainImage.FillAmount = value;
        mprecent = (int)(value * 100);
    }

    private void ShowCount(int pCurNum, int pMaxNum)
    {
        if (progressNum != null) progressNum.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", pCurNum, pMaxNum);
    }

    protected override void OnLateUpdate()
    {
        if (followed.Alive() == null || mModelCamera == null || mUICamera == null) return;
        var screen = mModelCamera.WorldToScreen(followed!.Position);
        // If distance was noted as 10 and the depth is now 5, the scale is 2 and the Y offset
        // doubles; X and Z stay as set. A depth of zero falls back to 1 to avoid the division.
        var depth = MathF.Abs(mModelCamera.Transform.Position.Z - followed.Position.Z);
        var scale = depth > 0 ? distance / depth : 1;
        // The Z given here is the UI camera's distance to the bar, which places the result on the
        // bar's own plane.
        var world = mUICamera.ScreenToWorld(screen with { Z = MathF.Abs(mUICamera.Transform.Position.Z - Transform.Position.Z) });
        Transform.Position = world + offerset with { Y = offerset.Y * scale };
    }
}
