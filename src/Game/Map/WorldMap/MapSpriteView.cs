/*
 * Steps an image through spriteList in a loop. Fixed updates run the delay down first; after that
 * each update adds elapsed time to mDelta, from the real clock or the smoothed frame time, and
 * moves on by at most one sprite.
 */
using Engine.Core;
using Engine.Graphics;
using Engine.Runtime;
using Engine.Scene;
using Engine.UI;

namespace Game.Map.WorldMap;

// A flip-book on an image (flags, the fountain): one frame per 1 / framesPerSecond, after an optional delay counted
// in physics steps.
public class MapSpriteView : Component
{
    public List<Sprite> spriteList = [];
    public Sprite? mSprite;
    public int initIndex, maxIndex;
    public int framesPerSecond;
    public bool mSnap = true;
    public bool IsRealTime;
    public float delaySeconds;
    public bool isComplate;
    public float mDelta;
    public int mIndex;
    public float mStartTime;

    private UiImage? _image;

    protected override void OnStart()
    {
        _image = Object.Get<UiImage>();
        if (mSprite == null) mSprite = _image.Alive()?.Sprite;
        initIndex = 0;
        maxIndex = spriteList.Count;
        if (IsRealTime) mStartTime = Clocks.RealTime;
    }

    protected override void OnAppPause(bool paused)
    {
        // Moves the mark to now, so time spent paused is not counted as animation time.
        if (!paused) mStartTime = Clocks.RealTime;
    }

    protected override void OnFixedUpdate()
    {
        if (delaySeconds > 0) delaySeconds -= Clocks.FixedDelta;
    }

    protected override void OnUpdate()
    {
        if (spriteList.Count < 2 || !HostInfo.IsPlaying || framesPerSecond <= 0 || delaySeconds > 0) return;
        if (IsRealTime)
        {
            var now = Clocks.RealTime;
            mDelta += now - mStartTime;
            mStartTime = now;
        }
        else mDelta += Clocks.SmoothDelta;
        var frame = 1f / framesPerSecond;
        if (mDelta > frame)
        {
            // Keeps the remainder so the rate holds on average: at 3 frames a second, 0.35
            // gathered seconds leave about 0.017.
            mDelta -= frame;
            // Steps before showing, so the first sprite set is entry 1.
            mIndex = (mIndex + 1) % spriteList.Count;
            if (_image != null)
            {
                _image.Sprite = spriteList[mIndex];
                if (mSnap) _image.SetNativeSize();
            }
        }
        // Stays true once the last entry is reached, though the loop goes on.
        if (mIndex >= maxIndex - 1) isComplate = true;
    }
}
