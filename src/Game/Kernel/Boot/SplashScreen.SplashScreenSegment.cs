using Engine.Graphics;

namespace Game.Kernel.Boot;

public partial class SplashScreen
{
    [Serializable]
    public class SplashScreenSegment
    {
        public Sprite? sprite;

        // Without a sprite, the resource path of the picture, made when it is first shown rather than with the splash.
        public string? picture;

        // Seconds the picture stays.
        public float delay;
    }
}
