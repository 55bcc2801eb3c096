using Engine.Scene;

namespace Game.Care.Restaurant;

// Where the food games stand: a layer of their own that only their model cameras see, far from the café.
public static class MiniGameStage
{
    public const string LayerName = "MiniGame";
    public const int Layer = 8;

    public static int Mask => 1 << Layer;

    public static void DefineLayer()
    {
        if (Layers.NameOf(Layer).Length == 0) Layers.Define(Layer, LayerName);
    }
}
