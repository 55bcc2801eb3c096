/*
 * Drives the salon from entry to its last step and checks payments, score, hair and layout. Pay
 * reports a finished tool and SettleAt waits until the salon rests at a step index; indices 0 to 4
 * are the tools, and the last two steps are a style and a colour, in either order. Several tests
 * act while a tray is sliding or the girl is reacting, so the order of waits and clicks in them is
 * the very thing tested.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Scene;
using Game.Character;
using Game.GameCore;
using Game.Salons.Hair;
using Xunit;

namespace Game.Tests.Salons.Hair;

// The seven steps as the signals of the tools and the panel's buttons drive them.
public sealed class HairSalonStepTests : IDisposable
{
    private readonly HairWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Entering_holds_the_loading_screen_shows_the_salon_hair_the_first_tray_and_no_colour_chosen()
    {
        Assert.Equal([true, false], world.Delays);
        Assert.Equal(GameSceneID.HairSalon, world.Data.CurSceneID);
        // The salon shows its base hair while the worn record keeps her own.
        Assert.Equal("hair_002_1", world.WornHair);
        Assert.EndsWith("hair_001", world.Girl.GetDressupStatusRef(AssetCategoryType.HairSalon_Hair)!.AssetsHolder.modelHolderList[0].fbxPath);
        // A separate fake hair stands in at first, which is why the real one is inactive.
        Assert.NotNull(world.Manager.m_FakeHair.Alive());
        Assert.False(world.Manager.hairTrans!.Object.Active);
        Assert.True(world.Manager.StepsUIs[0]!.Active);
        Assert.All(world.Manager.StepsUIs.Skip(1), ui => Assert.False(ui!.Active));
        Assert.Equal(7, world.Manager.mHairTypeGrid!.Transform.ChildCount);
        Assert.Equal(19, world.Manager.mColorGrid!.Transform.ChildCount);
        Assert.All(Enumerable.Range(1, 19), c => Assert.False(world.Colour(c).mIsSelect));
        Assert.All(Enumerable.Range(1, 7), n => Assert.False(world.Style(n).mIsSelect));
    }

    [Fact]
    public void Seven_completions_pay_seven_times_end_at_126_report_twice_and_a_later_colour_pays_nothing()
    {
        for (var step = 0; step < 5; step++)
        {
            // The tool reports twice in a row, yet the step must pay once.
            world.Pay(2);
            world.SettleAt(step + 1);
        }
        world.Colour(7).Click();
        world.SettleAt(6);
        world.Style(5).Click();
        Assert.True(world.Host.StepUntil(() => world.Plays(HairSalonSceneManager.WinAniName), 20));
        world.Host.StepSeconds(4);
        var selected = new List<SalonItemData>();
        // Added after both choices are made, so it hears just the two late clicks; the second
        // repeats the chosen colour and sends nothing.
        PavoSignals.SalonSelectItemSignal.AddListener(selected.Add);
        world.Colour(12).Click();
        world.Colour(12).Click();
        world.Host.StepSeconds(1);

        Assert.Equal(Enumerable.Repeat((5, 18), 7), world.Payments);
        // Seven payments of 18 add up to 126.
        Assert.Equal(126, world.Manager.crt_score);
        Assert.Equal(2, world.Achievements);
        Assert.Single(selected);
        Assert.Equal("hair_006_12", world.WornHair);
    }

    // A style chosen while the girl still reacts to the colour used to set its flag and lose its step for good.
    [Fact]
    public void A_style_chosen_while_she_reacts_to_the_colour_counts_once_the_step_advances()
    {
        world.FinishTools();
        world.Style(2).Click();
        world.Host.Step();
        // Here the style comes first, as the sixth payment, and the colour is the early choice. It
        // is held back uncounted until the step advances and then brings the seventh.
        world.Colour(12).Click();
        Assert.Equal(6, world.Payments.Count);
        Assert.False(world.Manager.isHairColor);

        Assert.True(world.Host.StepUntil(() => world.Payments.Count == 7, 120));
        world.Host.Step();

        Assert.Equal(6, world.Manager.currStepIndex);
        Assert.True(world.Manager.isHairColor && world.Manager.isHairType);
        Assert.True(world.Plays(HairSalonSceneManager.WinAniName));
        Assert.Equal("hair_003_12", world.WornHair);
    }

    // A tool reports once; a report while its tray slides in used to be lost, and the salon could not be finished.
    [Fact]
    public void A_report_while_the_next_tray_slides_in_finishes_that_step_once_the_slide_has_ended()
    {
        world.Pay();
        Assert.True(world.Host.StepUntil(() => world.Manager.IsMoving, 60));
        world.Pay();
        Assert.True(world.Host.StepUntil(() => world.Manager.IsMoving && world.Manager.currStepIndex == 1, 20));
        // Three reports have been made and one is paid. The last came with the index already at 1,
        // so it belongs to that step and is paid after the slide.
        world.Pay();
        Assert.Single(world.Payments);

        world.SettleAt(2);

        Assert.Equal(2, world.Payments.Count);
        Assert.True(world.Manager.StepsUIs[2]!.Active);
    }

    [Fact]
    public void The_panel_arrives_and_a_colour_chosen_then_changes_and_saves_the_hair_without_counting()
    {
        for (var step = 0; step < 4; step++)
        {
            world.Pay();
            world.SettleAt(step + 1);
        }
        world.Pay();
        Assert.True(world.Host.StepUntil(() => world.Manager.IsMoving && world.Manager.currStepIndex == 5, 100));
        // Index 5 is the choice of style or colour, so unlike a tool step it does not keep a
        // report or a click made during the slide. The click still dyes and saves the hair.
        world.Pay();
        world.Colour(7).Click();
        world.SettleAt(5);
        world.Host.Step(3);

        Assert.Equal(5, world.Payments.Count);
        Assert.False(world.Manager.isHairColor);
        Assert.Equal("hair_002_7", world.WornHair);
        Assert.Equal("hair_002_7", world.SavedHair);
        Assert.Equal(-1000, world.Manager.mHairTypeGrid!.Transform.LocalPosition.Y, 2);
        Assert.Equal(-1500, world.Manager.mColorGrid!.Transform.LocalPosition.Y, 2);
        Assert.Equal(0, world.Manager.mHairPanel!.Transform.LocalPosition.X, 2);
        Assert.True(world.Manager.mHairPanel.Active);
        Assert.Equal(-150, world.Manager.ScoreBar!.Transform.LocalPosition.X, 2);
        Assert.Equal(HairSalonSceneManager.PanelCameraX, Camera.Main!.Transform.Position.X, 3);
        Assert.Equal(-130, world.Manager.BigPar!.Transform.LocalPosition.X, 2);

        // Colour 7 is chosen already, so clicking it again finishes nothing; a different colour
        // does.
        world.Colour(7).Click();
        Assert.Equal(5, world.Payments.Count);
        world.Colour(9).Click();
        Assert.Equal(6, world.Payments.Count);
    }

    [Fact]
    public void One_idle_round_plays_each_of_the_five_moves_once()
    {
        string[] moves = [HairSalonSceneManager.IdleLookAniName, HairSalonSceneManager.Mirror01AniName, HairSalonSceneManager.Mirror02AniName,
            HairSalonSceneManager.SmileAniName, HairSalonSceneManager.WinAniName];
        var played = new List<string>();
        var last = "";
        world.Host.StepUntil(() =>
        {
            // Looked at once a frame, a move is noted when it differs from the frame before, so a
            // long one counts once. A pause resets the memory, so a move played twice in the round
            // would be listed twice and fail the comparison.
            var now = moves.FirstOrDefault(world.Plays) ?? "";
            if (now != last && now != "") played.Add(now);
            last = now;
            return played.Count == 5;
        }, 600);

        // Both lists are sorted because the round may play the moves in any order.
        Assert.Equal(moves.Order(), played.Order());
    }
}
