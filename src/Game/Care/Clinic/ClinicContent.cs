namespace Game.Care.Clinic;

// Everything the clinic registers: its art, its effect templates and the scene.
public static class ClinicContent
{
    public static void Register()
    {
        ClinicArt.Register();
        ClinicTemplates.Register();
        ClinicScene.Register();
    }
}
