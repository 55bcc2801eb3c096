/*
 * Loads the numbered sprites into mList and steps through them, collecting frame time in mDelta
 * and moving on when it exceeds one period. OnStart builds the list the first time. Each later
 * enabling builds it again and restarts at index 0.
 */
using Engine.Graphics;
using Engine.Runtime;
using Engine.Scene;
using Engine.UI;
using Game.Foundation.Studio;

namespace Game.UI.Decor;

// A sprite-sheet animation over the numbered sprites mPrefix + initIndex .. mPrefix + maxIndex.
public class GameSpriteChangeView : Component
{
    public string mPrefix = "";
    public int initIndex;
    public int maxIndex;
    public int framesPerSecond;
    public bool mSnap = true;
    public List<Sprite> mList = [];
    public Sprite? mSprite;
    public float mDelta;
    public int mIndex;

    private UiImage? _image;

    protected override void OnStart() => Rebuild();

    protected override void OnEnabled()
    {
        // Before OnStart has run _image is null, which keeps the first enabling from loading the
        // sprites twice.
        if (_image != null) Rebuild();
    }

    private void Rebuild()
    {
        _image = Object.Get<UiImage>();
        if (_image == null) return;
        if (mSprite == null) mSprite = _image.Sprite;
        mIndex = 0;
        mList.Clear();
        PVLoad.SetSprite(_image, Frame(1));
        for (var n = initIndex; n <= maxIndex; n++)
        {
            var sprite = PVLoad.LoadSprite(Frame(n));
            // Numbers without a sprite are left out, so mIndex is a place in the list and not a
            // sprite number.
            if (sprite != null) mList.Add(sprite);
        }
    }

    private string Frame(int n) => string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}{1}", mPrefix, n);

    protected override void OnUpdate()
    {
        // A single sprite has nothing to alternate with, and a rate of zero would divide by zero
        // below.
        if (_image == null || mList.Count <= 1 || framesPerSecond <= 0) return;
        mDelta += Clocks.Delta;
        var period = 1f / framesPerSecond;
        if (mDelta <= period) return;
        // Keeps the remainder for the next sprite: at 10 frames per second, 0.13 leaves 0.03.
        mDelta -= period;
        mIndex = (mIndex + 1) % mList.Count;
        _image.Sprite = mList[mIndex];
        if (mSnap) _image.SetNativeSize();
    }
}
