/*
 * Drives the world map in a headless host and checks when it takes input and when it asks for
 * another scene. MapWorld opens the map past its opening pan, or with waitForPlay: false while the
 * pan still runs. Taps come as host clicks or as button signals dispatched by hand, and results
 * are read from map.Requests, the manager's state, the layer's transform and the shared
 * PointerRouter. Time moves on only through the host's steps, so a test has to step past a zoom or
 * pan before it reads the outcome.
 */
using Engine.Scene;
using System.Numerics;
using Engine.Input;
using Engine.Resources;
using Game.GameCore;
using Game.Tests.UI.Modals;
using Game.Map.WorldMap;
using Game.UI.Buttons;
using Xunit;

namespace Game.Tests.Map.WorldMap;

public class GameMapSceneManagerTests
{
    [Fact]
    public void A_tap_on_the_dress_up_house_zooms_onto_it_and_loads_dress_up_a_second_later()
    {
        using var map = new MapWorld();
        map.Host.ClickOn(map.Building("DressUp"));
        map.Host.Step();
        // Pointer input is off for the whole zoom and comes back once the scene has been asked
        // for.
        Assert.False(PointerRouter.Current.Enabled);

        // By 0.85 seconds the layer has reached its target but the request is still held back; the
        // next 0.2 seconds carry the clock past the full second.
        map.Host.StepSeconds(0.85f);
        Assert.Equal(new Vector3(1000, 150, 0), map.Layer.Transform.LocalPosition);
        Assert.Equal(new Vector3(1.5f), map.Layer.Transform.LocalScale);
        Assert.Empty(map.Requests);

        map.Host.StepSeconds(0.2f);
        Assert.Equal([GameSceneID.Dress], map.Requests);
        Assert.True(PointerRouter.Current.Enabled);
        Assert.Equal(EnteySceneClickType.From_Map_Click, map.Flow.Data.mClickEnteySceneType);
        Assert.Equal(GameMapSceneManager.PlayStatus.Finish, map.Manager.playStatus);
    }

    // The zoom moves the layer so the house ends up in the middle of the screen: every zoom has its house there.
    [Theory]
    [InlineData(GameSceneID.Dress)]
    [InlineData(GameSceneID.Photo)]
    [InlineData(GameSceneID.Show)]
    [InlineData(GameSceneID.Nail)]
    [InlineData(GameSceneID.Restaurant)]
    [InlineData(GameSceneID.Clinic)]
    [InlineData(GameSceneID.Gym)]
    [InlineData(GameSceneID.Spa)]
    [InlineData(GameSceneID.MakeUp)]
    [InlineData(GameSceneID.HairSalon)]
    public void Each_zoom_target_centres_a_house_of_its_scene(GameSceneID scene)
    {
        var target = GameMapSceneManager.ZoomTarget(scene);
        // SingleOrDefault throws on a second house with the same scene, so this also keeps each
        // zoomed scene to one house.
        var house = MapScene.Buildings.SingleOrDefault(b => b.Scene == scene);

        Assert.NotNull(target);
        Assert.NotNull(house);
        // A point of the layer is centred when the layer moves by minus its position times the
        // scale. For the dress-up target (1000, 150) at scale 1.5 the house stands near (-667,
        // -100); up to 2 units of rounding are let through.
        Assert.True(Vector2.Distance(target.Value, -GameMapSceneManager.ZoomScale * house.At) < 2, $"{scene} zooms to {target} for a house at {house.At}");
    }

    [Fact]
    public void A_tap_on_the_nail_house_zooms_onto_it_and_loads_the_nail_salon()
    {
        using var map = new MapWorld();
        map.Host.ClickOn(map.Building("Nail"));
        map.Host.StepSeconds(GameMapSceneManager.ZoomWaitSeconds + 0.2f);

        Assert.Equal(new Vector3(GameMapSceneManager.ZoomTarget(GameSceneID.Nail)!.Value, 0), map.Layer.Transform.LocalPosition);
        Assert.Equal([GameSceneID.Nail], map.Requests);
    }

    /// <summary>
    /// No step is made between the dispatch and the asserts, so the request has to be made inside
    /// the signal's handler, with the layer left where it was.
    /// </summary>
    [Theory]
    [InlineData(PavoUIButtonId.Map_CoverShot, GameSceneID.CoverShoot)]
    [InlineData(PavoUIButtonId.Map_DressupBoy, GameSceneID.DressBoy)]
    [InlineData(PavoUIButtonId.Map_CoverPage, GameSceneID.CoverPage)]
    public void Houses_without_a_zoom_switch_at_once(PavoUIButtonId id, GameSceneID scene)
    {
        using var map = new MapWorld();
        var before = map.Layer.Transform.LocalPosition;

        PavoSignals.pavoUIButtonIdSignal.Dispatch(id);

        Assert.Equal([scene], map.Requests);
        Assert.Equal(before, map.Layer.Transform.LocalPosition);
        Assert.Equal(EnteySceneClickType.From_Map_Click, map.Flow.Data.mClickEnteySceneType);
    }

    [Fact]
    public void The_restaurant_loads_its_own_scene_not_the_nail_salon()
    {
        using var map = new MapWorld();
        PavoSignals.pavoUIButtonIdSignal.Dispatch(PavoUIButtonId.Map_Resturant);
        // The restaurant does have a zoom, so its request comes only after the wait of about a
        // second.
        map.Host.StepSeconds(1.1f);
        Assert.Equal([GameSceneID.Restaurant], map.Requests);
    }

    [Fact]
    public void Taps_named_buttons_and_drags_before_the_opening_pan_ends_are_dropped()
    {
        using var map = new MapWorld(waitForPlay: false);
        // One second here and 1.2 below still end inside the opening pan, which the last two
        // asserts confirm: input is off and the strip has moved on from x.
        map.Host.StepSeconds(1);
        var x = map.Layer.Transform.Position.X;

        PavoSignals.pavoUIButtonIdSignal.Dispatch(PavoUIButtonId.Map_Dressup);
        PavoSignals.pavoUIButtonIdSignal.Dispatch(PavoUIButtonId.Map_CoverShot);
        PavoSignals.pavoUIButtonNameSignal.Dispatch("Story4_Dressup");
        // The handler is called directly because the router is off during the pan and would not
        // deliver a drag made with the pointer.
        map.Manager.onDragGestureHandler(new DragEvent(GesturePhase.Updated, Vector2.Zero, Vector2.Zero, new Vector2(500, 0), new Vector2(500, 0)));
        map.Host.StepSeconds(1.2f);

        Assert.Empty(map.Requests);
        Assert.Equal(GameMapSceneManager.PlayStatus.None, map.Manager.playStatus);
        Assert.False(PointerRouter.Current.Enabled);
        Assert.NotEqual(x, map.Layer.Transform.Position.X);
    }

    // No button of the map answers before the pan ends, but any command may still change the scene; the router is the
    // host's, so the next scene must not find it off.
    [Theory]
    [InlineData(0.1f)]
    [InlineData(1.5f)]
    public void A_scene_change_asked_for_while_the_map_pans_in_leaves_pointer_input_on(float seconds)
    {
        using var map = new MapWorld(waitForPlay: false);
        // The seconds are counted from the end of the scene transition, so both cases, early and
        // late, fall within the pan.
        Assert.True(map.Host.StepUntil(() => map.Flow.Main.SceneTranstionFinished, 300));
        map.Host.StepSeconds(seconds);
        Assert.False(PointerRouter.Current.Enabled);

        Assert.True(map.Flow.Change(GameSceneID.CoverPage));
        // Waits as long as a whole pan and the unlocking of input would take, so that anything the
        // departed map left running has had its time before the router is checked.
        map.Host.StepSeconds(GameMapSceneManager.OpeningPanSeconds + GameMapSceneManager.UnlockInputSeconds);

        Assert.Null(Engine.Scene.SceneObject.FindFirst<GameMapSceneManager>());
        Assert.True(PointerRouter.Current.Enabled);
    }

    [Fact]
    public void The_opening_pan_sweeps_the_strip_across_its_soft_range()
    {
        using var map = new MapWorld(waitForPlay: false);
        var start = map.Layer.Transform.Position.X;
        Assert.True(map.Host.StepUntil(() => map.Manager.playStatus == GameMapSceneManager.PlayStatus.Play, 400));

        // The two equations together fix both ends of the pan: it starts at recordPos.X - leftDis
        // and ends at recordPos.X + leftDis, a sweep of twice leftDis. The farther limit
        // leftMaxDis has to stay beyond that.
        Assert.Equal(start + 2 * map.Manager.leftDis, map.Layer.Transform.Position.X, 2);
        Assert.Equal(map.Manager.recordPos.X + map.Manager.leftDis, map.Layer.Transform.Position.X, 2);
        Assert.True(map.Manager.leftMaxDis > map.Manager.leftDis && map.Manager.leftDis > 0);
    }

    [Fact]
    public void A_name_typed_with_markup_shows_as_typed()
    {
        // The name is set in the setup callback, before the map opens, because the label is filled
        // as the map comes up. RichText has to be off, or the tags would be read as markup and not
        // shown.
        using var map = new MapWorld(flow => flow.Data.curCharacterName = "<b>x</b>");
        var label = map.Manager.m_CharacterNameText!;
        Assert.Equal("<b>x</b>", label.Text);
        Assert.False(label.RichText);
        Assert.StartsWith(GameMapSceneManager.LevelPrefix, map.Manager.LVText!.Text);
    }

    [Fact]
    public void The_back_key_is_left_to_a_popup_over_the_map()
    {
        using var map = new MapWorld();
        map.Flow.Data.curMapPopupStatus = 1;
        // False means the map did not use the key. The single CoverPage request at the end proves
        // that this first call asked for nothing either.
        Assert.False(map.Manager.ProcessBackkeyEvent());
        map.Flow.Data.curMapPopupStatus = 0;
        Assert.True(map.Manager.ProcessBackkeyEvent());
        Assert.Equal([GameSceneID.CoverPage], map.Requests);
    }

    [Fact]
    public void The_ranking_button_opens_the_ranking_popup_over_the_map_and_leaves_it_the_back_key()
    {
        using var map = new MapWorld();
        PavoSignals.pavoUIButtonNameSignal.Dispatch("RankButton");
        map.Host.Step();
        Assert.NotNull(SceneObject.FindFirst<Game.Map.Rankings.RankPrefabView>());
        // This status is what makes ProcessBackkeyEvent decline the key, so the popup has to set
        // it as soon as it opens.
        Assert.Equal(1, map.Flow.Data.curMapPopupStatus);
        Assert.False(map.Manager.ProcessBackkeyEvent());
        Assert.DoesNotContain(map.Flow.World.Lines, l => l.Message.Contains("RankBackground is null", StringComparison.Ordinal));
    }

    [Fact]
    public void The_feed_popup_is_asked_for_once_per_entry_while_a_photo_waits()
    {
        var opened = 0;
        using var map = new MapWorld(flow =>
        {
            flow.Data.mNeedShowStagram = true;
            // The template stands in for the feed popup and counts how often it is built, which is
            // how often the map asked for it.
            ResourceLibrary.RegisterTemplate(GameMainController.VideoBackgroundPath, () =>
            {
                opened++;
                return ModalWorld.Modal("VideoBackground").Object;
            });
        });
        Assert.True(map.Flow.Data.popupIsShow);
        // The photo's flag is still set during these two seconds, so a map that checked it on
        // every frame would open the popup again.
        map.Host.StepSeconds(2);
        Assert.Equal(1, opened);

        // The popup has gone; only the feed clears the photo's flag.
        map.Flow.Data.popupIsShow = false;
        Enter(map);
        Assert.Equal(2, opened);

        map.Flow.Data.popupIsShow = false;
        // With the photo's flag cleared, a new entry must leave the count at 2.
        map.Flow.Data.mNeedShowStagram = false;
        Enter(map);
        Assert.Equal(2, opened);
    }

    /// <summary>
    /// Goes by way of the cover page so that the map is left and entered afresh, then gives it a
    /// second to ask for its popup. A refused change fails here and not later in the count.
    /// </summary>
    private static void Enter(MapWorld map)
    {
        Assert.True(map.Flow.Change(GameSceneID.CoverPage));
        Assert.True(map.Flow.Change(GameSceneID.Map));
        map.Host.StepSeconds(1);
    }
}
