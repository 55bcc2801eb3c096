/*
 * Steps a headless show world by hand and checks what follows a performance: the preview that
 * flies to the corner, and the popup that counts up the total and grows the cups. Tests dispatch
 * dance steps through PavoSignals or open a popup directly, then read scene objects, the reached
 * steps, the shared game data and the log. Waits are a condition with an upper limit. The crop
 * test is plain arithmetic and needs no world.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Logging;
using Engine.Maths;
using Engine.Scene;
using Engine.UI;
using Game.Foundation.Studio;
using Game.GameCore;
using Game.Phone;
using Game.Show;
using Game.Show.Results;
using Game.Show.Steps;
using Game.Tests.Show.Steps;
using Game.UI.Modals;
using Xunit;

namespace Game.Tests.Show.Results;

public sealed class ShowResultViewTests
{
    [Fact]
    public void The_capture_shows_this_performance_s_preview_flies_it_to_the_corner_and_moves_on_to_the_vote()
    {
        using var world = ShowTransitionTests.Ready();
        PavoSignals.processDanceStepSignal.Dispatch(DanceStep.PlayDance);
        world.Host.Step();
        PavoSignals.processDanceStepSignal.Dispatch(DanceStep.Finished);
        // The vote's popup carries the rival's preview role from the start; the capture is the one of Finished.
        ShowFinalUIPopupViw? Capture() => SceneObject.FindAll<ShowFinalUIPopupViw>().FirstOrDefault(v => v.targetDanceStep == DanceStep.Finished);
        Assert.True(world.Host.StepUntil(() => Capture() != null, 50));
        var view = Capture()!;
        world.Host.Step(2);
        Assert.NotNull(view.videoCaptureImage!.Texture.Texture);
        Assert.Same(view.videoCaptureImage.Texture.Texture, view.videoCaptureFlyImage!.Texture.Texture);

        // The end of the flight is read from the scale shrinking to almost zero. At that moment
        // the image must lie within one unit of the corner and ViewVideo must still be unreached,
        // which shows that the vote waits for the flight.
        Assert.True(world.Host.StepUntil(() => view.videoCaptureFlyImage.Transform.LocalScale.X < 0.001f, 100));
        Assert.True(Vector3.Distance(view.topLeftParent!.Position, view.videoCaptureFlyImage.Transform.Position) < 1);
        Assert.DoesNotContain(DanceStep.ViewVideo, world.Steps);
        Assert.True(world.Host.StepUntil(() => world.Steps.Contains(DanceStep.ViewVideo), 100));
    }

    /// <summary>
    /// The cases cover a name for which no picture is written here, names with path separators, and
    /// a file that exists but holds plain text. Each failure must surface as logged errors, not as
    /// an exception, and the show must still reach ViewVideo.
    /// </summary>
    [Theory]
    [InlineData("ShowRecordTexture_9_9")]
    [InlineData("../ShowRecordTexture_1_0")]
    [InlineData("ShowRecordTexture_1/0")]
    [InlineData("ShowRecordTexture_1\\0")]
    [InlineData("ShowRecordTexture_text")]
    public void A_preview_that_cannot_be_read_is_logged_and_left_out_and_the_vote_still_follows(string preview)
    {
        using var world = ShowTransitionTests.Ready();
        File.WriteAllText(Path.Combine(Engine.Device.DataFolders.Writable, "ShowRecordTexture_text.png"), "not a picture");
        var logged = new List<(string Text, LogType Type)>();
        // The event belongs to the shared Log, so a listener left on it would outlive this test;
        // the finally block removes it even when the wait fails.
        Log.MessageReceived += Note;
        void Note(string text, string _, LogType type) => logged.Add((text, type));
        try
        {
            world.Data.curRecordVideoData = new RecordVideoData { preViewTexturePath = preview };
            world.Manager!.modalityManager.Add(new AppModalHandle(GameShowSceneManager.ViewVideoPath, IModalMaskType.NonMasked), isOverriding: true, isStacking: false);

            Assert.True(world.Host.StepUntil(() => world.Steps.Contains(DanceStep.ViewVideo), 100));
        }
        finally
        {
            Log.MessageReceived -= Note;
        }
        Assert.Contains(logged, l => l.Type == LogType.Error && l.Text.StartsWith(ShowFinalUIPopupViw.NoPreview, StringComparison.Ordinal));
        Assert.Contains(logged, l => l.Type == LogType.Error && l.Text.StartsWith("GamePluginManager", StringComparison.Ordinal));
        Assert.DoesNotContain(logged, l => l.Type == LogType.Exception);
    }

    /// <summary>
    /// The partner's 60 counts for a pair alone: a solo total is 80 + 30 + 65 = 175, a couple's is
    /// 235. The show counts select the scripted cups, such as two for the first solo show and one
    /// for the first pair show.
    /// </summary>
    [Theory]
    [InlineData(SkatingType.Sole, 1, 0, 2)]
    [InlineData(SkatingType.Sole, 2, 0, 3)]
    [InlineData(SkatingType.Couple, 0, 1, 1)]
    [InlineData(SkatingType.Couple, 0, 2, 2)]
    public void The_final_score_counts_up_in_a_second_and_shows_the_scripted_cups_one_after_another(SkatingType type, int soloShows, int pairShows, int cups)
    {
        using var world = ShowTransitionTests.Ready();
        (world.Record.ShowCompleteSoleTimes, world.Record.ShowCompleteCoupleTimes) = (soloShows, pairShows);
        (world.Data.styleScore, world.Data.fitnessScore, world.Data.danceScore, world.Data.partnerScore) = (80, 30, 65, 60);
        world.Data.curSkatingType = type;
        var total = 80 + 30 + 65 + (type == SkatingType.Couple ? 60 : 0);
        var view = PVLoad.LoadGameObject(GameShowSceneManager.FinalScorePath, world.Manager!.Transform)!.Get<ShowFinalUIPopupViw>()!;
        var counted = new List<int>();
        var grown = new List<(int Star, float At)>();
        var startedAt = Engine.Runtime.Clocks.FrameTime;
        for (var i = 0; i < 60; i++)
        {
            world.Host.Step();
            counted.Add(int.Parse(view.totalScoreText!.Text, System.Globalization.CultureInfo.InvariantCulture));
            // A star is noted at the first step that finds its scale above zero. The Any check
            // keeps later steps from adding it again, so the list holds the order and the start of
            // each growth.
            for (var star = 0; star < 3; star++)
                if (view.yellowStars[star].Transform.LocalScale.X > 0 && !grown.Any(g => g.Star == star)) grown.Add((star, Engine.Runtime.Clocks.FrameTime - startedAt));
        }

        Assert.Equal(total, counted[^1]);
        // Being equal to its own sorted copy means the number never falls. The next check needs a
        // value strictly between zero and the total, so a jump straight to the end would fail.
        Assert.Equal(counted.Order(), counted);
        Assert.Contains(counted, c => c > 0 && c < total);
        Assert.Equal((cups, true), (world.Data.getStarNum, world.Data.getStarNumFinish));
        Assert.Equal(Enumerable.Range(0, cups), grown.Select(g => g.Star));
        for (var i = 1; i < grown.Count; i++) Assert.Equal(ShowFinalUIPopupViw.StarGap, grown[i].At - grown[i - 1].At, 1);
        // Frame times are floats read off a clock that has run for a while: allow their rounding at the lower edge.
        Assert.InRange(grown[0].At, 1.3f - 1e-3f, 1.45f);
        Assert.All(view.yellowStars.Take(cups), s => Assert.Equal(1, s.Transform.LocalScale.X, 2));
        Assert.Equal(type == SkatingType.Couple, view.m_PartnerParent!.Active);
        if (type != SkatingType.Couple) return;
        // Without a current role the expected head falls back to Kevin. The cast puts the enum's
        // number, not its name, into the path.
        var head = string.Format(System.Globalization.CultureInfo.InvariantCulture, ShowFinalUIPopupViw.HeadFormat, (int)(GameContactData.Instance!.curRoleData?.name ?? ContactRoleName.Kevin));
        Assert.Same(Engine.Resources.ResourceLibrary.Load<Sprite>(head), view.m_BoyAvatar!.Sprite);
        Assert.Equal(0.6f, view.m_PartnerProcresssImage!.FillAmount, 2);
    }

    /// <summary>
    /// In the first case 640x360 is scaled by 380/360 to fill the height. About 474 of the 640
    /// pixels fit into 500, so the width is 0.740 and (1 - 0.740) / 2 = 0.130 is cut on either
    /// side. The second case cuts the height the same way, and equal shapes keep the full
    /// rectangle.
    /// </summary>
    [Theory]
    [InlineData(640, 360, 500, 380, 0.130f, 0, 0.740f, 1)]
    [InlineData(360, 640, 500, 380, 0, 0.286f, 1, 0.428f)]
    [InlineData(500, 380, 500, 380, 0, 0, 1, 1)]
    public void Crop_to_fill_cuts_the_longer_side(float w, float h, float frameW, float frameH, float x, float y, float width, float height)
    {
        var uv = ShowFinalUIPopupViw.CropToFill(new Rect(0, 0, 1, 1), w, h, frameW, frameH);
        Assert.Equal((x, y, width, height), (MathF.Round(uv.X, 3), MathF.Round(uv.Y, 3), MathF.Round(uv.Width, 3), MathF.Round(uv.Height, 3)));
    }
}
