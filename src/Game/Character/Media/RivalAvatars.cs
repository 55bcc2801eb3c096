using Engine.Art;
using Engine.Resources;

namespace Game.Character.Media;

// The 50 girls' and 50 boys' heads the rival recordings name as their avatars.
public static class RivalAvatars
{
    public const int Count = 50;
    public const string GirlPrefix = "50head/head_";
    public const string BoyPrefix = "boyHead/boy_";

    public static string GirlPath(int number) => GirlPrefix + number;

    public static string BoyPath(int number) => $"{BoyPrefix}{number:D3}";

    // Lazy: a portrait is drawn the first time something loads its path.
    public static void Register()
    {
        for (var number = 1; number <= Count; number++)
        {
            var look = number;
            ResourceLibrary.Register(GirlPath(number), () => Portrait(PortraitLook.For(look, boy: false)));
            ResourceLibrary.Register(BoyPath(number), () => Portrait(PortraitLook.For(look, boy: true)));
        }
    }

    private static Engine.Graphics.Sprite Portrait(PortraitLook look) =>
        ArtKit.Sprite(PortraitArt.Size, PortraitArt.Size, canvas => PortraitArt.Draw(canvas, look));
}
