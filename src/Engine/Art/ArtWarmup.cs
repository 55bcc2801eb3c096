using System.Numerics;
using Engine.Maths;

namespace Engine.Art;

/// <summary>Loads the drawing library and the default font's faces on a worker thread while the window opens, so the
/// first picture drawn does not wait for them.</summary>
public static class ArtWarmup
{
    public static Task Begin() => Task.Run(Warm);

    // A failure here is met again, and reported, where the first real picture is drawn.
    private static void Warm()
    {
        try
        {
            using var canvas = new ArtCanvas(8, 8);
            canvas.Fill(ArtShapes.Circle(new Vector2(4, 4), 3), ArtPaint.Solid(Color.White));
            canvas.Text("A", new Vector2(4, 4), 6, ArtPaint.Solid(Color.White));
        }
        catch (Exception e) when (e is DllNotFoundException or FileNotFoundException or InvalidOperationException or TypeInitializationException)
        {
        }
    }
}
