/*
 * Draws a stage picture in a headless host twice, first as the template built from pieces and then
 * as one image of the whole picture in the same place, and compares the two captures pixel by
 * pixel. It then adds up the pieces' sprite areas to see how much of the full picture they cover.
 * The theory data gives a name, a variant and the largest share allowed, and the resource path is
 * built from the first two.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Resources;
using Engine.Scene;
using Engine.Testing;
using Engine.UI;
using Game.Art;
using Game.GameCore.Title;
using Game.Tests.Art;
using Xunit;

namespace Game.Tests.GameCore.Title;

public class StagePiecesTests : IDisposable
{
    // Off whole pixels, as the turning panorama places them, so filtering at the pieces' edges is seen.
    private static readonly Vector2 At = new(37.4f, -12.6f);

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    // The rinks are round, the backdrops hills under a clear sky, the lights beams fanning over clear air.
    public static TheoryData<string, int, double> Pictures()
    {
        var data = new TheoryData<string, int, double>();
        foreach (var (name, most) in new[] { ("decoration_scene", 0.6), ("Light_scene", 0.6), ("opera_stage_floor", 0.9) })
            for (var variant = 1; variant <= GameCoverPageModleControl.ModelVariants; variant++)
                data.Add(name, variant, most);
        return data;
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void A_stage_picture_shows_the_pixels_of_its_whole_picture_from_pieces_that_leave_most_of_its_clear_texels_out(string name, int variant, double most)
    {
        var path = string.Format(null, GameCoverPageModleControl.ModelFormat, name, variant);
        // The content is registered only when the path is still unknown, because the loads below
        // take a null result as impossible.
        if (!ResourceLibrary.Exists(path)) TitleScene.Register();
        var canvas = SceneObject.CreateUi("Canvas");
        canvas.Add<UiCanvas>();
        var piece = EngineObject.Instantiate(ResourceLibrary.Load<Template>(path)!, canvas.Transform, keepWorldPose: false);
        var rect = (UiRect)piece.Transform;
        rect.AnchoredPosition += At;
        var picture = ResourceLibrary.Load<Sprite>(path + "/Picture")!;
        // The whole image takes its size and its already shifted position from the pieces' root,
        // so both are filtered at the same sub-pixel offset.
        var whole = UiParts.Image(UiParts.Child(canvas, "Whole", rect.SizeDelta), path + "/Picture");
        ((UiRect)whole.Transform).AnchoredPosition = rect.AnchoredPosition;

        // One of the two is active per capture, and a step follows each switch so that the frame
        // shows it.
        whole.Active = false;
        _host.Step();
        var pieces = _host.Capture();
        (whole.Active, piece.Active) = (true, false);
        _host.Step();
        var expected = _host.Capture();

        var differ = Enumerable.Range(0, expected.Pixels.Length).Count(i => !ArtPixels.SameColour(expected.Pixels[i], pieces.Pixels[i], 1));
        Assert.True(differ == 0, $"{differ} pixels differ from the whole picture");
        // The pieces were switched off for the second capture, hence the true argument. Areas are
        // summed, so overlapping pieces count twice: 5500 texels of pieces in a 100 by 100 picture
        // give 0.55, which passes a limit of 0.6.
        var shown = piece.GetAllInChildren<UiImage>(true).Sum(i => (double)i.Sprite!.PixelRect.Width * i.Sprite.PixelRect.Height);
        var box = (double)picture.Texture.Width * picture.Texture.Height;
        Assert.True(shown / box <= most, $"the pieces cover {shown / box:0.00} of the picture's box");
    }
}
