using System.Numerics;
using Engine.Resources;
using Engine.Rig;
using Engine.Scene;
using Game.Character;
using Game.GameCore;
using Game.GameCore.Title;
using Xunit;

namespace Game.Tests.GameCore.Title;

// The booted game on the title, with a small stand-in girl whose toes stand just above the ice, the shipped girl, or none.
internal static class TitleWorld
{
    public const float ToeHeight = 0.02f;

    // The country is chosen already unless a test asks for the first run's choice, which holds the intro while it is open.
    public static SceneFlowWorld Open(bool withGirl = true, Action<GameRecordStateModel>? record = null, float delta = 0.1f, bool shippedGirl = false,
        bool countryChosen = true)
    {
        var flow = new SceneFlowWorld(delta, drawsFrames: false);
        flow.Record.FirstChooseCountry = !countryChosen;
        if (!withGirl) flow.World.Game.Injection.GetInstance<GamePlayerDressController>().mDollPrefabName = "no_such_doll";
        else if (!shippedGirl) RegisterGirl();
        record?.Invoke(flow.Record);
        Assert.True(flow.Change(GameSceneID.CoverPage));
        flow.Host.Step(2);
        return flow;
    }

    public static GameCoverPagePlayerControl Player => SceneObject.FindFirst<GameCoverPagePlayerControl>()!;

    public static GameCoverPageManager Manager => SceneObject.FindFirst<GameCoverPageManager>()!;

    private static void RegisterGirl() =>
        ResourceLibrary.RegisterTemplate("player01", () =>
        {
            var model = new SceneObject("player01");
            model.Add<Doll>();
            var hips = Child(model.Transform, "Bip001", new Vector3(0, 0.9f, 0));
            Child(hips, GameCoverPagePlayerControl.LeftToe, new Vector3(-0.1f, ToeHeight - 0.9f, 0));
            Child(hips, GameCoverPagePlayerControl.RightToe, new Vector3(0.1f, ToeHeight - 0.9f, 0));
            return model;
        });

    private static Transform Child(Transform parent, string name, Vector3 at)
    {
        var child = new SceneObject(name).Transform;
        child.SetParent(parent, false);
        child.LocalPosition = at;
        return child;
    }
}
