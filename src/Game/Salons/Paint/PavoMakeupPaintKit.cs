/*
 * Owns the texture copy being painted, its untouched origin pixels and the layers between them.
 * Init swaps the copy into the material; after that a brush, pattern, mask and canvas layer must
 * be chosen before a stroke can land. Strokes change the current layer, UpdateTargetPixel blends
 * all painted layers over the origin into mTargetPixels, and PaintPost uploads the changed block.
 * Resets clear layers and go through the same upload. IsLive guards painting and resets against a
 * target that has gone.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Logging;
using Engine.Maths;
using Engine.Scene;

namespace Game.Salons.Paint;

// Paints strokes into transparent layers over an editable copy of one texture of a target's material, and
// writes the composite back into that copy after every sample.
public partial class PavoMakeupPaintKit
{
    public const string DefaultProperty = "_MainTex";
    public const string NoMaterial = nameof(PavoMakeupPaintKit) + "->Constructor: target material not found in object !";
    public const string NoProperty = nameof(PavoMakeupPaintKit) + "->InitTarget: target material or property not found !";
    public const string NoTexture = nameof(PavoMakeupPaintKit) + "->InitTarget: target texture not found !";

    public Material? mTargetMaterial;
    public string mTargetMaterialProperty = DefaultProperty;
    public Texture32? mTargetTexture;
    /// <summary>
    /// The base under all layers, never painted on: compositing and Reset both read it.
    /// </summary>
    public Color32[] mTargetOriginPixels = [];
    public Color32[] mTargetPixels = [];
    public Dictionary<int, PavoMakeupCanvasLayer> mCanvasLayers = [];
    /// <summary>
    /// Ascending by id, so the last entry is the topmost; compositing walks it backwards.
    /// </summary>
    public List<PavoMakeupCanvasLayer> mSortedCanvasLayers = [];
    public bool mIsPainting;
    public Vector2 mLastPaintPos;
    public bool haveInit;
    public bool mHavePaint;

    // Chosen once per call and run per pixel: bound once so a stroke allocates nothing.
    private readonly PixelAction _paintPixel;
    private readonly PixelAction _erasePixel;
    private readonly Action _paintPost;
    private readonly Action _paintPostNotSave;

    public delegate void PixelAction(int target, int mask, int brush, int pattern);

    public PavoMakeupPaintKit()
    {
        (_paintPixel, _erasePixel) = (PaintPixel, ErasePixel);
        (_paintPost, _paintPostNotSave) = (PaintPost, PaintPostNotSave);
    }

    /// <summary>
    /// Without a visual and material the kit stays uninitialised, and its paint and reset calls do
    /// nothing.
    /// </summary>
    public PavoMakeupPaintKit(SceneObject? target, string? pMaterialProperty) : this()
    {
        var visual = target.Alive()?.Get<Visual>().Alive();
        if (visual == null || visual.SharedMaterial == null)
        {
            Log.Warning(NoMaterial);
            return;
        }
        Target = target;
        Init(visual.Material, pMaterialProperty);
    }

    /// <summary>
    /// May stay null when the kit is set up through Init alone; IsLive accepts that.
    /// </summary>
    public SceneObject? Target { get; set; }

    public bool HavePaint
    {
        get => mHavePaint;
        set => mHavePaint = value;
    }

    public MakeupStepType CurrentStepType { get; set; }

    public PavoMakeupBrush? CurrentBrush { get; set; }

    public PavoMakeupPattern? CurrentPattern { get; set; }

    public PavoMakeupMask? CurrentPaintMask { get; set; }

    public PavoMakeupCanvasLayer? CurrentCanvasLayer { get; set; }

    public int? CurrentCanvasLayerId => CurrentCanvasLayer?.LayerId;

    public bool IsEraseMode { get; set; }

    // A kit outlives scenes: once its object, material or copy is gone it paints and resets nothing.
    public bool IsLive => haveInit && mTargetTexture.Alive() != null && mTargetMaterial.Alive() != null && (ReferenceEquals(Target, null) || Target.IsAlive);

    public void Init(Material? material, string? property)
    {
        mTargetMaterial = material;
        (mTargetTexture, mTargetOriginPixels, mTargetPixels) = (null, [], []);
        // Cleared before the checks, so either early return leaves a kit that is not live.
        haveInit = false;
        mTargetMaterialProperty = string.IsNullOrEmpty(property) ? DefaultProperty : property;
        if (material.Alive() == null || !material!.HasProperty(mTargetMaterialProperty))
        {
            Log.Warning(NoProperty);
            return;
        }
        var source = material.GetTexture(mTargetMaterialProperty);
        if (source.Alive() == null)
        {
            Log.Warning(NoTexture);
            return;
        }
        // Painting goes to a copy of the same size, filter and wrap, which leaves the source
        // texture's pixels as they were.
        var copy = new Texture32(source!.Width, source.Height) { Name = source.Name, Filter = source.Filter, Wrap = source.Wrap };
        copy.SetPixels32(source.Pixels);
        copy.Apply();
        material.SetTexture(mTargetMaterialProperty, copy);
        mTargetTexture = copy;
        // The composite is written straight into the copy's own pixels; the upload marks the changed block.
        mTargetPixels = copy.Pixels;
        // Must be a separate array, since mTargetPixels is overwritten by each composite.
        mTargetOriginPixels = [.. copy.Pixels];
        mCanvasLayers = [];
        mSortedCanvasLayers = [];
        (CurrentBrush, CurrentPattern, CurrentPaintMask, CurrentCanvasLayer, IsEraseMode) = (null, null, null, null, false);
        haveInit = true;
    }

    /// <summary>Lets go of the layers and the copies, for a kit whose girl is gone: it can never paint or reset again.</summary>
    public void LetGo()
    {
        (mTargetMaterial, mTargetTexture, mTargetOriginPixels, mTargetPixels) = (null, null, [], []);
        (mCanvasLayers, mSortedCanvasLayers, CurrentCanvasLayer) = ([], [], null);
        haveInit = false;
    }

    /// <summary>
    /// Picks the layer strokes go to, making a blank one the first time an id is asked for. Asking
    /// again returns the same layer with its paint.
    /// </summary>
    public void SetCurrentCanvasLayer(int id)
    {
        if (!haveInit) return;
        if (mCanvasLayers.TryGetValue(id, out var layer))
        {
            CurrentCanvasLayer = layer;
            return;
        }
        layer = new PavoMakeupCanvasLayer(id, mTargetOriginPixels.Length);
        CurrentCanvasLayer = layer;
        mCanvasLayers[id] = layer;
        mSortedCanvasLayers.Add(layer);
        // Layers may be opened in any order; without sorting, a low id opened late would cover a
        // higher one.
        mSortedCanvasLayers.Sort();
    }

    /// <summary>
    /// Checks the chosen tools and the texture reference only; whether the target still exists is
    /// for IsLive.
    /// </summary>
    public bool CanPaint() => mTargetTexture != null && CurrentBrush != null && CurrentPattern != null && CurrentPaintMask != null && CurrentCanvasLayer != null;

    public void ResetCurrentLayer()
    {
        if (CurrentCanvasLayer == null || !IsLive) return;
        CurrentCanvasLayer.Reset();
        // The other layers keep their paint, so each pixel is composed again rather than copied
        // from the origin.
        for (var t = 0; t < mTargetPixels.Length; t++) UpdateTargetPixel(t);
        MarkWholeChanged();
        PaintPost();
        HavePaint = false;
    }

    public void Reset()
    {
        if (!IsLive) return;
        for (var i = mSortedCanvasLayers.Count - 1; i >= 0; i--) mSortedCanvasLayers[i].Reset();
        // With all layers blank the composite equals the origin, so a plain copy does.
        Array.Copy(mTargetOriginPixels, mTargetPixels, mTargetPixels.Length);
        // PaintPost uploads nothing unless a block is marked.
        MarkWholeChanged();
        PaintPost();
    }

    // The composite already lies in the copy's pixels: uploading is marking the block the taps changed since the last upload.
    public void PaintPost()
    {
        if (_dirty is not { } dirty || !IsLive) return;
        _dirty = null;
        mTargetTexture!.ApplyRegion(dirty);
    }

    /// <summary>
    /// Leaves _dirty as it is, so the changes go up with the next PaintPost.
    /// </summary>
    public void PaintPostNotSave()
    {
    }

    /// <summary>
    /// Composes one pixel from the top layer down, each layer taking what opacity is left, and the
    /// origin the remainder. A lone layer with alpha 100 and red 200 over an origin red of 50 gives
    /// (100 * 200 + 155 * 50) / 255 = 108.
    /// </summary>
    public void UpdateTargetPixel(int t)
    {
        var acc = 0;
        int r = 0, g = 0, b = 0;
        for (var i = mSortedCanvasLayers.Count - 1; i >= 0; i--)
        {
            var layer = mSortedCanvasLayers[i];
            // Reading LayerPixels would allocate the array of a blank layer, so it is skipped
            // first.
            if (layer.IsBlank) continue;
            var pixel = layer.LayerPixels[t];
            var next = acc + pixel.A;
            // Caps the weights at 255 in total: alpha 200 under a layer of 100 counts for just
            // 155.
            var weight = next < 256 ? pixel.A : 255 - acc;
            r += weight * pixel.R;
            g += weight * pixel.G;
            b += weight * pixel.B;
            // Full opacity is reached, so nothing below can show.
            if (next > 254)
            {
                acc = 255;
                break;
            }
            acc = next;
        }
        var origin = mTargetOriginPixels[t];
        if (acc <= 254)
        {
            var rest = 255 - acc;
            r += rest * origin.R;
            g += rest * origin.G;
            b += rest * origin.B;
        }
        // Paint can make a clear texel more opaque but never lowers the origin's alpha.
        mTargetPixels[t] = new Color32(Channel(r), Channel(g), Channel(b), Math.Max(origin.A, (byte)acc));
    }

    /// <summary>
    /// The weights add up to 255, so dividing by 255 brings the sum back to a channel value.
    /// </summary>
    private static byte Channel(int sum) => sum > 255 * 255 ? (byte)255 : (byte)(sum / 255);
}
