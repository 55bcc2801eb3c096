using Engine.Graphics;

namespace Game.Kernel.Boot;

public partial class SplashScreen
{
    // The material fades from the captured previous picture ("_tex1") over "_startTime".."_endTime", driven by "_now".
    [Serializable]
    public class Transition
    {
        public Material? effect;
        public float duration = 2;
    }
}
