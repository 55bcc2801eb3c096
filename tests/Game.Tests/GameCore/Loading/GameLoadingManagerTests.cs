/*
 * Covers the loading screen built from its template: its layout on different screen shapes, its
 * moving parts, and how it holds back toasts. Both tests load the template directly, so no scene
 * change is under way.
 */
using Game.Foundation.Studio;
using Game.GameCore.Loading;
using Xunit;

namespace Game.Tests.GameCore.Loading;

public class GameLoadingManagerTests
{
    /// <summary>
    /// 1024 by 768 is a ratio of about 1.33 and 1280 by 720 about 1.78; the limit for moving the
    /// title lies between them.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, true)]
    [InlineData(1280, 720, false)]
    public void On_a_screen_narrower_than_wide_the_title_moves_down_and_the_snowflake_turns(int width, int height, bool moved)
    {
        using var flow = new SceneFlowWorld();
        flow.Host.Resize(width, height);
        flow.Host.Step();

        var screen = PVLoad.LoadGameObject(SceneTransitionContent.TemplatePath, null)!.Get<GameLoadingManager>()!;
        // Read before any step, while the title still has the template's height.
        var templateHeight = screen.m_Title!.Transform.LocalPosition.Y;
        flow.Host.Step(3);

        Assert.Equal(moved ? GameLoadingManager.NarrowTitleHeight : templateHeight, screen.m_Title.Transform.LocalPosition.Y);
        // The last argument rounds to one decimal, so the turn has to be visible and not just a
        // rounding error.
        Assert.NotEqual(0, screen.m_BigSnowImage!.Transform.LocalEulerAngles.Z, 1);
        Assert.Equal(1, screen.m_ProcressBarImage!.FillAmount);
    }

    // The bar and its words fill the bottom of the screen, where a toast shows.
    [Fact]
    public void A_toast_waits_while_the_loading_screen_is_up_and_shows_once_it_is_gone()
    {
        using var flow = new SceneFlowWorld(drawsFrames: false);
        var screen = PVLoad.LoadGameObject(SceneTransitionContent.TemplatePath, null)!;
        flow.Host.Step();
        Engine.UI.Toast.Show("Saved to your album", Engine.UI.Toast.LongSeconds);
        flow.Host.StepSeconds(1);

        Assert.Equal("", Engine.UI.Toast.Current);
        // Destroying the screen is what releases the waiting toast; half a second is enough for it
        // to appear.
        Engine.Core.EngineObject.Destroy(screen);
        flow.Host.StepSeconds(0.5f);
        Assert.Equal("Saved to your album", Engine.UI.Toast.Current);
    }
}
