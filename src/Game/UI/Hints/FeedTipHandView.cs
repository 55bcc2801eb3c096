/*
 * Plays a hint gesture with a hand image. OnStart keeps the hand hidden until ShowAniGesture sets
 * the start point and starts the AniGesture coroutine, which has no end of its own. Each round
 * steps through the sprite frames, moves to the end point and jumps back to StartPosition.
 */
using System.Collections;
using System.Numerics;
using Engine.Graphics;
using Engine.Injection;
using Engine.Routines;
using Engine.Tweens;
using Engine.UI;
using Game.Character;
using Game.UI.Views;

namespace Game.UI.Hints;

// Repeats a tap-and-drag gesture between two points for as long as it lives, resting after every third.
public class FeedTipHandView : GameView
{
    public const float FrameSeconds = 0.2f;
    public const float MoveSeconds = 1;
    public const float RestSeconds = 5;
    private const int GesturesBeforeRest = 2;

    [Inject] public GamePlayerDressController dressController = null!;

    public Sprite[] showSprite = [];
    public UiImage? yours;
    public Vector3 StartPosition;

    protected override void OnStart()
    {
        base.OnStart();
        StartPosition = Transform.Position;
        SetHand(false);
    }

    public void ShowAniGesture(Vector3 startPoint, Vector3 endPoint, bool rest)
    {
        Transform.Position = startPoint;
        StartPosition = startPoint;
        StartRoutine(AniGesture(endPoint, rest));
    }

    private IEnumerator AniGesture(Vector3 endPoint, bool rest)
    {
        SetHand(false);
        if (rest) yield return Wait.Seconds(RestSeconds);
        // Looked up after the optional rest, so it is the character current at that moment who
        // turns to the camera.
        var character = dressController.mCurCharacterController;
        if (character != null) character.MakeCharacterFaceToCamera();
        var gestures = 0;
        while (true)
        {
            SetHand(true);
            foreach (var frame in showSprite)
            {
                if (yours != null)
                {
                    yours.Sprite = frame;
                    yours.SetNativeSize();
                }
                yield return Wait.Seconds(FrameSeconds);
            }
            gestures++;
            Transform.MoveTo(endPoint, MoveSeconds);
            // Waits as long as the move takes, so the jump back comes after the hand has arrived.
            yield return Wait.Seconds(MoveSeconds);
            Transform.Position = StartPosition;
            // The count is 1, 2 and 3 after successive gestures; 1 and 2 loop straight on, and 3
            // falls through to the rest and the reset.
            if (gestures <= GesturesBeforeRest) continue;
            SetHand(false);
            yield return Wait.Seconds(RestSeconds);
            gestures = 0;
        }
    }

    private void SetHand(bool on)
    {
        // Switches the image and not the object, so the running coroutine is left alone.
        if (yours != null) yours.Enabled = on;
    }
}
