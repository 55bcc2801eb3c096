/*
 * Opens real game screens headlessly and presses the buttons that would lead to a phone's own
 * screens. AnswerOk holds the shared part: it waits for the general dialog, checks its text and
 * buttons, clicks OK and waits until no modal is left. The tests reach that dialog through the
 * title's settings button, the privacy facade and the rate-us view, and the last one checks the
 * wording for a missing game service.
 */
using Engine.Scene;
using Game.Foundation.SceneObjects;
using Engine.UI;
using Game.GameCore;
using Game.Publishing.Native;
using Game.Publishing.Sharing;
using Game.Tests.GameCore.Title;
using Game.Tests.Kernel;
using Game.UI.Dialogs;
using Game.UI.Modals;
using Xunit;

namespace Game.Tests.Publishing.Native;

// The phone's own screens a desktop player can reach answer with the general dialog saying they are not here.
public class DesktopNotAvailableTests
{
    /// <summary>
    /// Searched afresh on every read, so it turns null once the dialog has gone; the waits in
    /// AnswerOk rely on that.
    /// </summary>
    private static UGuiGeneralDialog? Dialog => SceneObject.FindFirst<UGuiGeneralDialog>();

    // The dialog says so, offers only OK, and OK closes it.
    private static void AnswerOk(Engine.Testing.HeadlessHost host, IModalityManager modals)
    {
        Assert.True(host.StepUntil(() => Dialog != null, 100), "no dialog opened");
        var data = Dialog!.Data!;
        Assert.Equal((VXPluginsDesktop.NotAvailableTitle, VXPluginsDesktop.NotAvailableMessage, false), (data.title, data.message, data.hasCloseButton));
        Assert.Equal([GeneralDialogData.OkCaption], data.buttons.Select(b => b.caption));
        // Gives the dialog time to settle before its button is looked up and clicked.
        host.StepSeconds(0.5f);
        // Inactive buttons are skipped, and Single fails if more than one is active, so this also
        // proves that OK is the only choice on screen.
        var ok = Dialog.buttonsContainer!.GetAllInChildren<UiButton>().Single(b => b.Object.ActiveInTree).Object;
        host.ClickOn(ok);
        // Both conditions are needed: the dialog object may be gone while the modality manager
        // still counts a modal as present.
        Assert.True(host.StepUntil(() => Dialog == null && !modals.IsModalPresent, 100), "OK left the dialog open");
    }

    [Fact]
    public void The_titles_settings_button_answers_not_available_and_the_privacy_close_follows_the_ok()
    {
        using var flow = TitleWorld.Open();
        var modals = flow.World.Main.Injection.GetInstance<IModalityManager>();
        // The plug-in's answers reach the game through its callback object, made when the publishing core is set up.
        Game.Publishing.Plugins.VXPCore.Setup();
        flow.Host.StepSeconds(1);

        flow.Host.ClickOn(SceneObject.FindActive("Canvas/PrivacySettings")!);
        AnswerOk(flow.Host, modals);
        // Lets whatever the first OK set off run out before the second request registers its
        // counter.
        flow.Host.Step(3);

        var closed = 0;
        Game.Publishing.Plugins.VXPPrivacySettings.ShowPrivacySettings(() => closed++);
        flow.Host.Step(3);
        // Three frames with the dialog open must not call back; the close is reported only after
        // OK, which takes the count from 0 to 1.
        Assert.Equal(0, closed);
        AnswerOk(flow.Host, modals);
        flow.Host.Step(2);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void Rate_now_answers_not_available_and_no_store_review_is_asked_for()
    {
        using var world = new ContextWorld(bindingsJson: """[{"Bind":"IRateUsService","To":"RateUsService","Options":["ToSingleton","CrossContext"]}]""");
        Assert.True(world.Boot());
        // The command is injected and executed by hand, so no signal binding is needed to open the
        // rate-us view.
        world.Main.Injection.Inject(new ShowRateUsCommand()).Execute();
        world.Host.StepSeconds(1);
        var view = SceneObject.FindFirst<RateUsView>()!;

        world.Host.ClickOn(view.Transform.FindNode(RateUsModalContent.RateName, true)!.Object);

        AnswerOk(world.Host, world.Main.Injection.GetInstance<IModalityManager>());
        // The dialog alone would not show that the request was turned down; the refusal line in
        // the log does.
        Assert.Contains(Game.Publishing.Plugins.VXPRateUs.Refused, world.Lines.Select(l => l.Message));
    }

    [Fact]
    public void The_missing_game_service_is_told_without_naming_a_phones_service()
    {
        using var world = new ContextWorld();
        Assert.True(world.Boot());

        world.Main.Injection.GetInstance<Game.Kernel.Network.NetworkCheck>().ShowNoSocialServicePopup();

        Assert.True(world.Host.StepUntil(() => Dialog != null, 100), "no dialog opened");
        // Title, message and the leaderboard's not-connected text are joined so that one loop
        // checks all three for forbidden words.
        var shown = Dialog!.Data!.title + " " + Dialog.Data.message + " " + Game.Online.Leaderboards.SocialNotConnectedContent.Message;
        // Compared without regard to case, so "sign in" in the middle of a sentence is caught as
        // well.
        foreach (var phone in new[] { "Google", "Game Center", "device settings", "Sign in", "Login" })
            Assert.DoesNotContain(phone, shown, StringComparison.OrdinalIgnoreCase);
        Assert.Contains("computer", Dialog.Data.message, StringComparison.Ordinal);
    }
}
