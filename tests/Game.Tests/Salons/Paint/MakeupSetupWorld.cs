/*
 * Builds the fixture for makeup set-up tests: a headless host, a controller and quads standing for
 * head, eye shadow, eyelash and three nails. The constructor registers the masks and hands each
 * quad to the controller, with the head given twice, once for makeup and once for painting on its
 * detail texture. Setup then runs one set-up command against that controller, so tests read the
 * result from the controller or the quads. Dispose closes the host.
 */
using Engine.Graphics;
using Engine.Maths;
using Engine.Scene;
using Game.Character.Media;
using Game.Salons.Paint;

namespace Game.Tests.Salons.Paint;

// A controller with every region's target set on quads whose materials hold white textures, and the brush and masks registered.
public sealed class MakeupSetupWorld : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, so the host held in here exists before the targets
    /// below are built.
    /// </summary>
    public readonly PaintKitWorld Paint = new();
    public readonly GameMakeupController Controller = new();
    public readonly SceneObject Head = Target("head", 64, "Detail");
    public readonly SceneObject EyeShadow = Target("eyeshadow", 32, "Discolor");
    public readonly SceneObject Eyelash = Target("eyelash", 32, "Discolor");
    public readonly SceneObject[] Nails = [.. Enumerable.Range(0, 3).Select(i => Target("nail" + i, 16, "Discolor"))];

    public MakeupSetupWorld()
    {
        MakeupMasks.Register();
        PaintMasks.Register();
        Controller.SetMakeupTarget(Head.Transform, null);
        Controller.SetMakeupPaintingTarget(Head.Transform, GameMakeupController.DetailProperty);
        Controller.SetMakeupEyeShadowTarget(EyeShadow.Transform, null);
        Controller.SetMakeupEyeLashTarget(Eyelash.Transform, null);
        for (var i = 0; i < Nails.Length; i++) Controller.SetNailsTarget(Nails[i].Transform, null, i);
    }

    public void Dispose() => Paint.Dispose();

    public void Setup(Game.Character.AssetCategoryType category, Texture32 pattern) =>
        new GameMakeupSetupCommand { targetCategoryType = category, targetTexture = pattern, makeupController = Controller }.Execute();

    public static Texture32 Pattern(string name, Color32 colour)
    {
        var texture = PaintKitWorld.Solid(4, 4, colour);
        texture.Name = name;
        return texture;
    }

    private static SceneObject Target(string name, int size, string recipe)
    {
        var target = new SceneObject(name);
        var material = new Material(recipe);
        material.MainTexture = PaintKitWorld.Solid(size, size, new Color32(255, 255, 255, 255));
        // A recipe without the detail property keeps only its white main texture; one with it also
        // gets a fully clear detail texture of the same size.
        if (material.HasProperty(GameMakeupController.DetailProperty)) material.SetTexture(GameMakeupController.DetailProperty, PaintKitWorld.Solid(size, size, default));
        target.Add<QuadVisual>().SharedMaterial = material;
        return target;
    }
}
