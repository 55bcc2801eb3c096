namespace Game.Care.Gym;

// Everything the gym registers: its art, its templates and the scene.
public static class GymContent
{
    public static void Register()
    {
        GymArt.Register();
        GymTemplates.Register();
        GymScene.Register();
    }
}
