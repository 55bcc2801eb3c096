/*
 * Boots the game in a window and clicks from the title through the country popup to the map's
 * phone, checking that each quick click is answered. Run as a phase machine after every frame:
 * Send starts a bash script with xdotool, and the next phase looks for the effect, such as a popup
 * opening or closing. Settled holds a click back until its target has been ready for a while, and
 * Waited limits how long an answer may take. Any failure is stored with a jump to Phase.Done, so
 * the game quits normally and the assertions run after the loop.
 */
using System.Diagnostics;
using System.Numerics;
using App;
using Engine.Desktop;
using Engine.Runtime;
using Engine.Scene;
using Engine.Scenes;
using Engine.UI;
using Game.GameCore;
using Game.GameCore.Title;
using Game.Map.Rankings;
using Game.Map.WorldMap;
using Game.Phone;
using Xunit.Abstractions;

namespace Desktop.Tests;

// The title's start, a country of the first-run choice and its OK, and the map's phone, each clicked the quick way a
// touchpad or xdotool clicks: press and release with no pause, so both land between two frames.
[Collection(WindowCollection.Name)]
public class QuickClickWindowTests(ITestOutputHelper output)
{
    /// <summary>
    /// TwoInOneFrame has a meaning for the popup only, where the country and OK are clicked in one
    /// go; Script treats it as a single click.
    /// </summary>
    public enum Clicks { Single, Double, TwoInOneFrame }

    private enum Phase { Title, Country, Ok, Closing, Map, Phone, Done }

    private const int FrameLimit = 5000;
    private const int H = 720;
    private const float SettleSeconds = 0.6f;
    /// <summary>
    /// Longest wait for the effect of a click, counted from the send, so the script's own 0.2 s
    /// pause is included.
    /// </summary>
    private const float AnswerSeconds = 6;

    /// <summary>
    /// Put in front of each script to find and focus the window and set id for it. The blank last
    /// line ends the text with a line break; without it the script would run on from the focus
    /// command.
    /// </summary>
    private const string Window = """
        id=$(xdotool search --sync --name '^Skater Star$' | head -n 1)
        xdotool windowfocus "$id"

        """;

    /// <summary>
    /// The first row skips Phase.Ok, as its country and OK clicks go out together; the second
    /// passes through it and checks the choice before OK.
    /// </summary>
    [SkippableTheory]
    [InlineData(Clicks.Single, Clicks.TwoInOneFrame, Clicks.Double)]
    [InlineData(Clicks.Double, Clicks.Single, Clicks.Single)]
    public void Quick_clicks_press_the_title_the_popup_and_the_map_buttons(Clicks onTitle, Clicks onPopup, Clicks onMap)
    {
        WindowSupport.RequireWindow();
        WindowSupport.RequireXdotool();
        var backend = new RaylibBackend();
        // A negative since means the clock has not started; the first frame with a game controller
        // sets it.
        var (phase, since, failure) = (Phase.Title, -1f, "");
        var (picked, stored) = ("", "");
        Process? input = null;
        WindowSupport.InDataFolder(WindowSupport.FreshDataFolder(), () =>
        {
            using var host = AppHost.Create(backend, new RaylibInput());
            GameBoot.Register();
            host.Boot(Game.Kernel.Boot.BootContent.BootScene);
            void Send(string script, bool inOneFrame)
            {
                output.WriteLine($"{phase}: {script}");
                input = Process.Start(new ProcessStartInfo("bash", ["-c", Window + script]) { RedirectStandardError = true })!;
                // Holding the frame until xdotool is done puts every press and release into the one poll that follows.
                if (inOneFrame) input.WaitForExit();
                since = Clocks.FrameTime;
            }
            bool Waited(float seconds) => Clocks.FrameTime >= since + seconds;
            // True once the scene has been ready for the given time, counted from the first frame it was.
            var readyAt = -1f;
            // With 0.6 s, a target first seen ready at 10.0 gives true on the first frame from
            // 10.6 on. The start time is then cleared, so the next phase counts its own wait.
            bool Settled(bool ready, float seconds)
            {
                if (!ready) return false;
                if (readyAt < 0) readyAt = Clocks.FrameTime;
                if (Clocks.FrameTime < readyAt + seconds) return false;
                readyAt = -1;
                return true;
            }
            try
            {
                DesktopRunner.Run(host, new DesktopRunOptions(FrameLimit: FrameLimit, AfterFrame: _ =>
                {
                    var main = GameMainController.instance;
                    // While a script is still running no phase is judged, so a click not yet sent
                    // cannot count as unanswered, nor can two scripts overlap.
                    if (main == null || input is { HasExited: false }) return;
                    if (since < 0) since = Clocks.FrameTime;
                    // Looked up on each frame, because its coming answers the title click and its
                    // going answers OK.
                    var popup = SceneObject.FindFirst<SelectCountryPopup>();
                    switch (phase)
                    {
                        case Phase.Title:
                            var start = SceneObject.FindFirst<GameCoverPageManager>()?.m_UIStart;
                            if (!Settled(Scenes.Active.Name == GameBoot.OpeningScene && main.SceneTranstionFinished && start is { Active: true }, SettleSeconds)) return;
                            Send(Script(onTitle, Centre(start!)), false);
                            phase = Phase.Country;
                            return;
                        case Phase.Country:
                            if (popup == null)
                            {
                                if (Waited(AnswerSeconds)) (failure, phase) = ("the title's start did not answer", Phase.Done);
                                return;
                            }
                            // The popup grows and its list scrolls after it appears; a centre
                            // measured during that would be out of date when the click lands.
                            if (!Settled(true, SelectCountryPopup.ScaleSeconds + SelectCountryPopup.ScrollSeconds + SettleSeconds)) return;
                            // With ten countries, index 3 gives item 4 and the last index 9 gives
                            // item 8; the list needs at least two. A neighbour differs from the
                            // current country, so a click that did nothing cannot pass for a
                            // choice.
                            var item = Neighbour(popup);
                            picked = item.CountryName;
                            // Both centres are measured before either click, as no frame runs
                            // between them.
                            if (onPopup == Clicks.TwoInOneFrame) Send(TwoClicks(Centre(item.Transform), Centre(Ok(popup).Transform)), true);
                            else Send(Script(onPopup, Centre(item.Transform)), false);
                            // After the joint click there is no moment to check the choice alone,
                            // so it is left to the comparison with the stored country at the end.
                            phase = onPopup == Clicks.TwoInOneFrame ? Phase.Closing : Phase.Ok;
                            return;
                        case Phase.Ok:
                            if (popup == null || !Waited(SettleSeconds)) return;
                            // Checked before OK is sent, so a missed tap on the country is told
                            // apart from a dead OK button.
                            if (popup.lastButton?.CountryName != picked)
                            {
                                (failure, phase) = ("the country tapped was not chosen", Phase.Done);
                                return;
                            }
                            Send(Script(Clicks.Single, Centre(Ok(popup).Transform)), false);
                            phase = Phase.Closing;
                            return;
                        case Phase.Closing:
                            if (popup != null)
                            {
                                if (Waited(AnswerSeconds)) (failure, phase) = ("the popup's OK did not answer", Phase.Done);
                                return;
                            }
                            // The popup is gone, so OK has been handled and the record can be
                            // read. The phase changes in this same frame, which keeps EnterScene
                            // to one call.
                            stored = main.gameRecord!.CountryName;
                            main.EnterScene(GameSceneID.Map);
                            phase = Phase.Map;
                            return;
                        case Phase.Map:
                            SceneStart.PastFirstFlow();
                            var map = SceneObject.FindFirst<GameMapSceneManager>();
                            // A missing map or button fails the pattern, so the click below can
                            // rely on both.
                            if (!Settled(Scenes.Active.Name == "Map" && main.SceneTranstionFinished && map?.m_PhoneBtn is { Enabled: true }, SettleSeconds)) return;
                            Send(Script(onMap, Centre(map!.m_PhoneBtn!.Transform)), false);
                            phase = Phase.Phone;
                            return;
                        case Phase.Phone:
                            if (SceneObject.FindFirst<GameContactPopup>() != null) phase = Phase.Done;
                            else if (Waited(AnswerSeconds)) (failure, phase) = ("the map's phone did not answer", Phase.Done);
                            return;
                        // Reached after success and after failure alike; the failure text tells
                        // them apart.
                        case Phase.Done:
                            HostInfo.Quit();
                            return;
                    }
                }));
            }
            finally
            {
                // A script can outlast the loop when the frame limit ends the run.
                if (input is { HasExited: false }) input.Kill();
            }
        });
        if (input != null) output.WriteLine(input.StandardError.ReadToEnd());

        // Checked first because its text names the button that failed. A run cut off by the frame
        // limit leaves it empty and is caught by the phase check below.
        Assert.Equal("", failure);
        Assert.Equal(Phase.Done, phase);
        Assert.Equal(picked, stored);
    }

    /// <summary>
    /// Finds the button by its own name among the popup's children, inactive or not in order; First
    /// throws if there is none.
    /// </summary>
    private static Game.UI.Buttons.PavoUIButtonView Ok(SelectCountryPopup popup) =>
        popup.Object.GetAllInChildren<Game.UI.Buttons.PavoUIButtonView>().First(b => b.selfButtonName == SelectCountryPopup.OkName);

    // A country next to the one the list stopped on, so it shows inside the list.
    private static SelectCountryItemButton Neighbour(SelectCountryPopup popup) =>
        popup.items[popup.CurCountryIndex + (popup.CurCountryIndex + 1 < popup.items.Count ? 1 : -1)];

    /// <summary>
    /// The pause lets the game see the pointer arrive, but press and release have none between
    /// them. Double sends two clicks 80 ms apart.
    /// </summary>
    private static string Script(Clicks clicks, (int X, int Y) at) => $"""
        xdotool mousemove --window "$id" {at.X} {at.Y}
        sleep 0.2
        xdotool click {(clicks == Clicks.Double ? "--repeat 2 --delay 80 " : "")}1
        """;

    /// <summary>
    /// One xdotool call carries both moves and clicks without a sleep, which keeps them close
    /// together.
    /// </summary>
    private static string TwoClicks((int X, int Y) first, (int X, int Y) second) => $"""
        xdotool mousemove --window "$id" {first.X} {first.Y} click 1 mousemove --window "$id" {second.X} {second.Y} click 1
        """;

    // The centre of a UI element in window pixels from the top left.
    private static (int X, int Y) Centre(Transform target)
    {
        var canvas = target.Object.GetInParents<UiCanvas>()!.EffectiveCamera;
        Vector3 centre;
        // A UI rectangle is clicked midway between opposite corners, wherever its position point
        // lies; other transforms have only their position.
        if (target is UiRect rect)
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            rect.GetWorldCorners(corners);
            centre = (corners[0] + corners[2]) / 2;
        }
        else centre = target.Position;
        var screen = UiMath.WorldToScreen(canvas, centre);
        // The engine's y runs up and the window's down: y 0 becomes 719 and y 719 becomes 0.
        return ((int)screen.X, H - 1 - (int)screen.Y);
    }

    private static (int X, int Y) Centre(SceneObject target) => Centre(target.Transform);
}
