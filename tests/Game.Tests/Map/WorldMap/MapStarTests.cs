/*
 * Tests the star counter of the map: its text, its goal, the star that flies in and the sparkles
 * on arrival. A flight needs two things set before entry: a record with more stars than
 * originStar, the count last shown, and a scene noted with AddSceneFinishStar.
 * ReturningWithAStarFrom sets up that state, and the tests step through the flight and look just
 * before and after the star lands. The old count must stay up until then.
 */
using Engine.Scene;
using Game.GameCore;
using Game.Map.WorldMap;
using Xunit;

namespace Game.Tests.Map.WorldMap;

public class MapStarTests
{
    // Back from a scene that earned the first star, the map showed none last time.
    private static MapWorld ReturningWithAStarFrom(GameSceneID scene) => new(flow =>
    {
        // One star in the record against none shown last time is the difference that the map has
        // to animate.
        flow.Record.currentStar = 1;
        flow.Data.originStar = 0;
        flow.Data.AddSceneFinishStar(scene);
    }, waitForPlay: false, drawsFrames: true);

    [Fact]
    public void A_star_earned_in_dress_up_flies_into_the_counter_which_then_shows_the_new_count()
    {
        using var map = ReturningWithAStarFrom(GameSceneID.Dress);
        var manager = map.Manager;
        map.Host.Step();
        Assert.Equal("0 / 1", manager.txtStar!.Text);
        // Found by the start of its name, so an instance with something added to the template's
        // name still matches.
        var star = map.Layer.GetAllInChildren<Engine.UI.UiImage>().FirstOrDefault(i => i.Object.Name.StartsWith(GameMapSceneManager.StarTemplate, StringComparison.Ordinal))?.Object;
        Assert.NotNull(star);
        var iconScale = manager.iconStar!.Transform.LocalScale;

        // The star is still on its way at 1.45 s and has landed 0.15 s later, which pins the
        // arrival between 1.45 and 1.6 s after the first frame.
        map.Host.StepSeconds(1.45f);
        Assert.Equal("0 / 1", manager.txtStar.Text);
        map.Host.StepSeconds(0.15f);
        Assert.Equal("1 / 1", manager.txtStar.Text);
        Assert.Equal(1f, manager.proStar!.FillAmount);
        // The list of scenes is emptied on arrival, so the next entry has no star left to fly, and
        // the flying object is destroyed.
        Assert.Empty(map.Flow.Data.SceneFinishStar);
        Assert.False(star!.IsAlive);
        map.Host.StepSeconds(0.1f);
        // A tenth of a second after landing the icon must be over 10 % larger. Half a second later
        // it must be back at its own scale, so repeated pulses cannot make it grow.
        Assert.True(manager.iconStar.Transform.LocalScale.X > iconScale.X * 1.1f, "the star icon did not pulse");
        map.Host.StepSeconds(0.5f);
        Assert.Equal(iconScale.X, manager.iconStar.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void The_first_visit_of_a_run_shows_the_new_count_at_once()
    {
        using var map = new MapWorld(flow =>
        {
            flow.Record.currentStar = 1;
            // With -1 no count has been shown in this run, so there is nothing to fly from, and
            // the new count stands at once although a scene is noted.
            flow.Data.originStar = -1;
            flow.Data.AddSceneFinishStar(GameSceneID.Spa);
        }, waitForPlay: false, drawsFrames: true);
        map.Host.Step();
        Assert.Equal("1 / 1", map.Manager.txtStar!.Text);
    }

    /// <summary>
    /// The goal is one more than the completed shows, up to three: 0 gives 1, 2 gives 3, and 7
    /// stays at 3.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    [InlineData(7, 3)]
    public void The_star_goal_grows_with_the_shows_completed(int shows, int maxStar) =>
        Assert.Equal(maxStar, GameMapSceneManager.MaxStarFor(shows));

    [Fact]
    public void After_the_first_show_the_counter_reads_none_of_two()
    {
        using var map = new MapWorld(flow =>
        {
            flow.Record.ShowCompleteTimes = 1;
            flow.Record.currentStar = 0;
        }, drawsFrames: true);
        Assert.Equal("0 / 2", map.Manager.txtStar!.Text);
        // The goal is written back to the record as well, so text and record agree.
        Assert.Equal(2, map.Flow.Record.maxStar);
    }

    [Fact]
    public void The_counter_bursts_into_sparkles_that_show_over_the_bar_when_the_new_count_arrives()
    {
        using var map = ReturningWithAStarFrom(GameSceneID.Photo);
        var bar = map.Manager.proStar!.Transform.Parent!.Object;
        // The emitter may be inactive before the burst, so the search has to include inactive
        // objects.
        var sparkles = bar.GetInChildren<Engine.Particles.ParticleEmitter>(includeInactive: true)!;
        var view = SceneObject.FindActive("Canvas/StarCounter/Sparkles")!;
        var film = view.Get<MapStageView>()!;
        // Still before the landing: no particles, a fully transparent film, and both camera and
        // view switched off.
        map.Host.StepSeconds(1.2f);
        Assert.Equal(0, sparkles.ParticleCount);
        Assert.DoesNotContain(MapWorld.Film(view).Pixels, p => p.A > 0);
        Assert.Equal((false, false), Filming(film));

        // This makes 1.7 s, just after the star has landed, so the burst is under way.
        map.Host.StepSeconds(0.5f);
        Assert.True(sparkles.ParticleCount > 0, "the sparkles did not burst");
        // The alpha is checked on the film itself: particles that exist but are not drawn into it
        // would pass the count and fail here.
        Assert.Contains(MapWorld.Film(view).Pixels, p => p.A > 200);
        Assert.Equal((true, true), Filming(film));

        // An idle film would still cost the window a pass into its target every frame.
        map.Host.StepSeconds(sparkles.Duration + sparkles.StartLifetime.Max + 0.1f);
        Assert.Equal(0, sparkles.ParticleCount);
        Assert.Equal((false, false), Filming(film));
    }

    /// <summary>
    /// Camera and view are read as a pair because they have to switch together: a view without its
    /// camera would show an old picture, and a camera without its view would draw for nothing.
    /// </summary>
    private static (bool Camera, bool View) Filming(MapStageView film) => (film.stageCamera!.Enabled, film.Object.Get<Engine.UI.UiTexture>()!.Enabled);
}
