using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Scene;
using Engine.UI;
using Game.Character;
using Game.GameCore;
using Game.Salons.Makeup;
using Game.UI.Hints;
using Xunit;
using static Game.Character.AssetCategoryType;

namespace Game.Tests.Salons.Makeup;

// The hint hand and the tool tips of the salon.
public sealed class MakeupHintTests : IDisposable
{
    private readonly MakeupWorld world = new();

    public void Dispose() => world.Dispose();

    private GestureManager Hints => SceneObject.FindFirst<GestureManager>()!;

    private GameToolTipsController Tips => SceneObject.FindFirst<GameToolTipsController>()!;

    private UiImage? Hand => Hints.GesObj.Alive()?.Get<FeedTipHandView>()?.yours;

    [Fact]
    public void A_lifted_finger_brings_the_hand_a_second_later_and_it_moves_five_seconds_after()
    {
        world.Host.StepSeconds(8);
        world.Host.PointerDown(new Vector2(640, 360));
        world.Host.Step();
        Assert.Null(Hints.GesObj.Alive());

        world.Host.PointerUp();
        world.Host.Step();
        world.Host.StepSeconds(0.9f);
        Assert.Null(Hints.GesObj.Alive());
        world.Host.StepSeconds(0.2f);
        Assert.NotNull(Hints.GesObj.Alive());
        world.Host.StepSeconds(4.6f);
        Assert.False(Hand!.Enabled);
        world.Host.StepSeconds(0.6f);
        Assert.True(Hand!.Enabled);
    }

    [Theory]
    [InlineData(0.56f, "pos2")]
    [InlineData(0.55f, "close1")]
    [InlineData(0.5f, "close1")]
    public void The_hand_points_at_the_close_camera_places_from_z_055_down(float z, string end)
    {
        var camera = Camera.Main!.Transform;
        camera.Position = camera.Position with { Z = z };

        Hints.getEndPos(Makeup_Lipstick);

        Assert.Equal(end, Hints.pos!.Name);
    }

    [Theory]
    [InlineData(Makeup_Painting, "painting_003_1", MakeupTips.Forehead)]
    [InlineData(Makeup_Painting, "painting_005_1", MakeupTips.Face)]
    [InlineData(Makeup_Lipgloss, "", MakeupTips.Mouth)]
    [InlineData(Makeup_Eyeline, "", MakeupTips.Eyeline)]
    public void A_held_tool_shows_the_tip_of_where_it_goes(AssetCategoryType category, string item, string tip)
    {
        world.Data.curItemId = item;

        PavoSignals.ShowOrHideToolTipSignal.Dispatch(category, true);

        Assert.Equal([tip + "(Clone)"], Tips.listToolTips.Select(t => t.Name));
    }

    [Theory]
    [InlineData(Spa_Perfume)]
    [InlineData(Makeup_Eyebrow)]
    public void A_tip_request_without_a_tip_clears_the_tips_and_shows_none(AssetCategoryType category)
    {
        PavoSignals.ShowOrHideToolTipSignal.Dispatch(Makeup_Cheek, true);
        var shown = Tips.listToolTips.Single();

        PavoSignals.ShowOrHideToolTipSignal.Dispatch(category, true);
        world.Host.Step();

        Assert.Empty(Tips.listToolTips);
        Assert.Null(shown.Alive());
    }
}
