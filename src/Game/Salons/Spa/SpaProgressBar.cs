using Engine.Core;
using Engine.UI;

namespace Game.Salons.Spa;

// A filled bar over a tool: shown only while it holds something.
public static class SpaProgressBar
{
    public const string BarName = "ProcessBar";

    public static void Set(UiImage? bar, float value)
    {
        if (bar.Alive() is not { } b) return;
        b.Object.Active = value > 0;
        b.FillAmount = value;
    }

    public static float Get(UiImage? bar) => bar.Alive() is { } b && b.Object.Active ? b.FillAmount : 0;
}
