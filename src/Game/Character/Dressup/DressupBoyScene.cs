using Engine.Core;
using Game.GameCore;

namespace Game.Character.Dressup;

// The boy's dressing room "DressupBoy": the same room in sky blue, without the way back to the map.
public static class DressupBoyScene
{
    public static void Register() => Engine.Scenes.Scenes.Register(GameSceneID.DressBoy.GetSceneName(), Build);

    private static void Build()
    {
        var room = DressupRoom.Build(DressupArt.BoyRoom);
        EngineObject.Destroy(room.BackButton);
        room.Canvas.Add<GameDressupUIController>();
        var manager = room.Canvas.Add<GameDressupBoySceneManager>();
        DressupScene.Wire(manager, room);
        manager.targetAnimatorController = DressupAnimations.Boy();
    }
}
