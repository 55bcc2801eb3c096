using System.Numerics;
using Engine.Graphics;
using Engine.Maths;
using Engine.Scene;
using Game.Art;
using Game.Character;
using Game.Character.Art;
using Game.GameCore;
using Game.Salons.Makeup;
using Game.Salons.Paint;
using Xunit;

namespace Game.Tests.Salons.Makeup;

// What a visit does to her beyond the strokes: a fresh face each time she comes, her accessories put away while she
// sits, the idle poses she strikes, and how much one move of each tool lays down.
public sealed class MakeupVisitTests
{
    private static Vector2 Lips(MakeupWorld world) => world.FaceOnScreen(FacePaintLayout.Lips);

    private static Vector2 Lid(MakeupWorld world) => world.FaceOnScreen(DollFace.EyeCentre(1) + new Vector2(0, 0.12f));

    private static Vector2 Forehead(MakeupWorld world) => world.FaceOnScreen(FacePaintLayout.Forehead);

    private static PavoMakeupPaintKit Kit(MakeupWorld world, AssetCategoryType category) => category switch
    {
        AssetCategoryType.Makeup_Eyelash => world.Controller.mMakeupEyeLashKit,
        AssetCategoryType.Makeup_EyeShadow => world.Controller.mMakeupEyeShadowKit!,
        AssetCategoryType.Makeup_Painting => world.Controller.mMakeupPaintingKit!,
        _ => world.Controller.mMakeupKit!,
    };

    private static Func<MakeupWorld, Vector2> Target(string name) => name switch
    {
        "lid" => Lid,
        "forehead" => Forehead,
        _ => Lips,
    };

    // A scribble over her whole mouth and round it: the paint keeps to the lips of the mouth her head shows.
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(5)]
    public void Lipstick_scribbled_over_her_mouth_keeps_to_the_lips_of_the_mouth_she_shows(int mouth)
    {
        using var world = new MakeupWorld(flow => flow.Data.AddDesignFaceData(DesignFaceStep.Mouth, mouth));
        Assert.Equal(mouth, world.Girl.Object.Get<GameCharacterController>()!.ShownMouth());
        world.OpenTab("Makeup_Lipstick");
        var scribble = new[] { (-0.14f, 0.06f), (-0.07f, -0.07f), (0, 0.06f), (0.07f, -0.07f), (0.14f, 0.06f), (0.14f, -0.03f), (-0.14f, -0.03f) };

        world.DragTool(world.Item("lipstick_002_1"), [.. scribble.Select(p => world.DrawnOnScreen(FacePaintLayout.MouthAt + new Vector2(p.Item1, p.Item2)))]);

        var before = world.Controller.mMakeupKit!.mTargetOriginPixels;
        var face = world.FaceTexture;
        var mask = Engine.Resources.ResourceLibrary.Load<Texture32>(PaintMasks.LipsMask(mouth))!;
        var size = face.Width;
        var changed = Enumerable.Range(0, before.Length).Where(t => face.Pixels[t] != before[t]).ToList();
        Assert.True(changed.Count > 200, $"only {changed.Count} texels painted");
        var off = changed.Count(t => mask.GetPixelBilinear((t % size + 0.5f) / size, (t / size + 0.5f) / size).A == 0);
        Assert.True(off == 0, $"{off} of {changed.Count} painted texels lie off the lips of mouth {mouth}");
    }

    private static void Leave(MakeupWorld world)
    {
        world.Flow.Request(GameSceneID.Map);
        Assert.True(world.Host.StepUntil(() => SceneObject.FindFirst<GameMakeupSceneManager>() == null, 300));
        Assert.True(world.Host.StepUntil(() => world.Flow.Main.SceneTranstionFinished, 300));
    }

    private static void Return(MakeupWorld world)
    {
        Assert.True(world.Flow.Change(GameSceneID.MakeUp));
        world.Host.StepSeconds(1.5f);
    }

    // The kits outlive the salon: a visit that did not start from the bare face would keep the last visit's paint,
    // and bake it into the face the next strokes mix with.
    [Theory]
    [InlineData("Makeup_Lipstick", "lipstick_002_1", AssetCategoryType.Makeup_Lipstick, "lips")]
    [InlineData("Makeup_Eyeshadow", "eyeshadow_003_1", AssetCategoryType.Makeup_EyeShadow, "lid")]
    [InlineData("Makeup_Eyelash", "eyelash_005_1", AssetCategoryType.Makeup_Eyelash, "lid")]
    [InlineData("Makeup_Painting", "painting_001_1", AssetCategoryType.Makeup_Painting, "forehead")]
    public void Each_visit_starts_from_her_bare_face_with_the_default_lashes(string tab, string item, AssetCategoryType category, string target)
    {
        using var world = new MakeupWorld();
        world.OpenTab(tab);
        world.Press(world.Item(item));
        var (bare, origin) = (Kit(world, category).mTargetTexture!.Pixels.ToArray(), Kit(world, category).mTargetOriginPixels.ToArray());
        var at = Target(target)(world);
        world.DragTool(world.Item(item), at + new Vector2(-12, 0), at + new Vector2(12, 0));
        Assert.NotEqual(bare, Kit(world, category).mTargetTexture!.Pixels);

        Leave(world);
        Return(world);

        Assert.Equal(bare, Kit(world, category).mTargetTexture!.Pixels);
        world.OpenTab(tab);
        world.Press(world.Item(item));
        Assert.Equal(origin, Kit(world, category).mTargetOriginPixels);
        Assert.Equal(bare, Kit(world, category).mTargetTexture!.Pixels);
    }

    [Fact]
    public void Her_accessories_are_put_away_while_she_sits_and_only_those_come_back_when_she_leaves()
    {
        var children = new Dictionary<string, SceneObject>();
        using var world = new MakeupWorld(flow =>
        {
            var girl = flow.World.Game.Injection.GetInstance<GamePlayerDressController>().CreateMainCharacter(true)!;
            foreach (var (name, active) in new[] { ("hat_accessories", true), ("bag_accessories", false), ("Scarf", true) })
            {
                var child = new SceneObject(name) { Active = active };
                child.Transform.SetParent(girl.Transform, false);
                children[name] = child;
            }
        });

        Assert.False(children["hat_accessories"].Active);
        Assert.False(children["bag_accessories"].Active);
        Assert.True(children["Scarf"].Active);
        Leave(world);
        Assert.True(children["hat_accessories"].Active);
        Assert.False(children["bag_accessories"].Active);
        Assert.True(children["Scarf"].Active);
    }

    // A flat fringe hangs over the whole forehead: while she sits it is pinned up clear of every forehead motif, and she
    // leaves with it down again.
    [Theory]
    [InlineData("hair_001_3")]
    [InlineData("hair_006_5")]
    [InlineData("hair_008_2")]
    [InlineData("hair_003_1")]
    [InlineData("hair_002_4")]
    public void Her_fringe_is_pinned_up_off_her_forehead_while_she_sits_and_let_down_when_she_leaves(string hair)
    {
        GameCharacterController? girl = null;
        using var world = new MakeupWorld(flow =>
        {
            girl = flow.World.Game.Injection.GetInstance<GamePlayerDressController>().CreateMainCharacter(true)!;
            girl.RequestNewClothByDesign(hair, false);
        });
        Assert.True(world.Host.StepUntil(() => girl!.IsAllClothReady, 60));
        world.Host.Step();
        var fringe = girl!.Object.GetAllInChildren<Engine.Rig.DollPart>().Single(p => GameMakeupSceneManager.IsFringe(p.Object.Name));
        var head = fringe.RootBone!;
        var headAt = DollProportions.At(DollProportions.Head);
        float WorldY(Vector2 doll) => Vector3.Transform(new Vector3(doll - headAt, 0), head.LocalToWorld).Y;
        var motifsTop = FacePaintLayout.ForeheadMotifs.Max(m => WorldY(m.Centre + new Vector2(0, m.Size)));

        Assert.Equal(hair[..8] + HairArt.FrontMark, fringe.Object.Name);
        Assert.True(fringe.Bake().Bounds.Min.Y > motifsTop, $"her fringe reaches down to {fringe.Bake().Bounds.Min.Y}, the motifs up to {motifsTop}");
        Assert.NotNull(head.Find(GameMakeupSceneManager.HeadbandName));
        Leave(world);
        Assert.True(fringe.Bake().Bounds.Min.Y < WorldY(FacePaintLayout.Forehead), "she left with her fringe still pinned up");
        Assert.Null(head.Find(GameMakeupSceneManager.HeadbandName));
    }

    // Every five seconds a coin is tossed; on heads she takes one of five poses and comes back to her sway two seconds on.
    [Fact]
    public void In_idle_she_strikes_one_of_five_poses_on_five_second_draws_and_holds_it_two_seconds()
    {
        using var world = new MakeupWorld();
        Rng.Global.Reseed(11);
        var animator = world.Manager.characterAnimator!;
        var frame = 1f / 30;
        var (rises, falls, poses, treeSeen) = (new List<float>(), new List<float>(), new List<float>(), 0);
        var (on, time) = (animator.GetBool(GameMakeupSceneManager.ToTreeParameter), 0f);

        for (var i = 0; i < 30 * 42; i++)
        {
            world.Host.Step();
            time += frame;
            var now = animator.GetBool(GameMakeupSceneManager.ToTreeParameter);
            if (now && !on)
            {
                rises.Add(time);
                poses.Add(animator.GetFloat(GameMakeupSceneManager.BlendParameter));
            }
            if (!now && on) falls.Add(time);
            if (now && animator.GetCurrentState(0).IsName(MakeupScene.PoseTree)) treeSeen++;
            on = now;
        }

        Assert.InRange(rises.Count, 2, 7);
        for (var k = 1; k < rises.Count; k++)
        {
            var draws = (rises[k] - rises[k - 1]) / world.Manager.flushTime;
            Assert.True(MathF.Abs(draws - MathF.Round(draws)) < 0.02f && MathF.Round(draws) >= 1, $"poses {rises[k - 1]} s and {rises[k]} s apart by {draws} draws");
        }
        Assert.All(rises.Zip(falls), p => Assert.Equal(GameMakeupSceneManager.TreeSeconds, p.Second - p.First, 1));
        Assert.All(poses, p => Assert.True(p is >= 0 and < GameMakeupSceneManager.IdleVariants && p == MathF.Floor(p), $"pose {p}"));
        Assert.True(treeSeen > 0, "she never took a pose");
    }

    // A lip or cheek tool lays its tap three times over each point it reaches, the others once: felt as paint that
    // covers at once where the lips and cheeks want it.
    [Theory]
    [InlineData("Makeup_Lipstick", "lipstick_002_1", AssetCategoryType.Makeup_Lipstick, 1, "lips", 3)]
    [InlineData("Makeup_Cheek", "cheek_002_1", AssetCategoryType.Makeup_Cheek, 2, "cheek", 3)]
    [InlineData("Makeup_Eyeshadow", "eyeshadow_003_1", AssetCategoryType.Makeup_EyeShadow, 3, "lid", 1)]
    [InlineData("Makeup_Painting", "painting_001_1", AssetCategoryType.Makeup_Painting, 2, "forehead", 1)]
    public void One_move_onto_her_face_lays_three_taps_with_a_face_tool_and_one_with_the_others(string tab, string item, AssetCategoryType category, int layer, string target, int taps)
    {
        const byte faint = 20;
        using var world = new MakeupWorld();
        world.OpenTab(tab);
        world.Press(world.Item(item));
        var kit = Kit(world, category);
        kit.CurrentBrush = new PavoMakeupBrush(Paint.PaintKitWorld.Solid(1, 1, new Color32(255, 255, 255, faint)), kit.CurrentBrush!.Size, kit.CurrentBrush.MixColor);

        // Pulled out to the right, away from her face.
        var start = world.ScreenOf(world.Item(item));
        world.Host.PointerDown(start);
        world.Host.Step();
        world.Host.StepSeconds(0.4f);
        var pointer = start;
        for (var i = 1; i <= 6; i++)
        {
            pointer = start + new Vector2(8 * i, 0);
            world.Host.PointerMove(pointer);
            world.Host.Step();
        }
        // Up to the top corner, off her head, so no stroke runs on from where the tip grazed her before.
        pointer += new Vector2(1180, 690) - world.TipOnScreen();
        world.Host.PointerMove(pointer);
        world.Host.Step();
        Assert.All(kit.mCanvasLayers[layer].LayerPixels, p => Assert.Equal(0, p.A));
        var at = target == "cheek" ? world.FaceOnScreen(FacePaintLayout.Cheek) : Target(target)(world);
        world.Host.PointerMove(pointer + (at - world.TipOnScreen()));
        world.Host.Step();
        var laid = kit.mCanvasLayers[layer].LayerPixels.Max(p => p.A);
        world.Host.PointerUp();
        world.Host.Step();

        Assert.Equal(faint * taps, laid);
    }

    // The motifs are the pattern a stroke uncovers: a short stroke across the middle of her forehead, as a child
    // draws it, shows each of them whole, not a sliver of the outer ones.
    [Theory]
    [InlineData("painting_001_1")]
    [InlineData("painting_002_1")]
    [InlineData("painting_003_1")]
    [InlineData("painting_004_1")]
    public void A_stroke_across_her_forehead_shows_every_motif_whole(string item)
    {
        using var world = new MakeupWorld();
        world.OpenTab("Makeup_Painting");
        world.Press(world.Item(item));
        // The press brings the camera close: aimed where her forehead is once it is there and she holds still for the tool.
        world.Host.StepSeconds(0.5f);

        world.DragTool(world.Item(item), () =>
        {
            var forehead = world.DrawnOnScreen(FacePaintLayout.Forehead);
            return [forehead + new Vector2(-15, 0), forehead + new Vector2(15, 0), forehead];
        });

        var kit = world.Controller.mMakeupPaintingKit!;
        var (layer, pattern) = (kit.mCanvasLayers[2].LayerPixels, kit.CurrentPattern!);
        var size = kit.mTargetTexture!.Width;
        var area = FacePaintLayout.FaceArea;
        byte Motif(int i) => pattern.PatternPixels[(int)((i / size + 0.5f) * pattern.MaskHeight / size) * pattern.MaskWidth + (int)((i % size + 0.5f) * pattern.MaskWidth / size)].A;
        Vector2 Doll(int i) => area.Min + new Vector2((i % size + 0.5f) / size, (i / size + 0.5f) / size) * area.Size;
        Assert.All(FacePaintLayout.ForeheadMotifs, motif =>
        {
            var ink = Enumerable.Range(0, layer.Length).Where(i => Vector2.Distance(Doll(i), motif.Centre) <= motif.Size && Motif(i) > 0).ToList();
            var shown = ink.Count(i => layer[i].A > 0);
            Assert.True(ink.Count > 100, $"the motif at {motif.Centre} has {ink.Count} texels");
            Assert.True(shown >= 0.9f * ink.Count, $"the motif at {motif.Centre} shows {shown} of {ink.Count} texels");
        });
    }
}
