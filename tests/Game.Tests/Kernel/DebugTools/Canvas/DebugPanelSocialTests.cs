/*
 * Drives the debug panel's handlers directly in a booted world and checks the effect in the rows
 * shown, the log or the stored preferences. Panel and world come from the helpers of
 * DebugPanelTests.
 */
using Engine.Scene;
using Game.Kernel.DebugTools;
using Game.Kernel.DebugTools.Canvas;
using Game.Kernel.DebugTools.TestSuites;
using Xunit;

namespace Game.Tests.Kernel.DebugTools.Canvas;

public class DebugPanelSocialTests
{
    private static ContextWorld Booted(bool debugBuild = true) => DebugPanelTests.Booted(debugBuild);

    private static DebugPanel Panel() => DebugPanelTests.Panel();

    [Fact]
    public void The_requests_suite_shows_one_passing_and_one_failing_case()
    {
        using var world = Booted();
        Panel().OnTestRequests();
        // Gives the suite view a frame to appear before its rows are collected.
        world.Host.Step();

        var rows = SceneObject.FindFirst<TestSuiteView>()!.layout!.GetAllInChildren<TestCaseView>();
        foreach (var row in rows) row.RunTest();

        // Compared in row order, so the passing case has to come first.
        Assert.Equal([TestCaseView.ResultColor(TestCaseResultCode.Success), TestCaseView.ResultColor(TestCaseResultCode.Failure)],
            rows.Select(r => r.resultImage!.Color));
        Assert.Equal(["Success!", "Failed"], rows.Select(r => r.details!.Text));
        Assert.Single(world.Containing("Dummy test"));
        Assert.Single(world.Containing("Dummy failing test"));
    }

    [Fact]
    public void The_achievement_reset_reaches_the_game_service()
    {
        using var world = Booted();

        Panel().ResetAchievements();

        Assert.Single(world.Containing("resetting achievements"));
    }

    [Fact]
    public void In_a_release_build_the_player_switch_leaves_the_player_as_it_was()
    {
        using var world = Booted(debugBuild: false);
        // Written after the boot, so that nothing in the start sequence can change it before the
        // switch is tried.
        Game.Data.Models.VXPlayerPrefs.SetValue("playerId", "42");

        Panel().OnSubmitNewPlayerId("7");

        // The fallback "0" differs from "42", so a deleted entry fails as well as a replaced one.
        Assert.Equal("42", Game.Data.Models.VXPlayerPrefs.GetValue("playerId", "0"));
        Assert.Empty(world.Containing("SwitchUser"));
    }
}
