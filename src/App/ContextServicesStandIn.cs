using System.Collections;
using Game.kernel;

namespace App;

/// <summary>Reports the context services ready once the modules start, until the injection start sequence does it.</summary>
public sealed class ContextServicesStandIn : Module
{
    protected override IEnumerator ModuleInitializer()
    {
        yield break;
    }

    public override void StartModule()
    {
        var application = GameApplication.Instance;
        if (application != null) application.ContextServicesInitDone = true;
    }
}
