using Game.GameCore;
using Game.Kernel.Boot;
using Game.Map.WorldMap;
using Game.Kernel.Contexts;
using Game.Kernel.Logging;

namespace App;

/// <summary>Registers the game's boot content on the current host the way the program runs it; the window tests boot the same way.</summary>
public static class GameBoot
{
    public static readonly string OpeningScene = GameSceneID.CoverPage.GetSceneName();

    public static void Register()
    {
        RegisterBoot();
        RegisterScenes();
    }

    /// <summary>What the first frame needs: the application and the boot splash.</summary>
    public static void RegisterBoot()
    {
        CoreLogger.Enabled = true;
        // Digits and dots only: the rate-us rules compare versions by them.
        var version = typeof(GameBoot).Assembly.GetName().Version ?? new Version(1, 0, 0);
        Engine.Runtime.HostInfo.Version = $"{version.Major}.{version.Minor}.{Math.Max(version.Build, 0)}";
        BootContent.RegisterKernel(OpeningScene, application => application.Add<ContextRoot>());
    }

    /// <summary>The content the scenes share and the built scenes' own, which the first frame does not show: the program
    /// registers it after that frame.</summary>
    public static void RegisterScenes()
    {
        BootContent.RegisterShared();
        MapScene.Register();
        Game.Character.Dressup.DressupContent.Register();
        Game.Salons.Makeup.MakeupScene.Register();
        Game.Care.Restaurant.RestaurantContent.Register();
        Game.Care.Clinic.ClinicContent.Register();
        Game.Salons.Nails.NailScene.Register();
        Game.Care.Gym.GymContent.Register();
        Game.Salons.Spa.SpaScene.Register();
        Game.Salons.Hair.HairSalonScene.Register();
    }
}
