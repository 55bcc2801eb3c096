/*
 * Shows the gesture tips that the player has not yet carried out. InitGestureTips hides those
 * recorded as finished, and FinishGuideTip, called by the gesture handlers, records and hides one
 * more. Both then call LayoutTips, which reads the tips' active flags and so must run after they
 * change.
 */
using System.Numerics;
using Engine.Core;
using Engine.Scene;
using Engine.Tweens;

namespace Game.Phone.Photo;

// The gesture tips: one finished in any visit stays hidden, and the others close up from the left.
public partial class PhotoSceneManager
{
    public const float TipFirstX = 180, TipStep = 100, TipMoveSeconds = 0.2f;

    private readonly List<SceneObject?> gestureTips = [];

    public void InitGestureTips()
    {
        gestureTips.Clear();
        gestureTips.AddRange([oneFingerDragTip, TwoFingerDragTip, pinchTip, bgTip]);
        var finished = recordStateModel.GetFinishedPhotoGestureTips() ?? "";
        foreach (var tip in gestureTips)
            if (tip.Alive() is { } t && IsFinished(finished, t.Name)) t.Active = false;
        LayoutTips();
    }

    public void FinishGuideTip(SceneObject? tip)
    {
        // Gestures repeat often, so a tip that is gone, hidden or already recorded returns here
        // without another write.
        if (tip.Alive() is not { } t || !t.Active || IsFinished(recordStateModel.GetFinishedPhotoGestureTips() ?? "", t.Name)) return;
        recordStateModel.SetFinishedPhotoGestureTips(t.Name);
        t.Active = false;
        LayoutTips();
    }

    public void LayoutTips()
    {
        var one = IsShown(oneFingerDragTip);
        var two = IsShown(TwoFingerDragTip);
        // With the one-finger tip hidden, the two-finger tip slides to 180 and the pinch tip to
        // 280; with both hidden, the pinch tip takes 180. The background tip keeps its own place.
        TipTo(TwoFingerDragTip, one ? TipFirstX + TipStep : TipFirstX);
        TipTo(pinchTip, TipFirstX + TipStep * ((one ? 1 : 0) + (two ? 1 : 0)));
    }

    /// <summary>
    /// Whole names are compared between semicolons, so a name that is part of another does not
    /// match.
    /// </summary>
    private static bool IsFinished(string finished, string name) => finished.Split(';').Contains(name, StringComparer.Ordinal);

    private static bool IsShown(SceneObject? tip) => tip.Alive() is { } t && t.Active;

    private static void TipTo(SceneObject? tip, float x)
    {
        if (tip.Alive() is { } t) t.Transform.LocalMoveXTo(x, TipMoveSeconds);
    }
}
