/*
 * Loads the UI demo scene whole and checks it from outside, through its rendered picture, pointer
 * hits and input. Loaded registers the scene, loads it by name and runs it until its opening
 * movement is over; each test disposes the host it gets back. Objects are found by name, so
 * renaming one in the scene breaks these tests.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Input;
using Engine.Maths;
using Engine.Scene;
using Engine.Testing;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI;

public class UiDemoSceneTests
{
    private static HeadlessHost Loaded()
    {
        var host = new HeadlessHost();
        UiDemoScene.Register();
        host.LoadScene(UiDemoScene.Name);
        host.StepSeconds(UiDemoScene.SettleSeconds);
        return host;
    }

    private static Color32 At(Texture32 t, int x, int y) => t.GetPixel32(x, y);

    /// <summary>
    /// Compares each colour channel within the tolerance and leaves alpha out, so small rounding
    /// differences in drawing pass.
    /// </summary>
    private static bool Near(Color32 a, Color b, int tolerance = 12)
    {
        var c = b.ToColor32();
        return Math.Abs(a.R - c.R) <= tolerance && Math.Abs(a.G - c.G) <= tolerance && Math.Abs(a.B - c.B) <= tolerance;
    }

    [Fact]
    public void The_software_picture_shows_the_settled_scene()
    {
        using var host = Loaded();
        var picture = host.Capture();
        // Written before the checks, so the picture is there to look at even when one fails. It
        // replaces the picture of an earlier run.
        File.WriteAllBytes(Path.Combine(Path.GetTempPath(), "skater-ui-demo.png"), Png.Encode(picture));

        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        // The middle of the first button, the backdrop beside it, the popup's panel and the filled bar's empty end.
        Assert.True(Near(At(picture, 60, 570), new Color(0.97f, 0.45f, 0.68f)), At(picture, 60, 570).ToString());
        Assert.True(Near(At(picture, 370, 40), new Color(0.16f, 0.20f, 0.32f)), At(picture, 370, 40).ToString());
        Assert.True(Near(At(picture, 900, 300), Color.White), At(picture, 900, 300).ToString());
        Assert.True(Near(At(picture, 60, 155), new Color(0.35f, 0.80f, 0.65f)), At(picture, 60, 155).ToString());
        // The bar's empty end has the same colour as the backdrop point above.
        Assert.True(Near(At(picture, 290, 155), new Color(0.16f, 0.20f, 0.32f)), At(picture, 290, 155).ToString());
    }

    [Fact]
    public void The_grid_scrolls_inside_its_clip_and_the_popup_has_settled()
    {
        using var host = Loaded();
        var popup = SceneObject.FindActive("Popup")!;
        // Compared exactly, so the popup's movement must finish on its final values and not just
        // near them.
        Assert.Equal(Vector3.One, popup.Transform.LocalScale);
        Assert.Equal(1, popup.Get<UiGroup>()!.Alpha);

        var content = (UiRect)SceneObject.FindActive("Content")!.Transform;
        // Five rows of 130 with four gaps of 12 and 8 of padding at each end make 714.
        Assert.Equal(8 + 5 * 130 + 4 * 12 + 8, content.Rect.Height);
        var top = PointerRouter.Current.CastAll(new Vector2(470, 560));
        Assert.Equal("Cell 1", top[0].Object.Name);

        host.Drag(new Vector2(600, 300), new Vector2(600, 600), frames: 6);
        host.Step(60);
        // Some object must still be hit at this point, as indexing an empty result would throw.
        Assert.NotEqual("Cell 1", PointerRouter.Current.CastAll(new Vector2(470, 560))[0].Object.Name);
        // This point lies outside the clip, where cells scrolled out of view must not take pointer
        // hits.
        Assert.DoesNotContain(PointerRouter.Current.CastAll(new Vector2(470, 700)), h => h.Object.Name.StartsWith("Cell"));
    }

    [Fact]
    public void The_toggle_group_switches_and_the_text_field_edits()
    {
        using var host = Loaded();
        var toggles = Enumerable.Range(1, 3).Select(i => SceneObject.FindActive($"Toggle {i}")!.Get<UiToggle>()!).ToArray();
        Assert.Equal([false, true, false], toggles.Select(t => t.IsOn));

        host.ClickOn(toggles[2].Object);
        Assert.Equal([false, false, true], toggles.Select(t => t.IsOn));

        var field = SceneObject.FindActive("Name Field")!.Get<UiTextInput>()!;
        host.ClickOn(field.Object);
        host.Type("!");
        host.Step();
        // The field starts with "Mia" and typing goes in at the end.
        Assert.Equal("Mia!", field.Text);
    }
}
