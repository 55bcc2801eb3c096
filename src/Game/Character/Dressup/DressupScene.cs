using Engine.Resources;
using Game.GameCore;

namespace Game.Character.Dressup;

// The girl's dressing room "Dressup": the shared room with the back-to-map button and the girl's animator.
public static class DressupScene
{
    public static void Register() => Engine.Scenes.Scenes.Register(GameSceneID.Dress.GetSceneName(), Build);

    private static void Build()
    {
        var room = DressupRoom.Build(DressupArt.Room);
        // Added last: the manager reads its references when it registers.
        var manager = room.Canvas.Add<GameDressupSceneManager>();
        Wire(manager, room);
        manager.mirrorParent = room.MirrorHome;
        manager.BackMapButton = room.BackButton;
        manager.targetAnimatorController = DressupAnimations.Girl();
    }

    public static void Wire(GameDressupSceneBase manager, DressupRoom.Parts room)
    {
        System.ArgumentNullException.ThrowIfNull(manager);
        System.ArgumentNullException.ThrowIfNull(room);
        (manager.nextButton, manager.bubble, manager.mirrorModel) = (room.NextButton, room.Bubble, room.Mirror);
        manager.Hint = ResourceLibrary.Load<Engine.Resources.Template>(DressupContent.HintPath);
    }
}
