using System.Numerics;
using Engine.Graphics;
using Engine.Maths;
using Engine.Rig;
using Engine.Scene;
using Game.GameCore;
using Xunit;

namespace Game.Tests.Character.Dressup;

public class HandFlagTests
{
    // Sweden's blue and yellow, and what they become with red and blue swapped on the way to the screen.
    private static readonly Color32 Blue = new(0x00, 0x6A, 0xA7, 255), Yellow = new(0xFE, 0xCC, 0x00, 255);
    private static readonly Color32 SwappedBlue = new(0xA7, 0x6A, 0x00, 255), SwappedYellow = new(0x00, 0xCC, 0xFE, 255);

    // The whole road of a flag: drawn, set on the cloth of the girl's hand flag, drawn by the scene and captured.
    [Fact]
    public void The_girl_holds_her_countrys_flag_in_its_own_colours_on_screen()
    {
        using var room = new DressupWorld(GameSceneID.Dress, flow =>
        {
            flow.Record.curGuideIndex = 3;
            flow.Record.CountryIconName = "Flags/se";
        });
        room.Host.Step(10);
        var cloth = room.Factory.mCharacterController!.Object.GetAllInChildren<DollPart>()
            .Single(p => p.Object.Name.Contains("flag", StringComparison.OrdinalIgnoreCase) && p.Material.MainTexture is { Width: Game.Map.FlagArt.Width });

        var shot = room.Host.Capture();
        var pixels = Inside(shot, cloth.Bake().Bounds).ToList();

        Assert.NotEmpty(pixels);
        Assert.True(pixels.Count(p => Near(p, Blue)) > pixels.Count / 4, "Sweden's blue is missing from the hand flag");
        Assert.True(pixels.Count(p => Near(p, Yellow)) > pixels.Count / 10, "Sweden's yellow cross is missing from the hand flag");
        Assert.DoesNotContain(pixels, p => Near(p, SwappedBlue) || Near(p, SwappedYellow));
    }

    // The captured pixels over the cloth's world box, a little inside it so no edge or background counts.
    private static IEnumerable<Color32> Inside(Texture32 shot, Bounds bounds)
    {
        var camera = Camera.Main!;
        var (a, b) = (camera.WorldToScreen(bounds.Min), camera.WorldToScreen(bounds.Max));
        var (x0, x1) = ((int)MathF.Min(a.X, b.X), (int)MathF.Max(a.X, b.X));
        var (y0, y1) = ((int)MathF.Min(a.Y, b.Y), (int)MathF.Max(a.Y, b.Y));
        var (mx, my) = ((x1 - x0) / 5, (y1 - y0) / 5);
        for (var y = y0 + my; y < y1 - my; y++)
        {
            for (var x = x0 + mx; x < x1 - mx; x++) yield return shot.GetPixel32(x, y);
        }
    }

    private static bool Near(Color32 a, Color32 b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) < 60;
}
