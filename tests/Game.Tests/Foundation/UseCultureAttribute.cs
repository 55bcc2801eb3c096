/*
 * Swaps the current culture and UI culture for the named one before a test and puts the earlier
 * pair back after it. xUnit calls Before and After around the test method, and the two fields
 * carry the saved values between them.
 */
using System.Globalization;
using System.Reflection;
using Xunit.Sdk;

namespace Game.Tests.Foundation;

// Runs a test under a fixed culture, so results never depend on the machine's settings.
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Method)]
public sealed class UseCultureAttribute(string name) : BeforeAfterTestAttribute
{
    private CultureInfo? _culture;
    private CultureInfo? _uiCulture;

    public override void Before(MethodInfo methodUnderTest)
    {
        // Both values must be saved before either is replaced, or After would restore the test's
        // culture.
        _culture = CultureInfo.CurrentCulture;
        _uiCulture = CultureInfo.CurrentUICulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);
        CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo(name);
    }

    public override void After(MethodInfo methodUnderTest)
    {
        CultureInfo.CurrentCulture = _culture!;
        CultureInfo.CurrentUICulture = _uiCulture!;
    }
}
