/*
 * Cycles a UiTexture through a list of icons with a fade out and in between them. OnStart finds
 * the texture, fills the list from numbered resource paths and then starts DisplayImage, which
 * runs without an end. DisplayImage picks the next icon and waits on ChangColor for both halves of
 * the fade, swapping the picture while it is transparent.
 */
using System.Collections;
using System.Globalization;
using Engine.Graphics;
using Engine.Logging;
using Engine.Maths;
using Engine.Resources;
using Engine.Routines;
using Engine.Runtime;
using Engine.Scene;
using Engine.UI;

namespace Game.GameCore.MoreApps;

// The more-apps button's picture: the promoted apps' icons in turn, each crossing to the next through transparent.
public class PavoAppShelfFadeDisplay : Component
{
    public const string NoImage = "PavoAppShelfFadeDisplay -> DisplayImage : mIconRawTexture is NULL";
    public const string NoIcons = "PavoAppShelfFadeDisplay -> DisplayImage : icon Textures num is 0";
    private const float FadeSeconds = 0.25f;
    private const float MinWait = 1;
    private const float MaxWait = 3;

    /// <summary>
    /// A texture or icons assigned before OnStart are kept; it only fills what is empty.
    /// </summary>
    public UiTexture? mIconRawTexture;
    public List<Texture32?> iconTexturesList = [];
    /// <summary>
    /// The icon to show next, not the one on screen.
    /// </summary>
    public int curDiplayIconIndex;
    public string iconPathPrefix = "icon_moreapps_";
    public int iconNumLimit = 10;
    public Routine? displayImageCoro;

    public IEnumerator DisplayImage()
    {
        if (mIconRawTexture == null)
        {
            Log.Error(NoImage);
            yield break;
        }
        if (iconTexturesList.Count == 0)
        {
            Log.Error(NoIcons);
            yield break;
        }
        // Only the first picture is random; the rest follow list order from curDiplayIconIndex, so
        // the first may appear twice in a row.
        mIconRawTexture.Texture = iconTexturesList[Rng.Global.Range(0, iconTexturesList.Count)];
        while (true)
        {
            var next = iconTexturesList[curDiplayIconIndex];
            // Wraps to the start: with 10 icons, 9 is followed by 0.
            curDiplayIconIndex = (curDiplayIconIndex + 1) % iconTexturesList.Count;
            yield return Wait.Seconds(Rng.Global.Range(MinWait, MaxWait));
            yield return ChangColor(true);
            mIconRawTexture.Texture = next;
            yield return ChangColor(false);
            // Together with the wait at the top of the loop, an icon stays for about 2 to 6
            // seconds; the first one has only one wait, 1 to 3.
            yield return Wait.Seconds(Rng.Global.Range(MinWait, MaxWait));
        }
    }

    // May stop a frame short of the target: it ends when the time is up, not when the colour arrives.
    public IEnumerator ChangColor(bool pIsClear)
    {
        if (mIconRawTexture == null) yield break;
        var target = pIsClear ? Color.White.WithAlpha(0) : Color.White;
        // Starting from the current colour lets a fade continue from where the last one stopped,
        // without a jump.
        var start = mIconRawTexture.Color;
        var began = Clocks.FrameTime;
        var f = 0f;
        while (Clocks.FrameTime - began < FadeSeconds)
        {
            // Each frame adds its share of the fade: 0.05 seconds adds 0.2. The cap below keeps a
            // long frame from overshooting.
            f += Clocks.Delta / FadeSeconds;
            mIconRawTexture.Color = Color.Lerp(start, target, Math.Min(f, 1));
            yield return Wait.EndOfFrame;
        }
    }

    protected override void OnStart()
    {
        if (mIconRawTexture == null) mIconRawTexture = Object.Get<UiTexture>();
        if (iconTexturesList.Count == 0)
            for (var i = 0; i < iconNumLimit; i++)
            {
                var icon = ResourceLibrary.Load<Texture32>(iconPathPrefix + i.ToString(CultureInfo.InvariantCulture));
                // Missing icons are left out, so the list may be shorter than iconNumLimit but
                // gets no empty entries here.
                if (icon != null) iconTexturesList.Add(icon);
            }
        // Started last, because DisplayImage ends at once if the texture or the icons are missing.
        displayImageCoro = StartRoutine(DisplayImage());
    }

    protected override void OnDestroyed()
    {
        mIconRawTexture = null;
        // Drops the references to the textures but keeps the list's length.
        for (var i = 0; i < iconTexturesList.Count; i++) iconTexturesList[i] = null;
    }
}
