/*
 * Checks the audience, privacy and crash-tool classes against the desktop plug-in that
 * PublishingWorld installs on the native bridge. A test scripts the plug-in's answers with On, or
 * reads back what reached it through Age and Crumbs. The world has to exist before the class under
 * test is used, because that class talks to the installed plug-in.
 */
using Engine.Scene;
using Game.Data.Models;
using Game.Publishing.Analytics;
using Game.Publishing.Native;
using Game.Publishing.Plugins;
using Game.Publishing.Setup;
using Xunit;

namespace Game.Tests.Publishing.Setup;

public class AudienceAndPrivacyTests
{
    [Fact]
    public void A_birth_year_stores_the_age_and_hands_it_to_the_plug_in()
    {
        using var world = new PublishingWorld();
        world.Host.SetWallClock(new DateTime(2025, 3, 1, 9, 0, 0));
        var audience = new NuvikAudienceProvider();
        // With no age stored yet the answer is -1, not 0.
        Assert.Equal(-1, audience.GetAge());

        audience.SetBirthYear(2015);

        // The wall clock's year 2025 minus 2015 gives 10, found in the prefs, the provider and the
        // plug-in alike.
        Assert.Equal(10, VXPlayerPrefs.GetValue(NuvikAudienceProvider.PlayerAgeKey, 0));
        Assert.Equal(10, audience.GetAge());
        Assert.Equal(10, world.Native.Age);

        audience.SetAge(11);

        Assert.Equal(11, audience.GetAge());
        Assert.Equal(11, world.Native.Age);
    }

    [Theory]
    [InlineData(true, AudienceMode.MIXED_UNKNOWN)]
    [InlineData(false, AudienceMode.CHILDREN)]
    public void The_audience_is_children_unless_the_plug_in_asks_for_an_age_gate(bool ageGate, AudienceMode expected)
    {
        using var world = new PublishingWorld();
        world.Native.Privacy.On("shouldShowAgeGate", ageGate);

        Assert.Equal(expected, new NuvikAudienceProvider().GetAudienceMode());
    }

    [Fact]
    public void Unknown_consent_shows_the_terms_and_a_new_session_with_consent_switches_to_the_settings_button()
    {
        using var world = new PublishingWorld();
        world.SetUp();
        var terms = new SceneObject("Terms");
        var policy = new SceneObject("Policy");
        var settings = new SceneObject("Settings");
        var privacy = new SceneObject("Privacy").Add<PrivacySettings>();
        (privacy.termsOfUseButton, privacy.privacyPolicyButton, privacy.privacySettingsButton) = (terms, policy, settings);
        // Scripted before the step, so the frame already meets an unrecognised consent text, which
        // counts as unknown.
        world.Native.Privacy.On("getConsentStr", "weird");
        world.Host.Step();
        Assert.Equal((true, true, false), (terms.Active, policy.Active, settings.Active));

        world.Native.Privacy.On("getConsentStr", "pa");
        // The changed answer takes effect with the session message, which Deliver posts and then
        // carries over in one frame.
        world.Deliver("OnNewVXPSession");

        Assert.Equal((false, false, true), (terms.Active, policy.Active, settings.Active));
        Assert.True(PrivacySettings.ShouldShowPrivacySettings());
    }

    [Fact]
    public void Breadcrumbs_reach_the_plug_in_s_crash_tool_and_the_twin_only_logs()
    {
        using var world = new PublishingWorld();
        var tools = new NuvikCrashTools();

        tools.AddBreadCrumb("On scene loaded: Map");
        Assert.Equal(["On scene loaded: Map"], world.Native.Crumbs);
        tools.ClearAllBreadCrumbs();
        Assert.Empty(world.Native.Crumbs);

        new NullNuvikCrashTools().AddBreadCrumb("x");
        Assert.Contains("NullNuvikCrashTools.AddBreadCrumb: x", world.Messages);
    }

    [Fact]
    public void In_a_release_build_the_stand_in_s_crash_tool_logs_nothing()
    {
        using var world = new PublishingWorld();
        // Counted after the world is built, so its own start-up lines do not matter and one extra
        // line from the crumb would fail the test.
        var before = world.Host.Log.Count;

        new NuvikCrashTools().AddBreadCrumb("quiet");

        Assert.Equal(before, world.Host.Log.Count);
        Assert.Equal(["quiet"], world.Native.Crumbs);
    }
}
