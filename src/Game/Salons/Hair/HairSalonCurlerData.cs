using Engine.Core;

namespace Game.Salons.Hair;

// The curls done in this visit, shared by the three curlers; kept per host so that hosts run side by side.
public static class HairSalonCurlerData
{
    private sealed class Holder
    {
        public readonly List<string> Curls = [];
    }

    public static List<string> curlyAnimList => EngineHost.Current.State<Holder>().Curls;
}
