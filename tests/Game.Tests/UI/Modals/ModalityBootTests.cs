/*
 * Checks that booting the application yields working modal and dialog services, and what the modal
 * service does without a canvas. The first test boots a full context world, compares the services
 * on the application with those from injection, then opens shops and a dialog through them. The
 * second replaces the application template with a bare one and opens a modal directly. Both judge
 * much of the outcome by log text, so rewording those messages breaks them.
 */
using Engine.Resources;
using Engine.Scene;
using Game.Data.Store;
using Game.Kernel.Application;
using Game.Tests.Kernel;
using Game.UI.Dialogs;
using Game.UI.Modals;
using Xunit;

namespace Game.Tests.UI.Modals;

public class ModalityBootTests
{
    // The template always carries the real services, so no code waits for ever on the twin that always claims a modal.
    [Fact]
    public void The_booted_game_resolves_the_real_modal_and_dialog_services_and_the_shop_commands_open_through_them()
    {
        using var world = new ContextWorld();
        Assert.True(world.Boot());

        var application = GameApplication.Instance!;
        var modality = Assert.IsType<ModalityManager>(application.ModalityManager);
        Assert.IsType<GeneralDialogService>(application.GeneralDialog);
        Assert.Single(world.Containing("done preparing service IModalityManager: Done; provider is: ModalityManager"));
        Assert.Single(world.Containing("done preparing service IGeneralDialogService: Done; provider is: GeneralDialogService"));
        // The game context and the main context must hand out the application's own instances; a
        // second instance would keep its own idea of which modal is open.
        Assert.Same(modality, world.Game.Injection.GetInstance<IModalityManager>());
        Assert.Same(application.GeneralDialog, world.Main.Injection.GetInstance<IGeneralDialogService>());
        Assert.False(modality.IsModalPresent);

        world.Main.Injection.GetInstance<ExampleRequestOpenShopSignal>().Dispatch();
        var command = world.Main.Injection.Inject(new OpenShopCommand());
        command.Execute();

        // Neither shop prefab can be found here, so one not-found message per path shows that each
        // request reached a modal handle, and the failed opens leave no modal behind.
        Assert.Single(world.Containing("AppModalHandle: Open prefab GamePopups/ExampleShopModal not found"));
        Assert.Single(world.Containing("AppModalHandle: Open prefab GamePopups/ShopModal not found"));
        Assert.False(modality.IsModalPresent);

        var dialog = (AppModalHandle<GeneralDialogData>)application.GeneralDialog!.Show(new GeneralDialogData(), true, false, false)!;
        world.Host.Step();
        Assert.True(dialog.AppModalView!.Object.Get<UGuiGeneralDialog>()!.RegisteredWithContext);
        Assert.Equal("GenericDialog", modality.ModalName);
        Assert.DoesNotContain(world.Host.Log, e => e.Type == Engine.Logging.LogType.Exception);
    }

    [Fact]
    public void Without_a_canvas_the_service_says_so_and_modals_still_open_without_a_parent()
    {
        using var world = new TaskWorld();
        // This root has the application and the manager but no ModalsCanvas, which forces the
        // lookup of a parent to fail.
        ResourceLibrary.RegisterTemplate("Framework/Korvane_Application", () =>
        {
            var root = new SceneObject("Korvane_Application");
            root.Add<GameApplication>();
            root.Add<ModalityManager>();
            return root;
        });
        ResourceLibrary.RegisterTemplate(ModalWorld.PlainPath, () => ModalWorld.Modal("Plain").Object);
        var modality = (ModalityManager)GameApplication.CreateInstanceSync()!.ModalityManager!;

        var handle = (AppModalHandle)modality.Add(new AppModalHandle(ModalWorld.PlainPath), true, false);

        Assert.Contains("cannot find parent canvas in scene", world.Messages("ModalsService"));
        Assert.True(handle.AppModalView!.IsOpen);
        // The view opens at the root of the scene, and closing it still clears the manager's
        // state.
        Assert.Null(handle.AppModalView.Transform.Parent);
        handle.Close();
        Assert.False(modality.IsModalPresent);
    }
}
