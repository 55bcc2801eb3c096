using System.Numerics;
using Engine.Scene;
using Engine.Tweens;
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
    private const float AfterLoadSeconds = 7;

    private static void AskForClinic() => new SceneStart(GameSceneID.Clinic).AfterFrame();

    private static string Shot(string name, float extraSeconds, params (float At, Action Step)[] steps) =>
        MenuScreenshot.Take(name, () =>
        {
            AskForClinic();
            foreach (var (at, step) in steps) Tweens.DelayedCall(AfterLoadSeconds + at, step);
        }, AfterLoadSeconds + extraSeconds);

    private static ClinicMeachinView Machine => SceneObject.FindFirst<ClinicMeachinView>()!;

    // The scene as a scan over the first fracture leaves it: the window on the fracture, the lamp red.
    private static void ScanOverFracture()
    {
        var machine = Machine;
        var place = ClinicScene.InMachineSpace(ClinicScene.FractureBones[0]) - new Vector2(ClinicScene.WindowSize / 2);
        machine.figure!.Active = true;
        machine.figure.Transform.LocalPosition = new Vector3(place, 0);
        machine.selfObj!.Enabled = false;
        machine.PanPictures(place);
        (machine.duanlie[0].Object.Active, machine.duanlieImage[0].Object.Active) = (true, true);
        machine.warningImage!.Color = Palette.Coral;
    }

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
        var shot = Shot("clinic-patient", 0.5f);

        MenuScreenshot.Inspect(shot, image =>
        {
            MenuScreenshot.AssertBetween(Palette.Lavender, Shades.Lighten(Palette.Lavender, 0.5f), Raylib.GetImageColor(image, 640 + (int)ClinicScene.TrayX - 50, 360), "the tray panel");
            MenuScreenshot.AssertBetween(Color.FromHex("#9FD3F5"), Shades.Lighten(Color.FromHex("#9FD3F5"), ArtStyle.GradientLift), Raylib.GetImageColor(image, 640 + 30, 360 - 20), "the gown at her waist");
        });
    }

    [SkippableFact]
    public void The_tray_marks_the_done_tools_and_its_second_page_slides_in()
    {
        WindowSupport.RequireWindow();
        Shot("clinic-tray", 1.5f,
            (0, () =>
            {
                foreach (var tool in SceneObject.FindAll<ClinicToolView>().Where(t => t.itemId is GameClinicItemId.Injector or GameClinicItemId.Pill))
                    tool.mCompleteObj!.Active = true;
                PavoSignals.ClinicItemUpDownStateSignal.Dispatch(MoveType.Down);
            }));
    }

    [SkippableFact]
    public void The_x_ray_window_shows_her_bones_and_the_fracture_it_found()
    {
        WindowSupport.RequireWindow();
        Shot("clinic-xray", 0.3f, (0, ScanOverFracture));
    }

    [SkippableFact]
    public void The_bone_panel_opens_with_its_five_pieces_to_place()
    {
        WindowSupport.RequireWindow();
        Shot("clinic-bone", 0.5f, (0, ScanOverFracture), (0, OpenBonePanel));
    }
}
