using Engine.Scene;

namespace Game.Salons;

// Paints strokes into one texture of a target's material; the strokes themselves arrive with the salons,
// so for now a kit holds its step's brush, mask, pattern and layer and paints nothing.
public class PavoMakeupPaintKit
{
    public const string DefaultProperty = "_MainTex";

    public bool mHavePaint;

    public PavoMakeupPaintKit()
    {
    }

    public PavoMakeupPaintKit(SceneObject? target, string? pMaterialProperty)
    {
        Target = target;
        mTargetMaterialProperty = string.IsNullOrEmpty(pMaterialProperty) ? DefaultProperty : pMaterialProperty;
    }

    public string mTargetMaterialProperty { get; } = DefaultProperty;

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

    public int? CurrentCanvasLayerId { get; private set; }

    public bool IsEraseMode { get; set; }

    public void SetCurrentCanvasLayer(int id) => CurrentCanvasLayerId = id;

    public void Paint(float u, float v)
    {
    }

    public void PaintEnd()
    {
    }
}
