/*
 * Plays spa visits from the first payment to the salon that follows, watching the state they leave
 * behind. SpaWorld opens the visit and records payments and finished categories; the tests then
 * score categories on the plate, stroke a tool over the face or change the scene. Scene changes
 * and animations need frames, so the host is stepped before results are read. Leaving must free
 * the girl's kits and bring the main girl back, and a new visit must start on new kits.
 */
using System.Numerics;
using Engine.Scene;
using Game.Character;
using Game.GameCore;
using Game.Salons.Makeup;
using Game.Salons.Paint;
using Game.Salons.Spa;
using Xunit;
using static Game.Character.AssetCategoryType;

namespace Game.Tests.Salons.Spa;

// A whole visit: what the eight categories pay, the end of the visit and the next salon after it.
public sealed class SpaRunTests : IDisposable
{
    private bool _mainWasActive;
    private readonly SpaWorld world;

    /// <summary>
    /// The world is made here because the callback writes an instance field, which a field
    /// initialiser may not do. The callback creates the main girl and notes whether she is active,
    /// for the test that checks her return.
    /// </summary>
    public SpaRunTests() => world = new SpaWorld(flow =>
    {
        var main = flow.World.Game.Injection.GetInstance<GamePlayerDressController>().CreateMainCharacter(true)!;
        _mainWasActive = main.Object.Active;
    });

    public void Dispose() => world.Dispose();

    private static readonly AssetCategoryType[] Eight = [Spa_Cleanser, Spa_Mask, Spa_Pimple, Spa_Nosestrip, Spa_Steam, Spa_Pouch, Spa_Concealer, Spa_Perfume];

    [Fact]
    public void Each_category_pays_five_pieces_and_13_once_and_the_bar_fills_while_the_eighth_pays()
    {
        var gifts = 0;
        PavoSignals.GameGenerGiftSignal.AddListener(() => gifts++);
        foreach (var category in Eight.Take(7))
        {
            world.Plate!.StarScore(category);
            // Scoring a category a second time must pay nothing, so seven categories scored twice
            // give seven payments.
            world.Plate!.StarScore(category);
        }
        // Waits long enough for the payments to arrive, so that no gift after seven is a real
        // result and not just an early look.
        world.Host.StepSeconds(30);
        Assert.Equal(Enumerable.Repeat((5, 13), 7), world.Payments);
        Assert.Equal(0, gifts);

        world.Plate!.StarScore(Spa_Perfume);
        // The gift comes some frames after the score, so the host steps until the signal has been
        // heard, up to a limit.
        Assert.True(world.Host.StepUntil(() => gifts > 0, 900));

        Assert.Equal(8, world.Payments.Count);
        Assert.True(world.Host.StepUntil(() => world.Manager!.nextButton!.Transform.LocalScale.X > 0.5f, 300));
    }

    [Fact]
    public void Leaving_removes_her_and_gives_back_the_main_girl_then_the_makeup_salon_starts_on_fresh_kits()
    {
        var dress = world.Flow.World.Game.Injection.GetInstance<GamePlayerDressController>();
        // During the visit the main girl is hidden and the spa girl is the current one; the checks
        // after the change expect the reverse.
        Assert.False(dress.mCharacterController!.Object.Active);
        Assert.Equal(GameSpaSceneManager.CharacterName, dress.mCurCharacterController!.selfCharacterName);

        Assert.True(world.Flow.Change(GameSceneID.MakeUp));
        world.Host.StepSeconds(1.5f);

        Assert.False(dress.dicCharacters.ContainsKey(GameSpaSceneManager.CharacterName));
        Assert.Null(SceneObject.FindActive(GameSpaSceneManager.CharacterName + GameCharacterController.ParentSuffix));
        Assert.Same(dress.mCharacterController, dress.mCurCharacterController);
        // Proves that she was active at the start, so the comparison below can't pass on the
        // field's default of false.
        Assert.True(_mainWasActive);
        Assert.Equal(_mainWasActive, dress.mCharacterController.Object.Active);
        // A paint kit's warnings start with its class name, so filtering on "Kit" catches one set
        // up on an object that is gone.
        Assert.Empty(world.Host.Log.Where(l => l.Type == Engine.Logging.LogType.Exception || l.Message.Contains("Kit", StringComparison.Ordinal)).Select(l => l.Message));
        Assert.NotNull(SceneObject.FindFirst<GameMakeupSceneManager>());
    }

    [Fact]
    public void Leaving_lets_the_kits_of_her_face_go_with_her()
    {
        // The kits are taken before leaving because the controller drops its references, and they
        // must still be inspected afterwards.
        var (main, spa) = (world.MainKit, world.Controller.mSpaKit!);
        // Without layers to begin with, finding none after leaving would prove nothing.
        Assert.NotEmpty(main.mCanvasLayers);

        Assert.True(world.Flow.Change(GameSceneID.Map));

        Assert.Null(world.Controller.mMainMakeupKit);
        Assert.Null(world.Controller.mSpaKit);
        foreach (var kit in new[] { main, spa })
        {
            Assert.Empty(kit.mCanvasLayers);
            Assert.Empty(kit.mTargetOriginPixels);
            Assert.False(kit.IsLive);
        }
    }

    [Fact]
    public void A_second_visit_paints_all_dirt_again_on_fresh_kits()
    {
        var first = world.MainKit;
        // Wipes layer 3 in the first visit, so paint found there in the second can only come from
        // a new set-up.
        world.Flow.World.Game.Injection.GetInstance<SpaCleanMainPaintSignal>().Dispatch(Spa_Mask, true);

        Assert.True(world.Flow.Change(GameSceneID.Map));
        Assert.True(world.Flow.Change(GameSceneID.Spa));
        // The old kit must be replaced and the plate filled before the layers are read, which
        // takes some frames after the scene change.
        Assert.True(world.Host.StepUntil(() => world.Controller.mMainMakeupKit != first && world.Plate?.Transform.ChildCount > 0, 300));

        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 101], world.MainKit.mSortedCanvasLayers.Select(l => l.LayerId));
        Assert.Contains(world.MainKit.mCanvasLayers[3].LayerPixels, p => p.A > 0);
        Assert.Empty(world.Payments);
    }

    [Fact]
    public void The_fourth_eye_bag_point_ends_the_category_and_lifts_the_whole_layer()
    {
        world.Open("Spa_Pouch");
        var roller = world.Tool<GameSpaPaintItemView>();
        // The tip's position is passed as a function, so it can be read again as the tool moves
        // along the points.
        world.Stroke(roller.Object, () => world.TipOnScreen(roller), SpaCheckpoints.EyeBags);

        Assert.Contains(Spa_Pouch, world.Over);
        // The step's enum value is also the layer's id. The stroke passes over the points only, so
        // a layer clear everywhere shows that ending the category erased the rest.
        Assert.All(world.MainKit.mCanvasLayers[(int)MakeupStepType.Pouch].LayerPixels, p => Assert.Equal(0, p.A));
        Assert.Equal([(5, 13)], world.Payments);
        Assert.Contains(Spa_Pouch, world.Data.listTipCategoryDatas);
        // The next tab is selected with a delay, not at the moment the category ends.
        world.Host.StepSeconds(1);
        Assert.True(world.Tab("Spa_Concealer").isSelect);
    }
}
