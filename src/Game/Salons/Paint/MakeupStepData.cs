using Engine.Graphics;

namespace Game.Salons.Paint;

// One painting step: the layer it paints, the brush shape, where paint may land and what colours it. A new step is empty.
public class MakeupStepData
{
    public MakeupStepType stepType;
    public string stepName = "";
    public int layerId;
    public Texture32? brushMask;
    public Texture32? eraseMask;
    public Texture32? canvasMask;
    public Texture32? patternMask;
    public PavoMakeupPattern.FillMode patternFillMode;
}
