/*
 * Puts the mentor's speech bubble on the screen of a headless host, then has BackendComparison
 * hold the window's drawing of one frame's list against the software backend's. Both tests begin
 * with ShowMentorBubble, which starts a small context, lays a rink behind, makes the bubble from
 * its template and starts its routines. The test then steps the host to a chosen moment, takes the
 * list from the FrameRenderer and checks single pixels, so that two pictures alike but empty would
 * not pass. The second test also opens StarPopup and catches it half grown.
 */
using System.Numerics;
using Engine.Art;
using Engine.Core;
using Engine.Graphics;
using Engine.Injection;
using Engine.Logging;
using Engine.Maths;
using Engine.Resources;
using Engine.Scene;
using Engine.Testing;
using Engine.UI;
using Game.Art;
using Game.Data.Models;
using Game.Kernel.Commands;
using Game.Scenes.Management;
using Game.Scenes.Sound;
using Game.UI.BackKey;
using Game.UI.SpeechBubbles;
using Xunit.Abstractions;

namespace Desktop.Tests;

[Collection(WindowCollection.Name)]
public class SpeechBubbleWindowTests(ITestOutputHelper output)
{
    private const string Greeting = "Hi, I'm your coach! Tap OK when you are ready to skate.";

    // What the bubble and popup views need of a context: a (silent) sound service, a back-key twin and the view base's keys.
    private sealed class BubbleContext(SceneObject view) : Context(view, autoStart: false)
    {
        protected override void MapBindings()
        {
            // Bound under the base type, so a view that asks for a SoundManager is handed the
            // silent one.
            Injection.Bind<SoundManager>().ToValue(new SilentSound()).NoInject();
            Injection.Bind<GameStateModel>().ToSingleton();
            Injection.Bind<StartSceneSignal>().ToSingleton();
            Injection.Bind<StartSignal>().ToSingleton();
            Injection.Bind<ILogHandler>().ToValue(Log.DefaultHandler).NoInject();
            Injection.Bind<IBackButtonService>().To<NullBackButtonService>().ToSingleton();
        }
    }

    private sealed class SilentSound : SoundManager
    {
        public override void PlaySound(IReadOnlyList<string> soundList, SoundLayer layer, bool isLooping)
        {
        }
    }

    [SkippableFact]
    public void The_mentors_left_bubble_shows_its_text_OK_button_and_tip_hand_alike_in_the_window_and_the_software_backend()
    {
        WindowSupport.RequireWindow();
        using var host = new HeadlessHost();
        var bubble = ShowMentorBubble(host);
        // With the 0.4 seconds stepped in ShowMentorBubble this makes 0.9 in all, half a second of
        // it for the text routine, after which the tip hand must be active.
        host.StepSeconds(0.5f);
        // Single throws unless the host has exactly one FrameRenderer. The list is fetched after
        // the last step, so it holds what that frame drew.
        var list = host.Host.Systems.OfType<FrameRenderer>().Single().List;

        Assert.True(bubble.Transform.Find("TxtParent/HandTip")!.Object.Active);
        BackendComparison.AssertAlike(host, list, "speech-bubble-mentor-left", output);
        AssertBalloonShows(host);
    }

    [SkippableFact]
    public void The_mentors_bubble_and_a_studio_popup_growing_in_beside_it_draw_alike_in_the_window_and_the_software_backend()
    {
        WindowSupport.RequireWindow();
        using var host = new HeadlessHost();
        ShowMentorBubble(host);
        host.StepSeconds(0.25f);
        StarPopup.Register();
        var popup = StarPopup.Open();
        host.StepSeconds(0.25f);
        var list = host.Host.Systems.OfType<FrameRenderer>().Single().List;

        var scale = popup.m_ScaleParent!.Transform.LocalScale.X;
        // A scale between 0.3 and 0.7 proves the frame was caught while the popup grows; at 0 or 1
        // the comparison would not cover half-scaled art.
        Assert.InRange(scale, 0.3f, 0.7f);
        BackendComparison.AssertAlike(host, list, "speech-bubble-beside-popup", output);
        AssertBalloonShows(host);
        // The card's lavender at the middle of the popup, on the right half of the screen.
        var card = host.Backend.ReadPixels(null, new RectInt(0, 0, 1280, 720))[360 * 1280 + 640 + (int)StarPopup.CardAt.X];
        // The pixel is at row 360, column 640 + 320 = 960, the card's centre. Blue must be within
        // 30 of the lavender's and above green, so a white or grey of like blue fails.
        Assert.True(Math.Abs(card.B - Palette.Lavender.ToColor32().B) < 30 && card.B > card.G, $"card pixel {card}");
    }

    // The bubble slides in, then shows its greeting, OK button and, once the text has popped in, the tip hand.
    private static SceneObject ShowMentorBubble(HeadlessHost host)
    {
        new BubbleContext(new SceneObject("Context")).Start();
        Rink();
        SpeechBubbleContent.Register();
        // The template is loaded by path, so SpeechBubbleContent.Register has to come first, and
        // the context is already running when the views are made.
        var manager = EngineObject.Instantiate(ResourceLibrary.Load<Template>(SpeechBubbleContent.TemplatePath)!).Get<PavoDialogManager>()!;
        var bubble = manager.mentorDialogLeft!;
        manager.SetTxtContent(bubble, Greeting);
        manager.EnableOkButton(bubble, true);
        manager.StartRoutine(manager.ShowDialogByMove(bubble, true));
        // Gives the slide its time before the text routine starts on the same bubble.
        host.StepSeconds(0.4f);
        manager.StartRoutine(manager.ShowAutoCloseDialog(bubble, 3, true));
        return bubble;
    }

    // The balloon's lavender fills the middle of its left half on the screen.
    private static void AssertBalloonShows(HeadlessHost host)
    {
        // Pixels lie row after row, 1280 to a row, so this is row 380, column 240.
        var balloon = host.Backend.ReadPixels(null, new RectInt(0, 0, 1280, 720))[380 * 1280 + 240];
        Assert.True(Math.Abs(balloon.B - Palette.Lavender.ToColor32().B) < 30 && balloon.B > balloon.G, $"balloon pixel {balloon}");
    }

    // A calm rink behind the bubble: sky above, ice below, no outline.
    private static void Rink()
    {
        var camera = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.Add<Camera>().Background = Palette.Sky;
        var canvas = SceneObject.CreateUi("Backdrop");
        canvas.Add<UiCanvas>();
        var ice = (UiRect)SceneObject.CreateUi("Ice").Transform;
        ice.SetParent(canvas.Transform, keepWorldPose: false);
        ice.AnchorMin = Vector2.Zero;
        // The ice takes the lower 42% of the canvas: 0.42 * 720 is about 302, the height its
        // sprite is drawn at.
        ice.AnchorMax = new Vector2(1, 0.42f);
        ice.Object.Add<UiImage>().Sprite = ArtKit.Sprite(1280, 302, c =>
        {
            c.Fill(ArtShapes.Rect(0, 0, 1280, 302), ArtStyle.GradientFill(Palette.Ice, new Rect(0, 0, 1280, 302)));
            // Four lines at heights 40, 110, 180 and 250, running from -20 to 1300 so that their
            // ends fall outside the 1280 wide sprite.
            for (var i = 0; i < 4; i++) c.Stroke(ArtShapes.Rect(-20, 40 + i * 70, 1320, 1), ArtPaint.Solid(Palette.IceLine), 2);
        });
    }
}
