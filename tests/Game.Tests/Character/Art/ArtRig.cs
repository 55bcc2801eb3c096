/*
 * Boots a whole game world for the character art tests and gives them ways to make characters,
 * dress them and photograph the result. The constructor listens to the log before booting, steps
 * the host until the global config is in, then takes the dress controller and empties the warning
 * list, so a test starts without the warnings of the boot. Photo needs no instance: it puts a
 * camera of its own in the scene for one picture.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Logging;
using Engine.Maths;
using Engine.Scene;
using Game.Character;
using Game.GameCore;
using Game.Map.WorldMap;
using Game.Tests.Kernel;
using Xunit;

namespace Game.Tests.Character.Art;

// The booted game with its own character art, a camera in front of the dolls and the warnings logged.
public sealed class ArtRig : IDisposable
{
    public const int PhotoSize = 256;
    private readonly Action<string, string, LogType> record;

    public ArtRig()
    {
        // Held in a field because Dispose must take this same delegate off the static event;
        // otherwise a finished rig would go on collecting messages.
        record = (message, _, type) =>
        {
            if (type is LogType.Warning or LogType.Error or LogType.Exception) Warnings.Add(message);
        };
        Log.MessageReceived += record;
        Assert.True(World.Boot());
        Assert.True(World.Host.StepUntilSettled(() => PavoAssetsManager.instance.GlobalConfigInit));
        Factory = World.Game.Injection.GetInstance<GamePlayerDressController>();
        Warnings.Clear();
    }

    public ContextWorld World { get; } = new();

    public GamePlayerDressController Factory { get; }

    public List<string> Warnings { get; } = [];

    public GameData Data => World.Game.Injection.GetInstance<GameData>();

    public void Dispose()
    {
        Log.MessageReceived -= record;
        World.Dispose();
    }

    public GameCharacterController Girl() => Factory.CreateMainCharacter(false)!;

    public GameCharacterController Make(string name, DressPersonType type) => Factory.CreateNewCharaterTrans(name, type, 0)!;

    public void Wear(GameCharacterController character, params string[] ids)
    {
        foreach (var id in ids) character.RequestNewClothByDesign(id, false);
        // The requests are all made first and share these two frames, so callers see the clothes
        // together after the second one.
        World.Host.Step();
        World.Host.Step();
    }

    /// <summary>What a camera sees of the doll-unit square around <paramref name="centre"/>, drawn with the real renderer.</summary>
    public static Texture32 Photo(Vector2 centre, float size)
    {
        var holder = new SceneObject("ArtRigCamera");
        holder.Transform.Position = new Vector3(centre, -10);
        var camera = holder.Add<Camera>();
        // OrthoSize is half the visible height: a size of 1.4 sets 0.7, and the square picture
        // then spans 1.4 units over 256 pixels.
        camera.OrthoSize = size / 2;
        var picture = AvatarCapture.CaptureScreenBySize(camera, new RectInt(0, 0, PhotoSize, PhotoSize), Color.Black);
        EngineObject.DestroyNow(holder);
        return picture;
    }
}
