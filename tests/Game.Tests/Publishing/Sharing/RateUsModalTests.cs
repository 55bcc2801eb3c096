/*
 * Opens the rate-us modal through ShowRateUsCommand in the booted game and checks its content and
 * what the Later button leaves behind. The Bindings JSON puts the real RateUsService behind
 * IRateUsService; without it the twin answers and no modal opens. The tests share Open, which runs
 * the command and returns the view.
 */
using Engine.Core;
using Engine.Runtime;
using Game.Foundation.SceneObjects;
using Engine.Scene;
using Engine.UI;
using Game.Publishing.Sharing;
using Game.Tests.Kernel;
using Game.UI.Modals;
using Xunit;

namespace Game.Tests.Publishing.Sharing;

public class RateUsModalTests
{
    private const string Bindings = """[{"Bind":"IRateUsService","To":"RateUsService","Options":["ToSingleton","CrossContext"]}]""";

    /// <summary>
    /// The command gets its dependencies by injection before Execute, and three frames let the
    /// modal appear. The result is null when nothing opened, despite the null-forgiving mark, and
    /// the twin's test relies on that.
    /// </summary>
    private static RateUsView Open(ContextWorld world)
    {
        world.Main.Injection.Inject(new ShowRateUsCommand()).Execute();
        world.Host.Step(3);
        return SceneObject.FindFirst<RateUsView>()!;
    }

    [Fact]
    public void The_rules_open_the_masked_modal_and_later_with_never_show_keeps_it_closed_for_the_run()
    {
        using var world = new ContextWorld(bindingsJson: Bindings);
        Assert.True(world.Boot());
        // Pins WallClock.Now, so the display time can be compared exactly even after Open has run
        // frames.
        world.Host.SetWallClock(new DateTime(2025, 5, 5, 10, 0, 0));
        var service = world.Main.Injection.GetInstance<IRateUsService>();
        Assert.IsType<RateUsService>(service);

        var view = Open(world);
        Assert.NotNull(view);
        Assert.True(world.Main.Injection.GetInstance<IModalityManager>().IsModalPresent);
        Assert.Equal(WallClock.Now, world.Main.Injection.GetInstance<RateUsStateModel>().lastDisplayed);

        view.neverShowToggle!.IsOn = true;
        view.OnLaterClick();
        // Gives the modal time to close before the search for it.
        world.Host.StepSeconds(2);

        Assert.Null(SceneObject.FindFirst<RateUsView>());
        Assert.False(service.ShouldShowRateUs());
        world.Main.Injection.Inject(new ShowRateUsCommand()).Execute();
        world.Host.Step(3);
        Assert.Null(SceneObject.FindFirst<RateUsView>());
    }

    [Fact]
    public void The_modal_carries_its_three_buttons_and_the_never_show_box()
    {
        using var world = new ContextWorld(bindingsJson: Bindings);
        Assert.True(world.Boot());

        var view = Open(world);

        // Alive turns a missing or destroyed node into null, so a lost button fails the check
        // instead of throwing.
        foreach (var name in new[] { RateUsModalContent.CloseName, RateUsModalContent.LaterName, RateUsModalContent.RateName })
            Assert.NotNull(view.Transform.FindNode(name, true).Alive()?.Object.Get<UiButton>());
        Assert.False(view.neverShowToggle!.IsOn);
    }

    [Fact]
    public void With_the_twin_the_command_opens_nothing()
    {
        using var world = new ContextWorld();
        Assert.True(world.Boot());

        Assert.Null(Open(world));
        Assert.False(world.Main.Injection.GetInstance<IModalityManager>().IsModalPresent);
    }
}
