/*
 * Saves both cultures in field initialisers, which run before the constructor body changes them,
 * and restores them in Dispose. Dispose it on the thread that created it, as the cultures belong
 * to the current thread.
 */
using System.Globalization;

namespace Engine.Tests.Device;

/// <summary>Runs the current thread under another culture (formatting and UI) until disposed.</summary>
internal sealed class CultureScope : IDisposable
{
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;
    private readonly CultureInfo uiCulture = CultureInfo.CurrentUICulture;

    public CultureScope(string name)
    {
        var chosen = CultureInfo.GetCultureInfo(name);
        CultureInfo.CurrentCulture = chosen;
        CultureInfo.CurrentUICulture = chosen;
    }

    public void Dispose()
    {
        CultureInfo.CurrentCulture = culture;
        CultureInfo.CurrentUICulture = uiCulture;
    }
}
