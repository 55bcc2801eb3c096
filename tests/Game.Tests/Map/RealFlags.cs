using Engine.Art;
using Engine.Graphics;
using Engine.Maths;
using Game.Map;

namespace Game.Tests.Map;

// The flags of Debian's iso-flags-png-320x240, held against the game's drawn flags. Those pictures are glossy rounded
// cards with a shadow, so only the inside of the card is compared, and both pictures are put on white first.
internal static class RealFlags
{
    public const string Folder = "/usr/share/iso-flags-png-320x240";
    public const string Missing = "Debian's iso-flags-png-320x240 is not installed (apt-get install iso-flags-png-320x240)";

    // The flag card inside the 320 x 240 picture, rounded corners and edge included, which map onto the whole drawn flag.
    private static readonly RectInt Card = new(26, 27, 267, 187);

    // Pixels of the drawn flag left out at each side: its plum edge, and the card's rounded corners and rim.
    private const int Edge = 4;

    public static bool Installed => Directory.Exists(Folder);

    // The list keeps Serbia's old code as well as its new one.
    public static string FileOf(string code) => Path.Combine(Folder, (code == "CS" ? "rs" : code.ToLowerInvariant()) + ".png");

    public static Texture32 Drawn(string code) => ArtKit.Texture(FlagArt.Width, FlagArt.Height, canvas => FlagArt.Draw(canvas, code));

    /// <summary>The mean RGB distance (0-441) between the drawn flag and the real one scaled to its size.</summary>
    public static double Distance(string code)
    {
        var drawn = Drawn(code);
        var real = Scaled(code, drawn.Width, drawn.Height);
        var (sum, count) = (0.0, 0);
        for (var y = Edge; y < drawn.Height - Edge; y++)
        {
            for (var x = Edge; x < drawn.Width - Edge; x++)
            {
                var (mine, theirs) = (OnWhite(drawn.Pixels[y * drawn.Width + x]), real[y * drawn.Width + x]);
                sum += Math.Sqrt(Square(mine.R - theirs.R) + Square(mine.G - theirs.G) + Square(mine.B - theirs.B));
                count++;
            }
        }
        return sum / count;
    }

    /// <summary>The real flag's card scaled down to width x height by averaging, on white, rows bottom-up as in a texture.</summary>
    public static (double R, double G, double B)[] Scaled(string code, int width, int height)
    {
        var real = Png.Decode(File.ReadAllBytes(FileOf(code)));
        var scaled = new (double R, double G, double B)[width * height];
        var (w, h) = (Card.Width / (double)width, Card.Height / (double)height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                scaled[(height - 1 - y) * width + x] = Average(real, Card.X + x * w, Card.Y + y * h, w, h);
        }
        return scaled;
    }

    // The box (x, y, w, h) of the picture, rows counted from the top, averaged on white.
    private static (double R, double G, double B) Average(Texture32 picture, double x, double y, double w, double h)
    {
        var (r, g, b, n) = (0.0, 0.0, 0.0, 0);
        for (var py = (int)y; py < (int)Math.Ceiling(y + h); py++)
        {
            for (var px = (int)x; px < (int)Math.Ceiling(x + w); px++)
            {
                var c = OnWhite(picture.Pixels[(picture.Height - 1 - py) * picture.Width + px]);
                (r, g, b, n) = (r + c.R, g + c.G, b + c.B, n + 1);
            }
        }
        return (r / n, g / n, b / n);
    }

    private static (double R, double G, double B) OnWhite(Color32 c)
    {
        var a = c.A / 255.0;
        return (c.R * a + 255 * (1 - a), c.G * a + 255 * (1 - a), c.B * a + 255 * (1 - a));
    }

    private static double Square(double v) => v * v;
}
