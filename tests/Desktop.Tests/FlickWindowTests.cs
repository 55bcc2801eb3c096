using System.Diagnostics;
using System.Numerics;
using App;
using Engine.Desktop;
using Engine.Runtime;
using Engine.Scene;
using Engine.Scenes;
using Engine.UI;
using Game.GameCore;
using Game.Map.Rankings;
using Game.UI.Modals;
using Xunit.Abstractions;

namespace Desktop.Tests;

// A quick flick with the real pointer: 240 pixels up in twelve moves 20 ms apart, all inside a quarter second.
[Collection(WindowCollection.Name)]
public class FlickWindowTests(ITestOutputHelper output)
{
    private const int FrameLimit = 3000;
    private const int H = 720;
    private const int Distance = 240;
    private const float SettleSeconds = 0.6f;
    private const float FlingSeconds = 0.5f;

    private static string Flick((int X, int Y) from) => $"""
        id=$(xdotool search --sync --name '^Skater Star$' | head -n 1)
        xdotool windowfocus "$id"
        xdotool mousemove --window "$id" {from.X} {from.Y}
        sleep 0.2
        xdotool mousedown 1
        for i in 1 2 3 4 5 6 7 8 9 10 11 12; do
          xdotool mousemove --window "$id" {from.X} $(( {from.Y} - {Distance} * i / 12 ))
          sleep 0.02
        done
        xdotool mouseup 1
        """;

    [SkippableFact]
    public void A_quick_flick_scrolls_the_country_list_and_flings_it_on()
    {
        WindowSupport.RequireWindow();
        WindowSupport.RequireXdotool();
        var (moved, flung) = Run(
            () => GameMainController.instance!.ShowPopup(SelectCountryPopup.TemplatePath, IModalMaskType.Masked),
            () => SceneObject.FindFirst<SelectCountryPopup>()?.scrollRect is { Enabled: true } scroll ? scroll : null);

        Assert.InRange(moved, Distance * 0.6f, Distance * 1.5f);
        Assert.True(flung > moved + 20, $"no fling: {moved} when let go, {flung} after");
    }

    // Shows the view over the settled title, flicks the middle of the scroll view once it is there, and answers how far
    // the content had moved when the pointer let go and a moment later.
    private (float Moved, float Flung) Run(Action show, Func<UiScroll?> find)
    {
        var backend = new RaylibBackend();
        var (shownAt, readyAt, releasedAt) = (-1f, -1f, -1f);
        var (start, moved, flung) = (0f, float.NaN, float.NaN);
        Process? input = null;
        WindowSupport.InDataFolder(WindowSupport.FreshDataFolder(), () =>
        {
            using var host = AppHost.Create(backend, new RaylibInput());
            GameBoot.Register();
            host.Boot(Game.Kernel.Boot.BootContent.BootScene);
            try
            {
                DesktopRunner.Run(host, new DesktopRunOptions(FrameLimit: FrameLimit, AfterFrame: _ =>
                {
                    var now = Clocks.FrameTime;
                    if (shownAt < 0)
                    {
                        if (Scenes.Active.Name != GameBoot.OpeningScene || GameMainController.instance?.SceneTranstionFinished != true) return;
                        show();
                        shownAt = now;
                        return;
                    }
                    var scroll = find();
                    if (scroll?.Content is not { } content || scroll.Viewport is not { } view) return;
                    if (readyAt < 0) readyAt = now;
                    if (input == null && now >= readyAt + SettleSeconds)
                    {
                        start = content.AnchoredPosition.Y;
                        input = Process.Start(new ProcessStartInfo("bash", ["-c", Flick(Centre(view))]) { RedirectStandardError = true })!;
                        return;
                    }
                    if (input != null) output.WriteLine($"{now:0.000} held {Engine.Input.HostInput.MouseHeld(0)} at {Engine.Input.HostInput.MousePosition} y {content.AnchoredPosition.Y} v {scroll.Velocity} router {Engine.Input.PointerRouter.Current.Enabled} overui {Engine.Input.PointerRouter.Current.IsPointerOverUi()}");
                    if (input is not { HasExited: true }) return;
                    if (releasedAt < 0)
                    {
                        (releasedAt, moved) = (now, content.AnchoredPosition.Y - start);
                        return;
                    }
                    if (now < releasedAt + FlingSeconds) return;
                    flung = content.AnchoredPosition.Y - start;
                    HostInfo.Quit();
                }));
            }
            finally
            {
                if (input is { HasExited: false }) input.Kill();
            }
        });
        if (input != null) output.WriteLine(input.StandardError.ReadToEnd());
        output.WriteLine($"moved {moved}, flung {flung}");
        return (moved, flung);
    }

    // The centre of a UI rectangle in window pixels from the top left.
    private static (int X, int Y) Centre(UiRect rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var screen = UiMath.WorldToScreen(rect.Object.GetInParents<UiCanvas>()!.EffectiveCamera, (corners[0] + corners[2]) / 2);
        return ((int)screen.X, H - 1 - (int)screen.Y);
    }
}
