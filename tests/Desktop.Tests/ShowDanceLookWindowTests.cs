using System.Numerics;
using Engine.Core;
using Engine.Desktop;
using Engine.Graphics;
using Engine.Rig;
using Engine.Runtime;
using Engine.Scene;
using Game.GameCore;
using Game.Show.Dance;
using Game.Show.Performance;
using Game.Show.Steps;
using Xunit.Abstractions;

namespace Desktop.Tests;

// A whole solo show as a player makes it with the real pointer, on a fresh save past the first-time flow: solo, a stage
// item, Next, eight cards, Next, and the programme danced to its end. A shot every half second of the dance shows she
// skates: the painted lines of the ice go by under her, and her outline takes the different poses of her moves.
[Collection(WindowCollection.Name)]
public class ShowDanceLookWindowTests(ITestOutputHelper output)
{
    private const int FrameLimit = 20000;
    private const float ShotEvery = 0.5f;
    private const string StageItem = "decoration_scene_02";
    private static readonly int[] Programme = [1, 2, 5, 10, 12, 14, 15, 6];
    // Silhouettes are sampled on a grid over her outline's box; two differ when they share less than this of their cells.
    private const int GridWide = 20, GridTall = 36;
    private const float SamePose = 0.72f;

    private enum Phase { Opening, StageNext, Dance, Cards, DanceNext, Performance, Done }

    private sealed record Shot(string Path, bool Dancing, Vector2 Her, bool[] Outline, float Aspect);

    [SkippableFact]
    public void A_whole_solo_show_travels_over_the_ice_in_at_least_four_poses()
    {
        WindowSupport.RequireWindow();
        WindowSupport.RequireXdotool();
        var backend = new RaylibBackend();
        var shots = new List<Shot>();
        var (phase, since, tapped, nextShotAt) = (Phase.Opening, -1f, 0, 0f);
        var opening = new ShowWalk.Opening(StageItem);
        ShowWalk.Play(backend, output, FrameLimit, pointer =>
        {
            var now = Clocks.FrameTime;
            void Click(Transform ui)
            {
                pointer.Click(ShowWalk.At(ui));
                since = now;
            }
            var data = GameData.Instance;
            switch (phase)
            {
                case Phase.Opening:
                    if (!opening.Step(pointer)) return;
                    (phase, since) = (Phase.StageNext, opening.ItemTappedAt);
                    return;
                case Phase.StageNext:
                    var next = ShowWalk.StageNext;
                    if (!next.Active || now < since + 1) return;
                    Click(next.Transform);
                    phase = Phase.Dance;
                    return;
                case Phase.Dance:
                    if (ShowWalk.DanceRowsIn()) phase = Phase.Cards;
                    return;
                case Phase.Cards:
                    // Each card is let land, and its preview end, before the next is tapped.
                    if (tapped > 0 && (!ShowWalk.Landed(tapped - 1) || now < since + 1)) return;
                    if (tapped < Programme.Length)
                    {
                        Click(ShowWalk.Card(Programme[tapped++]));
                        return;
                    }
                    phase = Phase.DanceNext;
                    return;
                case Phase.DanceNext:
                    var danceNext = ShowWalk.DanceNext;
                    if (!ShowWalk.Usable(danceNext)) return;
                    Click(danceNext.Transform);
                    phase = Phase.Performance;
                    return;
                case Phase.Performance:
                    if (data.curDanceStep == DanceStep.PlayDance && now >= nextShotAt)
                    {
                        nextShotAt = (nextShotAt == 0 ? now : nextShotAt) + ShotEvery;
                        var path = WindowSupport.ScreenshotPath($"show-look-{shots.Count:000}");
                        if (File.Exists(path)) File.Delete(path);
                        backend.RequestScreenshot(path);
                        shots.Add(Look(path));
                    }
                    if (data.curDanceStep is DanceStep.Finished or DanceStep.ViewVideo && shots.All(s => File.Exists(s.Path))) phase = Phase.Done;
                    return;
                case Phase.Done:
                    HostInfo.Quit();
                    return;
            }
        });

        Assert.Equal(Phase.Done, phase);
        Assert.True(shots.Count > 100, $"{shots.Count} shots of the dance");
        Assert.All(shots, s => Assert.True(File.Exists(s.Path), s.Path));
        // Measured over her moves, the camera's swoop down to her before them left out.
        var dancing = shots.Where(s => s.Dancing).ToList();
        var lines = dancing.Select(s => Markings(s.Path)).Where(c => c != null).Select(c => c!.Value).ToList();
        output.WriteLine($"{shots.Count} shots, {dancing.Count} of her moves, the ice's lines in {lines.Count}");
        var travelled = lines.SelectMany(a => lines.Select(b => Vector2.Distance(a, b))).DefaultIfEmpty(0).Max();
        var moved = dancing.SelectMany(a => dancing.Select(b => Vector2.Distance(a.Her, b.Her))).DefaultIfEmpty(0).Max();
        var poses = new List<Shot>();
        foreach (var shot in shots.Where(s => s.Outline.Any(c => c)))
            if (poses.All(p => !Same(p, shot))) poses.Add(shot);
        output.WriteLine($"the ice's lines moved {travelled:0} px, she moved {moved:0} px on screen; distinct poses: " + string.Join(", ", poses.Select(p => Path.GetFileName(p.Path))));
        Assert.True(travelled >= 150 || moved >= 150, $"the ice's lines moved {travelled:0} px under her and she moved {moved:0} px on screen");
        Assert.True(poses.Count >= 4, $"{poses.Count} distinct poses of hers");
    }

    // Where she stands on screen and her outline, from the layers her camera draws at the frame of the shot.
    private static Shot Look(string path)
    {
        var manager = SceneObject.FindFirst<GameShowSceneManager>()!;
        var camera = manager.mainCamera!;
        var girl = manager.characterController!;
        var feet = camera.WorldToScreen(manager.dressController.mCharacterRootTrans!.Position);
        var quads = new List<Vector2[]>();
        foreach (var part in girl.Object.GetAllInChildren<DollPart>())
        {
            var baked = part.Bake();
            for (var i = 0; i + 3 < baked.VertexCount; i += 4)
                quads.Add([.. baked.Vertices.Skip(i).Take(4).Select(v => { var s = camera.WorldToScreen(v); return new Vector2(s.X, s.Y); })]);
            EngineObject.Destroy(baked);
        }
        var outline = new bool[GridWide * GridTall];
        if (quads.Count == 0) return new Shot(path, manager.isProcessDance, new Vector2(feet.X, feet.Y), outline, 0);
        var all = quads.SelectMany(q => q).ToList();
        var (min, max) = (new Vector2(all.Min(p => p.X), all.Min(p => p.Y)), new Vector2(all.Max(p => p.X), all.Max(p => p.Y)));
        for (var y = 0; y < GridTall; y++)
            for (var x = 0; x < GridWide; x++)
            {
                var p = min + (max - min) * new Vector2((x + 0.5f) / GridWide, (y + 0.5f) / GridTall);
                outline[y * GridWide + x] = quads.Any(q => Inside(q, p));
            }
        return new Shot(path, manager.isProcessDance, new Vector2(feet.X, feet.Y), outline, (max.X - min.X) / MathF.Max(1, max.Y - min.Y));
    }

    private static bool Inside(Vector2[] quad, Vector2 p)
    {
        var sign = 0;
        for (var i = 0; i < 4; i++)
        {
            var (a, b) = (quad[i], quad[(i + 1) % 4]);
            var cross = (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
            if (MathF.Abs(cross) < 1e-6f) continue;
            var s = MathF.Sign(cross);
            if (sign != 0 && s != sign) return false;
            sign = s;
        }
        return true;
    }

    // Two outlines are one pose when their boxes are alike and they share most of their cells, as drawn or mirrored:
    // a paper doll seen from behind is her mirror image.
    private static bool Same(Shot a, Shot b)
    {
        if (MathF.Abs(a.Aspect - b.Aspect) > 0.2f * MathF.Max(a.Aspect, b.Aspect)) return false;
        return Shared(a.Outline, b.Outline, mirrored: false) >= SamePose || Shared(a.Outline, b.Outline, mirrored: true) >= SamePose;
    }

    private static float Shared(bool[] a, bool[] b, bool mirrored)
    {
        var (both, either) = (0, 0);
        for (var y = 0; y < GridTall; y++)
            for (var x = 0; x < GridWide; x++)
            {
                var (p, q) = (a[y * GridWide + x], b[y * GridWide + (mirrored ? GridWide - 1 - x : x)]);
                if (p && q) both++;
                if (p || q) either++;
            }
        return either == 0 ? 1 : (float)both / either;
    }

    // The middle of the ice's painted lines in the picture, left of the effect panel; none when too few are seen.
    private static Vector2? Markings(string path)
    {
        var picture = Png.Decode(File.ReadAllBytes(path));
        var marking = RinkDepth.Marking.ToColor32();
        var (sum, count) = (Vector2.Zero, 0);
        for (var y = 0; y < picture.Height / 2; y++)
            for (var x = 0; x < 940 && x < picture.Width; x++)
            {
                var c = picture.GetPixel32(x, y);
                if (Math.Abs(c.R - marking.R) > 20 || Math.Abs(c.G - marking.G) > 25 || Math.Abs(c.B - marking.B) > 25) continue;
                sum += new Vector2(x, y);
                count++;
            }
        EngineObject.Destroy(picture);
        return count >= 200 ? sum / count : null;
    }
}
