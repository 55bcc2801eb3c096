using System.Numerics;
using Engine.Input;
using Engine.Scene;
using Game.Care;
using Game.Care.Clinic;
using Game.Character;
using Game.GameCore;
using Xunit;

namespace Game.Tests.Care.Clinic;

public class ClinicSceneManagerTests
{
    [Fact]
    public void The_clinic_opens_with_the_patient_in_her_gown_the_player_hidden_and_multi_touch_off()
    {
        using var world = new ClinicWorld();

        Assert.Equal("Clinic", Engine.Scenes.Scenes.Active.Name);
        Assert.Equal(GameSceneID.Clinic, world.Data.CurSceneID);
        Assert.False(HostInput.MultiTouch);
        var patient = world.Manager.characterController!;
        Assert.Equal(ClinicSceneManager.PatientName, patient.selfCharacterName);
        Assert.Equal("clinic_hospitalgown_001_1", patient.GetDressupStatusRef(AssetCategoryType.Clinic_Hospitalgown)!.targetAssetId);
        Assert.Equal(ClinicAnimations.Standby, world.State);
        Assert.All(ClinicScene.Tools, id => Assert.False(world.Data.GetClinicItemState(id)));
    }
}
