/*
 * Plays the salon in a booted game: NailWorld enters the scene and steps past its opening, then
 * each test acts through tabs, pointer presses or signals and reads the scene back. xUnit builds a
 * new instance of the class for each test, so worlds are not shared and every test starts on the
 * shape tab. Changes show only after the host has stepped, which is why steps stand between an
 * action and its check.
 */
using System.Numerics;
using Engine.Input;
using Engine.Scene;
using Game.Character;
using Game.GameCore;
using Game.Salons.Nails;
using Game.UI.Categories;
using Xunit;

namespace Game.Tests.Salons.Nails;

// The salon as a player meets it: entering behind the loading screen, the tabs and item pages, and leaving.
public sealed class NailSalonTests : IDisposable
{
    private readonly NailWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Entering_holds_the_loading_screen_until_the_hand_and_the_default_nails_are_on()
    {
        // NailWorld listens before it changes scene, so both signals are caught: true raises the
        // hold, false ends it.
        Assert.Equal([true, false], world.Delays);
        Assert.Equal(GameNailSceneManager.HandModel, world.Girl.GetDressupStatusRef(AssetCategoryType.Basic_Hand)?.targetAssetId);
        // Adding f to the category relies on the five nail categories being consecutive: f = 1
        // gives Nail_Nail_2, which wears "Nail_Nail_2_001_1".
        for (var f = 0; f < 5; f++)
            Assert.Equal("Nail_Nail_" + (f + 1) + "_001_1", world.Girl.GetDressupStatusRef(AssetCategoryType.Nail_Nail_1 + f)?.targetAssetId);
        var bar = SceneObject.FindActive(CreateUICategoryCommand.GridName)!;
        Assert.Equal(["Nail_Shape", "Nail_Color", "Nail_Pattern", "Nail_Ring", "Nail_Accessories"], Enumerable.Range(0, bar.Transform.ChildCount).Select(i => bar.Transform.GetChild(i).Name));
        Assert.True(world.Tab("Nail_Shape").isSelect);
        Assert.Equal(Enumerable.Range(1, 6).Select(k => "nail_shape_00" + k + "_1"), world.ItemNames);
        Assert.False(HostInput.MultiTouch);
        Assert.Equal(GameSceneID.Nail, world.Data.CurSceneID);
        Assert.Equal(new Vector3(0.054f, 1.498f, 0.27f), Engine.Graphics.Camera.Main!.Transform.LocalPosition);
        // The log line is the prefix followed by a whole number and nothing else, or the parse
        // below fails.
        var height = world.Flow.World.Lines.FindIndex(l => l.Message.StartsWith(GameNailSceneManager.HeightLog, StringComparison.Ordinal));
        Assert.True(height >= 0);
        Assert.True(int.TryParse(world.Flow.World.Lines[height].Message[GameNailSceneManager.HeightLog.Length..], out _));
        Assert.Equal(GameNailSceneManager.HandOpenState, world.Manager.characterAni!.GetCurrentState().Name);
    }

    [Fact]
    public void The_entry_hint_blinks_at_her_nail_and_goes_once_an_item_is_taken()
    {
        var tip = SceneObject.FindActive(NailScene.TipName)!.Get<UINailTipAutoActive>()!;
        var ring = tip.targetAnimObj!;
        var seen = new HashSet<bool>();
        // 45 steps of 1/30 s watch the ring for 1.5 s, long enough to see it both on and off; the
        // set drops repeats and Order puts false first.
        for (var i = 0; i < 45; i++)
        {
            world.Host.Step();
            seen.Add(ring.Active);
        }
        Assert.Equal([false, true], seen.Order());

        // A press and release without any drag is enough to dismiss the hint.
        var button = world.Item("nail_shape_002_1");
        world.Host.PointerDown(world.ScreenOf(button));
        world.Host.Step();
        world.Host.PointerUp();
        world.Host.Step();

        Assert.False(tip.Object.Active);
    }

    [Fact]
    public void Tapping_another_tab_selects_it_moves_the_camera_and_replaces_the_items_tapping_it_again_does_nothing()
    {
        world.OpenTab("Nail_Ring");

        Assert.True(world.Tab("Nail_Ring").isSelect);
        Assert.False(world.Tab("Nail_Shape").isSelect);
        Assert.Equal(Enumerable.Range(1, 13).Select(k => "nail_ring_" + k.ToString("000") + "_1"), world.ItemNames);
        Assert.Equal(new Vector3(0.0628f, 1.482f, 0.23f), Engine.Graphics.Camera.Main!.Transform.LocalPosition);
        // Kept by reference, because a rebuilt grid would show the same names with new objects.
        var items = world.ItemGrid.Transform.GetChild(0).Object;

        world.OpenTab("Nail_Ring");

        Assert.Same(items, world.ItemGrid.Transform.GetChild(0).Object);
    }

    /// <summary>
    /// "delete_rings" is close to the real name but must not match. The step after each signal lets
    /// a removal that waits for the next frame show up before the ring is checked.
    /// </summary>
    [Fact]
    public void The_ring_anchors_clear_only_on_the_delete_ring_button_name()
    {
        var anchors = SceneObject.FindActive("ring_collider02")!.Get<NailRingObject>()!;
        var ring = RingOnAnchor.Put(anchors.m_LeftRingObj!);

        PavoSignals.pavoUIButtonNameSignal.Dispatch("delete_rings");
        world.Host.Step();
        Assert.True(ring.IsAlive);

        PavoSignals.pavoUIButtonNameSignal.Dispatch(NailRingObject.DeleteRing);
        world.Host.Step();
        Assert.False(ring.IsAlive);
    }
}

// A ring model put straight on an anchor, as the tool puts one.
internal static class RingOnAnchor
{
    /// <summary>
    /// Skips the tool and its payment, so the test depends on the anchors' signal handling alone.
    /// </summary>
    public static SceneObject Put(Transform anchor) =>
        Game.Foundation.Studio.PVLoad.LoadGameObject(NailTemplates.RingModels + "001", anchor, Vector3.Zero)!;
}
