using Engine.Input;

namespace Engine.Desktop;

/// <summary>What the window looked like at one poll.</summary>
public readonly record struct WindowState(bool Focused, bool Minimised, bool CloseRequested, int Width, int Height);

/// <summary>Turns successive window states into the application events the host expects, in its order.</summary>
internal sealed class WindowEventTracker(int width, int height)
{
    // The host starts out focused, not paused, at its configured size; the first poll reports any difference.
    private bool focused = true;
    private bool minimised;
    private bool quitSent;
    private int width = width, height = height;

    public void Update(in WindowState now, List<AppEvent> events)
    {
        if (now.Minimised != minimised) ReportMinimise(now.Minimised, events);
        else if (!minimised && now.Focused != focused) Report(new AppEvent(AppEventKind.Focus, now.Focused), events);

        if (!now.Minimised && now.Width > 0 && now.Height > 0 && (now.Width != width || now.Height != height))
        {
            width = now.Width;
            height = now.Height;
            events.Add(new AppEvent(AppEventKind.Resize, Width: width, Height: height));
        }

        if (now.CloseRequested && !quitSent)
        {
            quitSent = true;
            events.Add(new AppEvent(AppEventKind.Quit));
        }
    }

    private void ReportMinimise(bool nowMinimised, List<AppEvent> events)
    {
        minimised = nowMinimised;
        if (nowMinimised)
        {
            if (focused) Report(new AppEvent(AppEventKind.Focus, false), events);
            events.Add(new AppEvent(AppEventKind.Pause, true));
            return;
        }
        events.Add(new AppEvent(AppEventKind.Pause, false));
        Report(new AppEvent(AppEventKind.Focus, true), events);
    }

    private void Report(AppEvent focus, List<AppEvent> events)
    {
        focused = focus.Value;
        events.Add(focus);
    }
}
