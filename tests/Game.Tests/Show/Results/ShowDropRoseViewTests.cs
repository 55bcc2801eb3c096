/*
 * Checks that the show's effect pictures load by name and that the roses dropped during a dance
 * end up where the camera sees them. Both tests start from the world that
 * ShowTransitionTests.Ready prepares.
 */
using Engine.Core;
using Engine.Graphics;
using Engine.Resources;
using Engine.Scene;
using Game.GameCore;
using Game.Show.Effects;
using Game.Show.Results;
using Game.Tests.Show.Steps;
using Xunit;

namespace Game.Tests.Show.Results;

public sealed class ShowDropRoseViewTests
{
    // Every picture the effects draw must load: a drawing that throws leaves its particles and roses invisible.
    public static TheoryData<string> Pictures() =>
    [
        ShowEffectsArt.Star, ShowEffectsArt.Heart, ShowEffectsArt.Snow, ShowEffectsArt.Note, ShowEffectsArt.Confetti,
        ShowEffectsArt.ConfettiPicture, ShowEffectsArt.Sparkle, ShowEffectsArt.Rose, ShowEffectsArt.PanelBack,
        ShowCrewContent.CrewSprite + 0, ShowCrewContent.CrewSprite + 1,
    ];

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Each_effect_picture_is_drawn(string name)
    {
        using var world = ShowTransitionTests.Ready();
        Assert.NotNull(ResourceLibrary.Load<Sprite>(name));
    }

    [Fact]
    public void The_roses_carry_their_picture_and_land_on_the_ice_in_the_camera_view()
    {
        using var world = ShowTransitionTests.Ready();
        // Move 0 leads and the other seven slots hold -1. The array is filled before PlayDance is
        // dispatched, so the dance that starts finds it.
        int[] programme = [0, -1, -1, -1, -1, -1, -1, -1];
        programme.CopyTo(world.Data.designDanceDataArray, 0);
        PavoSignals.processDanceStepSignal.Dispatch(DanceStep.PlayDance);
        var roses = SceneObject.FindFirst<ShowDropRoseView>()!;
        Assert.True(world.Host.StepUntil(() => roses.isEffectShow && roses.Transform.ChildCount > 3, 4000));
        // Gives the first rose time to finish its fall before its position is judged.
        world.Host.StepSeconds(2.5f);
        var camera = Camera.Main!;
        var rect = camera.PixelRect;
        var first = roses.Transform.GetChild(0);
        var faces = first.Object.GetAllInChildren<SpriteVisual>();
        Assert.NotEmpty(faces);
        Assert.All(faces, v => Assert.True(v.Sprite.Alive() != null));
        // The Z of a screen point is its depth before the camera. A point behind the camera can
        // still have X and Y inside the picture, so the depth is checked as well.
        var seen = camera.WorldToScreen(first.Position);
        Assert.True(seen.Z > camera.Near && seen.X >= 0 && seen.X <= rect.Width && seen.Y >= 0 && seen.Y <= rect.Height, seen.ToString());
    }
}
