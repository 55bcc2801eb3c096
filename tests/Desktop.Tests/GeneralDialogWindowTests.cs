using App;
using Game.Art;
using Game.GameCore.Placeholders;
using Game.Kernel.Application;
using Game.UI.Dialogs;
using Raylib_cs;
using Color = Engine.Maths.Color;

namespace Desktop.Tests;

[Collection(WindowCollection.Name)]
public class GeneralDialogWindowTests
{
    private const int Tolerance = 3;

    [SkippableFact]
    public void The_general_dialog_shows_its_card_with_two_buttons_over_the_mask_in_the_window()
    {
        WindowSupport.RequireWindow();
        var shot = MenuPopupShot.Take("general-dialog", () => GameApplication.Instance!.GeneralDialog!.Show(new GeneralDialogData
        {
            title = "Well done!",
            message = "Mia skated her first spin.\nShall we go to the rink?",
            buttons = [new BasicDialogButtonData("Later"), new BasicDialogButtonData("Let's go")],
        }, true, false, false), GenericDialogContent.OpenSeconds);

        var image = Raylib.LoadImage(shot);
        try
        {
            var backdrop = PlaceholderScenes.CoverBackdrop;
            var mask = Palette.ModalBackdrop;
            AssertNear(Color.Lerp(backdrop, mask with { A = 1 }, mask.A), Raylib.GetImageColor(image, 10, 10), "corner under the mask");
            // The card's fill runs from a lifted lavender at its top to plain lavender at its bottom.
            AssertBetween(Shades.Lighten(Palette.Lavender, ArtStyle.GradientLift), Palette.Lavender,
                Raylib.GetImageColor(image, image.Width / 2 - 250, image.Height / 2), "card body");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static void AssertBetween(Color from, Color to, Raylib_cs.Color got, string where)
    {
        var (a, b) = (from.ToColor32(), to.ToColor32());
        static bool Within(byte value, byte x, byte y) => value >= Math.Min(x, y) - Tolerance && value <= Math.Max(x, y) + Tolerance;
        Assert.True(Within(got.R, a.R, b.R) && Within(got.G, a.G, b.G) && Within(got.B, a.B, b.B),
            $"{where} is {got.R},{got.G},{got.B}, not between {a.R},{a.G},{a.B} and {b.R},{b.G},{b.B}");
    }

    private static void AssertNear(Color want, Raylib_cs.Color got, string where) => MenuPopupShot.AssertNear(want, got, where, Tolerance);
}
