/*
 * Tests the privacy and social facades against a scripted native side, and how they read the texts
 * and messages it sends. Consent and audience texts are mapped to enum values, with a fixed
 * fallback for anything unknown. Sign-in depends on the network switch: offline it stops before
 * the native call, online the answer comes back as a message on a later frame. Malformed messages
 * must give a neutral answer and be logged.
 */
using Engine.Resources;
using Engine.Scene;
using Game.Publishing.Plugins;
using Xunit;

namespace Game.Tests.Publishing.Plugins;

public class PrivacyAndSocialFacadeTests
{
    /// <summary>
    /// Lets a test find the registered canvas by type, without depending on its name.
    /// </summary>
    private sealed class NotConnectedMarker : Component;

    /// <summary>
    /// Null and unrecognised texts both end as UNKNOWN instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("PA", ConsentType.PA)]
    [InlineData("npa", ConsentType.NPA)]
    [InlineData("Ua", ConsentType.UA)]
    [InlineData("ne", ConsentType.NE)]
    [InlineData("xyz", ConsentType.UNKNOWN)]
    [InlineData(null, ConsentType.UNKNOWN)]
    public void Consent_texts_read_without_regard_to_case(string? text, ConsentType expected)
    {
        using var world = new PublishingWorld();
        world.Native.Privacy.On("getConsentStr", text);

        Assert.Equal(expected, VXPPrivacySettings.CustomConsentGetConsent());
    }

    /// <summary>
    /// NON_CHILDREN is the fallback as well as a real mode, so "teens" and null give the same
    /// result. A bare "mixed" maps to MIXED_UNKNOWN.
    /// </summary>
    [Theory]
    [InlineData("mixed", AudienceMode.MIXED_UNKNOWN)]
    [InlineData("Mixed-Children", AudienceMode.MIXED_CHILDREN)]
    [InlineData("mixed-non-children", AudienceMode.MIXED_NON_CHILDREN)]
    [InlineData("children", AudienceMode.CHILDREN)]
    [InlineData("teens", AudienceMode.NON_CHILDREN)]
    [InlineData(null, AudienceMode.NON_CHILDREN)]
    public void Audience_texts_read_without_regard_to_case(string? text, AudienceMode expected)
    {
        using var world = new PublishingWorld();
        world.Native.Privacy.On("getAudienceModeStr", text);

        Assert.Equal(expected, VXPPrivacySettings.GetAudienceMode());
    }

    [Fact]
    public void Without_the_plug_in_consent_is_unknown_and_the_audience_not_children()
    {
        // With no native object to ask, each getter returns the same fallback it gives for a null
        // text.
        using var world = new PublishingWorld(standIn: false);

        Assert.Equal((ConsentType.UNKNOWN, AudienceMode.NON_CHILDREN), (VXPPrivacySettings.CustomConsentGetConsent(), VXPPrivacySettings.GetAudienceMode()));
    }

    [Fact]
    public void The_privacy_screen_closes_on_the_stand_in_s_next_message()
    {
        using var world = new PublishingWorld();
        world.SetUp();
        var closed = 0;

        VXPPrivacySettings.ShowPrivacySettings(() => closed++);
        // The callback must not run inside the call; it waits for the message that arrives with
        // the next step.
        Assert.Equal(0, closed);
        world.Host.Step();

        Assert.Equal(1, closed);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Offline_only_a_forced_sign_in_shows_the_not_connected_canvas_and_none_calls_back(bool force, bool shown)
    {
        using var world = new PublishingWorld();
        // Registered in both cases, so a canvas that stays away when the sign-in is not forced
        // cannot be blamed on a missing template.
        RegisterNotConnectedCanvas();
        world.SetUp();
        world.SetOnline(false);
        var answers = new List<bool>();

        VXPSocial.SignIn(force, answers.Add);
        world.Host.Step(3);

        // Being offline gives no answer at all, not even false, so a caller cannot count on its
        // callback.
        Assert.Empty(answers);
        Assert.Equal(shown, SceneObject.FindFirst<NotConnectedMarker>() != null);
        Assert.Equal(0, world.Native.Social.CallCount("signIn"));
    }

    [Fact]
    public void Online_the_stand_in_refuses_a_sign_in_and_confirms_a_sign_out()
    {
        using var world = new PublishingWorld();
        world.SetUp();
        var answers = new List<bool>();
        var signedOut = 0;

        VXPSocial.SignIn(true, answers.Add);
        VXPSocial.SignOut(() => signedOut++);
        // Both requests were made in the same frame, and one step delivers both answers.
        world.Host.Step();

        Assert.Equal([false], answers);
        Assert.Equal(1, signedOut);
        Assert.False(VXPSocial.IsSignedIn());
    }

    [Fact]
    public void A_missing_not_connected_template_is_logged_and_shows_nothing()
    {
        using var world = new PublishingWorld();
        world.SetOnline(false);

        // Neither the canvas template nor the callback components exist here, so the call must
        // cope with the failed lookup and log the template's name.
        VXPSocial.ShowAchievements();

        Assert.Contains(world.Errors, e => e.Contains(VXPSocial.NotConnectedTemplate, StringComparison.Ordinal));
    }

    [Fact]
    public void Unknown_or_malformed_messages_give_the_neutral_answer_and_name_the_message()
    {
        using var world = new PublishingWorld();
        world.SetUp();
        var rewards = new List<bool>();
        var forms = new List<ConsentFormType>();
        // The show has to be accepted so that its callback waits for the closing message. A
        // refused show would add false at once, and the malformed text would prove nothing.
        world.Native.RewardedAds.On("show", true);
        VXPRewardedAds.Show("rv", rewards.Add);
        VXPPrivacySettings.OnRemoteConsentModeReadyEvent += forms.Add;

        // Text that cannot be read counts as no reward, so the waiting callback receives false.
        world.Deliver("OnRewardedAdsClosed", "oops");
        // Bare text and valid JSON with an unknown value both give NONE, while the known
        // NO_PURCHASE comes through unchanged; hence three events in this order.
        world.Deliver("OnRemoteConsentModeReady", "MAYBE");
        world.Deliver("OnRemoteConsentModeReady", """{"consentFormType":"MAYBE"}""");
        world.Deliver("OnRemoteConsentModeReady", """{"consentFormType":"NO_PURCHASE"}""");
        world.Deliver("OnRewardedAdsReady", """{"loaded":"yes"}""");

        Assert.Equal([false], rewards);
        Assert.Equal([ConsentFormType.NONE, ConsentFormType.NONE, ConsentFormType.NO_PURCHASE], forms);
        Assert.Contains("RewardedAdsDelegate::OnRewardedAdsClosed: oops", world.Messages);
        Assert.Contains(world.Messages, m => m.Contains("\"oops\"", StringComparison.Ordinal));
        Assert.Contains(world.Messages, m => m.Contains("\"MAYBE\"", StringComparison.Ordinal));
        // The string "yes" is not converted to a Boolean; the log names the field and quotes the
        // whole message.
        Assert.Contains("RewardedAdsDelegate::OnRewardedAdsReady: field loaded is not Boolean in \"{\"loaded\":\"yes\"}\"", world.Messages);
    }

    [Fact]
    public void A_remote_consent_mode_with_no_listener_is_only_logged()
    {
        using var world = new PublishingWorld();
        world.SetUp();

        // Nothing has subscribed to the ready event, so the message must pass without an exception
        // and leave its line in the log.
        world.Deliver("OnRemoteConsentModeReady", """{"consentFormType":"ANY"}""");

        Assert.Contains(VXPPrivacySettings.NoRemoteConsentListener, world.Messages);
    }

    private static void RegisterNotConnectedCanvas() =>
        ResourceLibrary.RegisterTemplate(VXPSocial.NotConnectedTemplate, () => new SceneObject("NotConnected").Add<NotConnectedMarker>().Object);
}
