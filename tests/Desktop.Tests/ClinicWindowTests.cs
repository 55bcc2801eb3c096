/*
 * Takes screenshots of the clinic in four states: the patient at rest, the tray's second page, an
 * x-ray over a fracture and the open bone panel. Shot builds a list of steps for
 * MenuScreenshot.Take: ask for the clinic, wait until it has settled and run the test's action,
 * then wait for one more condition if the test gives one. The actions set the scene's objects
 * directly instead of playing through a treatment. Only the patient test also samples colours; the
 * others depend on their steps being reached.
 */
using System.Numerics;
using Engine.Scene;
using Engine.UI;
using Game.Art;
using Game.Care;
using Game.Care.Clinic;
using Game.GameCore;
using Raylib_cs;
using Transform = Engine.Scene.Transform;
using Color = Engine.Maths.Color;

namespace Desktop.Tests;

[Collection(WindowCollection.Name)]
public class ClinicWindowTests
{
    private static ClinicSceneManager? Manager => SceneObject.FindFirst<ClinicSceneManager>();

    /// <summary>
    /// Its condition holds at once, so the clinic is asked for as soon as the steps begin.
    /// </summary>
    private static MenuScreenshot.Step AskForClinic() => new("the title", () => true, () => new SceneStart(GameSceneID.Clinic).AfterFrame());

    // The clinic has come up and settled: the cover gone, the patient standing by, the tray filled.
    private static bool Opened() =>
        Engine.Scenes.Scenes.Active.Name == GameSceneID.Clinic.GetSceneName() && GameMainController.instance?.SceneTranstionFinished == true
        && SceneObject.FindFirst<Game.GameCore.Loading.GameLoadingManager>() == null && SceneObject.FindFirst<Game.Scenes.Transitions.SceneTransition>() == null
        && Manager is { characterAnimator: { } animator, audioSource: not null, isPlaying: false } && animator.GetCurrentState(0).Name == ClinicAnimations.Standby
        && !animator.IsInTransition(0) && SceneObject.FindAll<ClinicToolView>().Length > 0;

    /// <summary>
    /// Without a further step the list has two entries, and the picture shows the clinic right
    /// after act. A test whose action starts a movement passes then, to wait for the movement's
    /// end.
    /// </summary>
    private static string Shot(string name, Action? act = null, MenuScreenshot.Step? then = null) =>
        MenuScreenshot.Take(name, [AskForClinic(), new("the clinic", Opened, act), .. then == null ? Array.Empty<MenuScreenshot.Step>() : [then]]);

    private static ClinicMeachinView Machine => SceneObject.FindFirst<ClinicMeachinView>()!;

    // The scene as a scan over the first fracture leaves it: the window on the fracture, the lamp red.
    private static void ScanOverFracture()
    {
        var machine = Machine;
        // Half the window's size is taken off both coordinates, so the fracture lies in the middle
        // of the window and not at its origin.
        var place = ClinicScene.InMachineSpace(ClinicScene.FractureBones[0]) - new Vector2(ClinicScene.WindowSize / 2);
        machine.figure!.Active = true;
        machine.figure.Transform.LocalPosition = new Vector3(place, 0);
        machine.selfObj!.Enabled = false;
        // The pictures behind the window get the same place as the figure; with another value, the
        // bones shown would not match where the window stands.
        machine.PanPictures(place);
        (machine.duanlie[0].Object.Active, machine.duanlieImage[0].Object.Active) = (true, true);
        machine.warningImage!.Color = Palette.Coral;
    }

    /// <summary>
    /// Only switches the panel on; it still has to grow to full size, which the test waits for
    /// before the shot.
    /// </summary>
    private static void OpenBonePanel()
    {
        var panel = Machine.bones[0];
        panel.Active = true;
        panel.Transform.Find(ClinicMeachinView.GrayChild)!.Object.Get<UiImage>()!.Enabled = true;
    }

    [SkippableFact]
    public void The_clinic_shows_the_patient_in_her_gown_with_her_spots_before_the_tool_tray()
    {
        WindowSupport.RequireWindow();
        var shot = Shot("clinic-patient");

        MenuScreenshot.Inspect(shot, image =>
        {
            // Scene positions count from the screen's centre, which is pixel (640, 360); 50 is
            // taken off the tray's x to hit the panel beside it. The colour may lie anywhere
            // between lavender and its lighter shade.
            MenuScreenshot.AssertBetween(Palette.Lavender, Shades.Lighten(Palette.Lavender, 0.5f), Raylib.GetImageColor(image, 640 + (int)ClinicScene.TrayX - 50, 360), "the tray panel");
            // The sample lies 30 pixels right of the centre and 20 above it, and accepts the whole
            // gradient of the gown's blue.
            MenuScreenshot.AssertBetween(Color.FromHex("#9FD3F5"), Shades.Lighten(Color.FromHex("#9FD3F5"), ArtStyle.GradientLift), Raylib.GetImageColor(image, 640 + 30, 360 - 20), "the gown at her waist");
        });
    }

    [SkippableFact]
    public void The_tray_marks_the_done_tools_and_its_second_page_slides_in()
    {
        WindowSupport.RequireWindow();
        // This holds the search itself, not its result, so the step below looks the views up
        // afresh each time it is checked.
        var tray = SceneObject.FindAll<ClinicUpDownPositionView>;
        Shot("clinic-tray", () =>
            {
                // Two tools get their done mark by hand, so the picture can show marked and
                // unmarked ones without any treatment.
                foreach (var tool in SceneObject.FindAll<ClinicToolView>().Where(t => t.itemId is GameClinicItemId.Injector or GameClinicItemId.Pill))
                    tool.mCompleteObj!.Active = true;
                // The signal only starts the slide; the next step waits until the views of that
                // page stand exactly at their target position.
                PavoSignals.ClinicItemUpDownStateSignal.Dispatch(MoveType.Down);
            },
            new("the second page in place", () => tray().Where(v => v.type == MoveType.Down).All(v => v.target!.LocalPosition == v.targetPosition)));
    }

    [SkippableFact]
    public void The_x_ray_window_shows_her_bones_and_the_fracture_it_found()
    {
        WindowSupport.RequireWindow();
        Shot("clinic-xray", ScanOverFracture, new("the scan drawn", () => Machine.figure!.Active));
    }

    [SkippableFact]
    public void The_bone_panel_opens_with_its_five_pieces_to_place()
    {
        WindowSupport.RequireWindow();
        Shot("clinic-bone", () =>
        {
            // The scan comes first, so the panel opens over the room as a found fracture leaves
            // it.
            ScanOverFracture();
            OpenBonePanel();
        }, new("the panel open", () => Machine.bones[0].Transform.LocalScale.X >= 0.999f));
    }
}
