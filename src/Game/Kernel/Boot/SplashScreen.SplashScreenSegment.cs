using Engine.Graphics;

namespace Game.Kernel.Boot;

public partial class SplashScreen
{
    [Serializable]
    public class SplashScreenSegment
    {
        public Sprite? sprite;

        // Seconds the picture stays.
        public float delay;
    }
}
