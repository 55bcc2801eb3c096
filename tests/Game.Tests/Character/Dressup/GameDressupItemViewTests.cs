/*
 * Checks a cell of the dressing room: what it pays, how its worn frame follows the character, and
 * which icon and marks it shows. It also covers the colour palette's swatches. A press asks for a
 * change and the next frame applies it, so the tests step the host before they read what she
 * wears. Payments and colours are caught by listeners attached before the press that causes them.
 */
using Engine.Core;
using Engine.Resources;
using Engine.Scene;
using Game.Character;
using Game.Character.Dressup;
using Game.GameCore;
using Game.Tests.UI;
using Xunit;

namespace Game.Tests.Character.Dressup;

public class GameDressupItemViewTests
{
    // The catalogue index decides standard or premium; the room's completion counter decides what a standard one pays.
    [Theory]
    [InlineData(1, 0, 35)]
    [InlineData(1, 1, 25)]
    [InlineData(4, 3, 25)]
    [InlineData(0, 1, 25)]
    [InlineData(2, 0, 35)]
    [InlineData(2, 1, 35)]
    [InlineData(3, 2, 35)]
    [InlineData(5, 1, 35)]
    [InlineData(6, 1, 35)]
    public void The_first_dressing_of_a_cell_pays_three_coins_and_its_score(int index, int completions, int score)
    {
        using var room = new DressupWorld();
        // The counter is set before the dress page is opened and before the press, so it is in
        // place for both.
        room.Record.SetData(GameDressupItemView.CounterKey, completions);
        room.Select("Dressup_Dress");
        room.Host.StepSeconds(0.3f);
        var paid = new List<(int, int)>();
        // The lambda's own score hides the expected score of the theory, so the list holds what
        // the signal really sent.
        PavoSignals.GenerateStarSingal.AddListener((coins, score) => paid.Add((coins, score)));

        var cell = DressupWorld.Cells.Single(c => c.clothAssetData!.targetIndex == index);
        cell.Press();

        Assert.Equal([(3, score)], paid);
        // Index 0 and indices with remainder 1 by 3, such as 1 and 4, are standard and unlocked.
        // Indices 2, 3, 5 and 6 start locked, and they pay 35 whatever the counter says.
        Assert.Equal(index != 0 && index % 3 != 1, cell.clothAssetData!.lockDefault);
    }

    [Fact]
    public void A_cell_pays_once_however_often_it_dresses_and_undresses_her()
    {
        using var room = new DressupWorld();
        var paid = new List<(int, int)>();
        PavoSignals.GenerateStarSingal.AddListener((coins, score) => paid.Add((coins, score)));
        var cell = DressupWorld.Cells.Single(c => c.clothAssetData!.targetIndex == 1);

        // Three presses put the garment on, take it off and put it on again. The odd count is why
        // she must be wearing it at the end.
        for (var i = 0; i < 3; i++)
        {
            cell.Press();
            room.Host.Step(2);
        }

        Assert.Single(paid);
        Assert.Contains(cell.clothAssetData!.targetAssetId, DressRig.Worn(room.Factory.mCharacterController!));
        Assert.Contains("Dressup_Top", room.Factory.changedCategory!);
    }

    [Fact]
    public void Pressing_a_worn_cell_takes_it_off_and_its_frame_goes_when_the_girl_announces_the_change()
    {
        using var room = new DressupWorld();
        var cell = DressupWorld.Cells.Single(c => c.clothAssetData!.targetIndex == 2);
        var girl = room.Factory.mCharacterController!;
        cell.Press();
        room.Host.Step();
        Assert.True(cell.mIsSelect && cell.mSelectObj!.Active);

        cell.Press();
        // The press alone leaves the frame on. It goes in the following step, when the change is
        // applied to her.
        Assert.True(cell.mIsSelect && cell.mSelectObj!.Active);
        room.Host.Step();

        Assert.False(cell.mIsSelect || cell.mSelectObj!.Active);
        Assert.DoesNotContain(cell.clothAssetData!.targetAssetId, DressRig.Worn(girl));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_cell_shows_its_icon_and_its_worn_frame_from_the_start_only_for_an_entry_with_pictures(bool withImages, bool framed)
    {
        using var room = new DressupWorld();
        // An entry she already wears, so the frame is due from the start and its absence in the
        // second case comes from the missing pictures alone.
        var worn = room.Factory.mCharacterController!.dicDressupStatus.Values.First();
        var item = new PavoAssetData();
        item.InitAssetData(PavoAssetsManager.instance.GetPavoAssetsHolderById(worn.targetAssetId));
        if (!withImages) item.AssetsHolder.imageHolderList.Clear();
        var plain = ResourceLibrary.Load<Engine.Graphics.Sprite>(DressupArt.CellPlain);

        // The cell must exist before the signal is sent, because it receives its entry from that
        // dispatch.
        var cell = EngineObject.Instantiate(ResourceLibrary.Load<Template>(DressupContent.ItemCellPath)!).Get<GameDressupItemView>()!;
        PavoSignals.InitUICategoryItemButtonSignal.Dispatch(item);

        Assert.Same(item, cell.clothAssetData);
        Assert.Equal(framed, cell.mIsSelect && cell.mSelectObj!.Active);
        Assert.Equal(!withImages, ReferenceEquals(plain, cell.mTargetImage!.Sprite));
        Assert.False(cell.mLockekObj!.Active || cell.mGetFreeObj!.Active || cell.rankLockUI!.Active);
    }

    [Fact]
    public void A_drawn_icon_replaces_the_plain_look_and_fits_the_cell()
    {
        using var room = new DressupWorld();
        var id = DressupWorld.Cells[1].clothAssetData!.targetAssetId;
        var entry = PavoAssetsManager.instance.GetPavoAssetsHolderById(id)!;
        // The tops page was built before this icon was registered. Going to another tab and back
        // has the page made again, as pressing the open tab would do nothing.
        ResourceLibrary.Register(entry.imageHolderList[0].imagePath, () => new Engine.Graphics.Texture32(300, 150));
        room.Select("Dressup_Bottom");
        room.Select("Dressup_Top");
        room.Host.StepSeconds(0.3f);

        var icon = room.Cell(id).mTargetImage!;

        // The sprite keeps the full 300 by 150 pixels of the texture, while the rectangle that
        // shows it is held to the width of the cell body.
        Assert.Equal((300, 150), ((int)icon.Sprite!.PixelRect.Width, (int)icon.Sprite.PixelRect.Height));
        Assert.True(((Engine.UI.UiRect)icon.Transform).SizeDelta.X <= DressupArt.CellBody.X);
    }

    [Fact]
    public void A_pick_on_the_palette_clears_the_other_swatches_but_a_clearing_one_and_sends_its_colour()
    {
        using var room = new DressupWorld();
        var panel = EngineObject.Instantiate(ResourceLibrary.Load<Template>(DressupContent.ColorPanelPath)!);
        var swatches = panel.GetAllInChildren<GameDressupChangeColorView>();
        // The yellow swatch is turned into a selected clearing one by hand, with its effect shown,
        // to give the pick a swatch that it must leave alone.
        var keeper = swatches.Single(s => s.targetColorType == ChangeColorType.Yellow);
        (keeper.targetColorType, keeper.isSelect) = (ChangeColorType.UnSelect, true);
        keeper.selectEffectObj!.Active = true;
        var colours = StudioWorld.Record(room.Flow.World.Game.Injection.GetInstance<ChangeColorSignal>());

        swatches.Single(s => s.targetColorType == ChangeColorType.Blue).Pick();

        // The expected order is that of the swatches in the panel, not the order of picking.
        Assert.Equal([ChangeColorType.Blue, ChangeColorType.UnSelect], swatches.Where(s => s.isSelect).Select(s => s.targetColorType));
        Assert.Equal([Game.Art.Palette.Sky], colours);
        // A pick also closes the panel, which is done by scaling it to zero and not by making it
        // inactive.
        Assert.Equal(System.Numerics.Vector3.Zero, panel.Transform.LocalScale);

        // After both dispatches white is the single selected swatch, so the default also clears
        // the clearing one that a pick spares. The wait lets the panel grow back to full scale.
        room.Flow.World.Game.Injection.GetInstance<ChangeColorButtonSignal>().Dispatch(ChangeColorType.BeDefault);
        room.Flow.World.Game.Injection.GetInstance<ChangeColorButtonSignal>().Dispatch(ChangeColorType.Appear);
        room.Host.StepSeconds(0.3f);
        Assert.Equal([ChangeColorType.White], swatches.Where(s => s.isSelect).Select(s => s.targetColorType));
        Assert.Equal(System.Numerics.Vector3.One, panel.Transform.LocalScale);
    }
}
