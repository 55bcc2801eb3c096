/*
 * Checks that the guided taps can really be made, by comparing screen rectangles and casting
 * pointers at the ring's button. Enter builds the map for a guide index and a strip position, and
 * the test waits until the ring is up and the bubbles are still. It then measures button, hand and
 * bubbles, probes five points of the button, and taps one of them to see the flow answer.
 * Measuring before the slides are over would give rectangles that are still moving.
 */
using System.Numerics;
using Engine.Input;
using Engine.Maths;
using Engine.Scene;
using Engine.UI;
using Game.GameCore;
using Game.Map.WorldMap;
using Game.UI.SpeechBubbles;
using Xunit;

namespace Game.Tests.Map.WorldMap;

// Each guided tap of the first-time flow, with the strip at either end of its range or in the middle: the ring's button
// and the hand are on the screen, no bubble lies over them, every part of the button takes the tap, and a tap answers.
public class MapGuideClearTests
{
    public enum Part { Middle, LowerLeft, LowerRight, UpperLeft, UpperRight }

    private static readonly Rect Screen = new(0, 0, 1280, 720);

    /// <summary>
    /// The corner points lie 12 % inside the rectangle, so they test the button's outer parts
    /// without landing on its very edge. For a button from x = 200 to 300, low.X is 212 and high.X
    /// is 288.
    /// </summary>
    private static Vector2 At(Rect r, Part part)
    {
        var (low, high) = (r.Min + r.Size * 0.12f, r.Max - r.Size * 0.12f);
        return part switch
        {
            Part.LowerLeft => low,
            Part.LowerRight => new Vector2(high.X, low.Y),
            Part.UpperLeft => new Vector2(low.X, high.Y),
            Part.UpperRight => high,
            _ => r.Center,
        };
    }

    /// <summary>
    /// Touching edges count as inside, so a target flush with the screen's border passes.
    /// </summary>
    private static bool Inside(Rect outer, Rect inner) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.XMax <= outer.XMax && inner.YMax <= outer.YMax;

    private static GuidedMap Enter(int guideIndex, float pan) => guideIndex switch
    {
        // Back from the first show: the map is entered from it.
        2 => new GuidedMap(2, (record, data) => (record.ShowCompleteTimes, data.CurSceneID) = (1, GameSceneID.Show), pan: pan),
        _ => new GuidedMap(guideIndex, pan: pan),
    };

    /// <summary>
    /// OfType drops bubbles that are null, so a dialog the scene does not have is skipped instead
    /// of throwing.
    /// </summary>
    private static IEnumerable<SceneObject> Bubbles(PavoDialogManager d) =>
        new[] { d.mentorDialogLeft, d.mentorDialogRight, d.judgeDialogLeft, d.judgeDialogRight, d.playerDialogLeft, d.playerDialogRight, d.introDialogLeft, d.introDialogRight }.OfType<SceneObject>();

    [Theory]
    [InlineData(0, 1f, Part.Middle)]
    [InlineData(0, 0f, Part.LowerLeft)]
    [InlineData(0, -1f, Part.UpperRight)]
    [InlineData(1, 1f, Part.LowerLeft)]
    [InlineData(1, 0f, Part.LowerRight)]
    [InlineData(1, -1f, Part.UpperLeft)]
    [InlineData(2, 1f, Part.UpperRight)]
    [InlineData(2, 0f, Part.UpperLeft)]
    [InlineData(2, -1f, Part.LowerRight)]
    public void Each_guided_tap_finds_its_target_on_screen_uncovered_on_every_part_and_answers(int guideIndex, float pan, Part tapped)
    {
        using var map = Enter(guideIndex, pan);
        // Guide index 0 opens with two bubbles, and the ring does not come until both have been
        // ended.
        if (guideIndex == 0)
            for (var bubble = 0; bubble < 2; bubble++)
            {
                map.Host.StepSeconds(1);
                map.TapSnow();
            }
        Assert.True(map.StepUntil(() => map.RingShown, 4));
        // The ring can be up while a bubble is still moving. This wait lets the slide and the pop
        // finish, so that the overlap check sees the final places.
        map.Host.StepSeconds(PavoDialogManager.SlideSeconds + PavoDialogManager.PopSeconds + 0.1f);

        var target = UiMath.ScreenRect((UiRect)map.RingButton.Transform);
        var hand = UiMath.ScreenRect((UiRect)map.Hand.GetInChildren<UiImage>()!.Transform);
        Assert.True(Inside(Screen, target), $"the ring's button at {target} leaves the screen");
        Assert.True(Inside(Screen, hand), $"the hand at {hand} leaves the screen");
        foreach (var bubble in Bubbles(map.Dialogs).Where(map.IsIn))
            Assert.False(UiMath.ScreenRect((UiRect)bubble.Transform).Overlaps(target), $"{bubble.Name} lies over the ring's button at {target}");
        // The first hit is the topmost one, so anything lying over a part of the button fails
        // here. If nothing is hit, the default result has no object and fails too.
        foreach (var part in Enum.GetValues<Part>())
            Assert.Equal(map.RingButton, PointerRouter.Current.CastAll(At(target, part)).FirstOrDefault().Object);

        map.Host.Click(At(target, tapped));
        map.Host.StepSeconds(PavoDialogManager.PopSeconds + GameMapSceneManager.ZoomWaitSeconds + 0.2f);

        // The third step opens the phone on the map and asks for no scene, so it is checked by the
        // popup and not by the request list.
        if (guideIndex == 2) Assert.NotNull(map.Phone);
        else Assert.Equal([guideIndex == 0 ? GameSceneID.Dress : GameSceneID.Show], map.Map.Requests);
    }
}
