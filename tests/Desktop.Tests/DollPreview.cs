using System.Numerics;
using Engine.Graphics;
using Engine.Maths;
using Engine.Core;
using Engine.Scene;
using Engine.Scenes;
using Game.Character;
using Game.Kernel.Boot;

namespace Desktop.Tests;

/// <summary>A small stage in an empty scene: its own camera before a pale sky, with characters made by the factory.</summary>
internal static class DollPreview
{
    // Builds the stage once the empty scene is the active one; the kept factory survives the change.
    private sealed class Director : Component
    {
        public Action? build;

        protected override void OnUpdate()
        {
            if (build == null || Scenes.Active.Name != BootContent.EmptyScene) return;
            var then = build;
            build = null;
            Stage();
            then();
            Destroy(Object);
        }
    }

    /// <summary>Leaves the menu for the empty scene and puts the characters on the stage there.</summary>
    public static void Open(Action build)
    {
        var director = new SceneObject("PreviewDirector");
        Scenes.KeepAcrossLoads(director);
        director.Add<Director>().build = build;
        Scenes.Load(BootContent.EmptyScene);
    }

    public const float OrthoSize = 3.6f;
    public static readonly Vector3 CameraAt = new(0, 2.9f, -10);
    public static readonly Color Backdrop = Color.FromHex("#DCEFFB");

    // Ada's and the boy's default outfits as the game puts them on.
    public static readonly string[] AdaOutfit =
    [
        "head_001", "eyelash_001", "eyecolor_001_1", "eyebrow_001_1", "eyeshadow_001", "hand_001", "leg_001", "top_001_1", "skirts_001_1", "shoes_003_1",
        "Nail_Nail_1_001_1", "Nail_Nail_2_001_1", "Nail_Nail_3_001_1", "Nail_Nail_4_001_1", "Nail_Nail_5_001_1", "hair_002_1", "flag_001",
    ];

    public static readonly string[] BoyOutfit = ["boy_head", "boy_eye", "boy_body", "boy_hair_001_1", "boy_shoes_001_1", "Boy_Top_001_1", "Boy_Bottom_001_1", "flag_002"];

    private static void Stage()
    {
        var camera = new SceneObject("PreviewCamera");
        camera.Transform.Position = CameraAt;
        var lens = camera.Add<Camera>();
        (lens.OrthoSize, lens.Depth, lens.Background) = (OrthoSize, 100, Backdrop);
    }

    public static GameCharacterController Dress(GameCharacterController character, float x, params string[] outfit)
    {
        character.Transform.Parent!.Position = new Vector3(x, 0, 0);
        foreach (var id in outfit) character.RequestNewClothByDesign(id, false);
        return character;
    }

    public static GameCharacterController Girl() => GamePlayerDressController.Instance!.CreateMainCharacter(false)!;

    public static GameCharacterController Boy() => GamePlayerDressController.Instance!.CreateNewCharaterTrans("PreviewBoy", DressPersonType.boy, 0)!;
}
