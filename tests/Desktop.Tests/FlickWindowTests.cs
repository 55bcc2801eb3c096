using System.Diagnostics;
using System.Numerics;
using App;
using Engine.Desktop;
using Engine.Input;
using Engine.Runtime;
using Engine.Scene;
using Engine.Scenes;
using Engine.UI;
using Game.GameCore;
using Game.Map.Rankings;
using Game.Salons.Nails;
using Game.UI.Modals;
using Xunit.Abstractions;

namespace Desktop.Tests;

// A quick flick with the real pointer from the middle of a scroll view: 240 pixels up in twelve moves 20 ms apart,
// all inside a quarter second.
[Collection(WindowCollection.Name)]
public class FlickWindowTests(ITestOutputHelper output)
{
    private const int FrameLimit = 3000;
    private const int H = 720;
    private const int Distance = 240;
    private const float SettleSeconds = 0.6f;
    private const float FlingSeconds = 0.5f;
    private const float SalonSettleSeconds = 4;
    // The board's first page has room for a short flick and its fling only.
    private const int SalonDistance = 80;
    // A fling carries the content on past where the finger left it.
    private const float Carried = 10;

    private static string Flick((int X, int Y) from, int distance) => $"""
        id=$(xdotool search --sync --name '^Skater Star$' | head -n 1)
        xdotool windowfocus "$id"
        xdotool mousemove --window "$id" {from.X} {from.Y}
        sleep 0.2
        xdotool mousedown 1
        for i in 1 2 3 4 5 6 7 8 9 10 11 12; do
          xdotool mousemove --window "$id" {from.X} $(( {from.Y} - {distance} * i / 12 ))
          sleep 0.02
        done
        xdotool mouseup 1
        """;

    // Held frames stand for a busy machine whose one slow frame takes the whole flick.
    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_quick_flick_scrolls_the_country_list_and_flings_it_on(bool inOneFrame)
    {
        WindowSupport.RequireWindow();
        WindowSupport.RequireXdotool();
        var shown = false;
        var (moved, flung) = Run(inOneFrame,
            () =>
            {
                if (shown || Scenes.Active.Name != GameBoot.OpeningScene || GameMainController.instance?.SceneTranstionFinished != true) return;
                shown = true;
                GameMainController.instance.ShowPopup(SelectCountryPopup.TemplatePath, IModalMaskType.Masked);
            },
            () => SceneObject.FindFirst<SelectCountryPopup>()?.scrollRect is { Enabled: true } scroll ? scroll : null);

        Assert.InRange(moved, Distance * 0.6f, Distance * 3);
        Assert.True(flung > Distance + Carried, $"no fling: {moved} when let go, {flung} after");
    }

    // The flick starts on a nail polish of the item board, whose items tell a scroll from a sideways drag themselves.
    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_quick_flick_scrolls_the_nail_salon_s_items_and_flings_them_on(bool inOneFrame)
    {
        WindowSupport.RequireWindow();
        WindowSupport.RequireXdotool();
        SceneStart? start = null;
        var (moved, flung) = Run(inOneFrame,
            () =>
            {
                SceneStart.PastFirstFlow();
                (start ??= new SceneStart(GameSceneID.Nail)).AfterFrame();
            },
            () => Scenes.Active.Name == "Nail" && GameMainController.instance?.SceneTranstionFinished == true
                ? SceneObject.FindActive(GameNailSceneManager.ItemGridName)?.GetInParents<UiScroll>() : null,
            SalonDistance, SalonSettleSeconds);

        Assert.InRange(moved, SalonDistance * 0.6f, SalonDistance * 3);
        Assert.True(flung > SalonDistance + Carried, $"no fling: {moved} when let go, {flung} after");
    }

    // Shows the view over the settled title, flicks the middle of the scroll view once it is there, and answers how far
    // the content had moved when the pointer let go and a moment later.
    private (float Moved, float Flung) Run(bool inOneFrame, Action everyFrame, Func<UiScroll?> find, int distance = Distance, float settle = SettleSeconds)
    {
        var backend = new RaylibBackend();
        var (readyAt, releasedAt) = (-1f, -1f);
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
                    everyFrame();
                    var scroll = find();
                    if (scroll?.Content is not { } content || scroll.Viewport is not { } view) return;
                    if (readyAt < 0) readyAt = now;
                    if (input == null && now >= readyAt + settle)
                    {
                        start = content.AnchoredPosition.Y;
                        input = Process.Start(new ProcessStartInfo("bash", ["-c", Flick(Centre(view), distance)]) { RedirectStandardError = true })!;
                        if (inOneFrame) input.WaitForExit();
                        return;
                    }
                    if (input == null) return;
                    if (releasedAt < 0)
                    {
                        if (HostInput.MouseReleased(0)) (releasedAt, moved) = (now, content.AnchoredPosition.Y - start);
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
