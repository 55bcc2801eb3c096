using Engine.Core;
using Engine.Graphics;
using Engine.Physics;
using Engine.Resources;
using Engine.Rig;
using Engine.Scene;
using Game.Character;
using Game.GameCore;
using Game.Tests.Kernel;
using Xunit;

namespace Game.Tests.Character;

// The booted game over the shipped catalogue, with a generated part, material and "_t" variant for every model it names.
public sealed class DressRig : IDisposable
{
    public const string Bone = "Bip001 Spine";
    public const string PartSuffix = "_mesh";
    public const string OwnMaterial = "own";

    // With a saved database the rig starts as a restart would, over that file.
    public DressRig(string? savedDatabase = null)
    {
        if (savedDatabase != null)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(DatabaseOf(World))!);
            File.Copy(savedDatabase, DatabaseOf(World));
        }
        Assert.True(World.Boot());
        Assert.True(World.Host.StepUntilSettled(() => PavoAssetsManager.instance.GlobalConfigInit));
        RegisterCatalogueParts();
        Girl = MakeCharacter(GameCharacterController.MainCharacterName);
        Girl.playerDressController!.mCharacterTrans = Girl.Transform;
    }

    public ContextWorld World { get; } = new();

    public GameCharacterController Girl { get; }

    public GameData Data => World.Game.Injection.GetInstance<GameData>();

    public GameRecordStateModel Record => World.Game.Injection.GetInstance<GameRecordStateModel>();

    public void Dispose() => World.Dispose();

    public static string DatabaseOf(ContextWorld world) => Path.Combine(world.Host.DataRoot, "DB", "game.db");

    // A doll whose first child holds the cloth capsules and whose bone the generated parts are drawn on.
    public static GameCharacterController MakeCharacter(string name)
    {
        var root = new SceneObject(name);
        root.Add<Doll>();
        var capsules = new SceneObject("Colliders");
        capsules.Transform.SetParent(root.Transform, false);
        capsules.Add<HitCapsule>();
        new SceneObject(Bone).Transform.SetParent(root.Transform, false);
        return root.Add<GameCharacterController>();
    }

    // Every model the read catalogue names, as a part on the bone, with its "_t" variant and its materials.
    public static void RegisterCatalogueParts()
    {
        foreach (var entry in PavoAssetsManager.instance.GetAllPavoAssetsHolders())
            foreach (var model in entry.modelHolderList)
            {
                RegisterPart(model.fbxPath, entry.categoryType);
                RegisterPart(model.fbxPath + GameCharacterController.HatVariantMark, entry.categoryType);
                foreach (var material in model.materialHolderList)
                    ResourceLibrary.Register(material.materialPath, () => Material(material.materialPath, entry.categoryType));
            }
    }

    // Lashes and eye shadow carry a texture for the paint kits, as the shipped art gives them.
    private static Material Material(string path, AssetCategoryType category)
    {
        var material = new Material("Discolor") { Name = path };
        if (Game.Character.Art.ItemArt.IsPaintedOver(category)) material.MainTexture = new Engine.Graphics.Texture32(16, 16) { Name = path };
        return material;
    }

    // Wears by the rules and applies the batch in the next frame.
    public void Wear(GameCharacterController character, params string[] ids)
    {
        foreach (var id in ids) character.RequestNewClothByClothAssetData(id, false);
        World.Host.Step();
    }

    public static string[] Worn(GameCharacterController character) => [.. character.dicDressupStatus.Values.Select(item => item.targetAssetId)];

    private static void RegisterPart(string path, AssetCategoryType category) => ResourceLibrary.RegisterTemplate(path, () =>
    {
        var root = new SceneObject(path);
        var mesh = new SceneObject(path.Split('/')[^1] + PartSuffix);
        mesh.Transform.SetParent(root.Transform, false);
        var part = mesh.Add<DollPart>();
        part.SharedShape = new DollShape(path.Split('/')[^1], [Bone], []);
        if (category == AssetCategoryType.Crew_Cloth) part.SharedMaterials = [new Material("Unlit") { Name = OwnMaterial }];
        if (category == AssetCategoryType.Flag) mesh.Add<ClothFlag>();
        return root;
    });

    public static bool Alive(EngineObject? thing) => thing != null && thing.IsAlive;
}
