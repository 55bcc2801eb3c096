/*
 * Checks the boy's dressing room: who is on stage when it opens, how presses and drags act on him,
 * and what leaving writes back. Each room test builds its own world through BoyRoom, acts by
 * pressing cells, dispatching signals or dragging, then steps the host so that the effects land
 * before the assertions. The tests that leave wait until the map is the active scene and the
 * transition has ended, because the contact and the girl are compared after that.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Resources;
using Engine.Scene;
using Game.Character;
using Game.Character.Dressup;
using Game.GameCore;
using Game.Phone;
using Game.Tests.GameCore;
using Game.Tests.UI;
using Xunit;

namespace Game.Tests.Character.Dressup;

public class GameDressupBoySceneManagerTests
{
    /// <summary>
    /// Read through the contact singleton at each use, so an assertion after leaving compares the
    /// contact as it then stands.
    /// </summary>
    private static ContactRoleData Kevin => GameContactData.Instance!.GetRoleData(ContactRoleName.Kevin)!;

    private static DressupWorld BoyRoom(Action<SceneFlowWorld>? before = null) => new(GameSceneID.DressBoy, flow =>
    {
        // Set before the caller's hook, which can therefore still override it.
        flow.Record.curGuideIndex = 3;
        before?.Invoke(flow);
    });

    [Fact]
    public void The_girl_steps_out_and_the_contacts_boy_wears_his_dress_list_in_order_with_the_flag_of_the_players_country()
    {
        var flag = new Texture32(4, 4);
        List<PavoAssetData>? dressed = null;
        using var room = BoyRoom(flow =>
        {
            // The flag is registered and the recorder attached while the room is still closed.
            // Later would be too late, as he is dressed during opening.
            ResourceLibrary.Register(flow.Record.CountryIconName, () => flag);
            dressed = StudioWorld.Record(PavoSignals.UICategoryItemButtonSelectSignal);
        });
        var boy = room.Boy.characterController!;

        Assert.False(room.Factory.mCharacterController!.Object.Active);
        Assert.Same(boy, room.Factory.mCurCharacterController);
        // Filtering by name drops dressings of other characters, and Take(8) compares the first
        // eight of his own. The order of the list counts here.
        Assert.Equal(Kevin.GetDress, dressed!.Where(d => d.targetCharacterName == "Kevin").Select(d => d.targetAssetId).Take(8));
        Assert.Equal(GameCharacterTypes.Boy, room.Data.mCurRole);
        Assert.Equal(GameDressupBoySceneManager.BoyModelName, boy.Transform.Name);
        var cloth = boy.Transform.Find(GameDressupBoySceneManager.FlagChild)!.Object.Get<Engine.Rig.DollPart>()!;
        Assert.Same(flag, cloth.Material.MainTexture);
        Assert.Equal(["DressupBoy_Top", "DressupBoy_Bottom", "DressupBoy_Shoes"], DressupWorld.Categories.Select(c => c.selfCategoryData!.categoryName));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Leaving_keeps_his_garments_in_his_contact_and_gives_the_girl_back(bool byBackKey)
    {
        // Both ways out, the back key and a direct request for the map, must save the same things.
        using var room = BoyRoom();
        // A top he does not already wear, so that the press puts something on and the saved id has
        // to change.
        var top = DressupWorld.Cells.First(c => c.clothAssetData!.targetAssetId != Kevin.topID);
        top.Press();
        room.Host.Step(2);
        // Held before leaving, because room.Boy is searched for in the active scene and the map
        // takes its place below.
        var worn = room.Boy.characterController!.dicDressupStatus;

        if (byBackKey) room.Boy.HandleBackButtonPress();
        else room.Flow.Request(GameSceneID.Map);
        Assert.True(room.Host.StepUntil(() => Engine.Scenes.Scenes.Active.Name == "Map" && room.Flow.Main.SceneTranstionFinished, 600));

        Assert.Equal(top.clothAssetData!.targetAssetId, Kevin.topID);
        Assert.Equal(worn[AssetCategoryType.Boy_Hair].targetAssetId, Kevin.hairID);
        Assert.Equal(worn[AssetCategoryType.Boy_Shoes].targetAssetId, Kevin.shoesID);
        Assert.Equal(worn[AssetCategoryType.Boy_Bottom].targetAssetId, Kevin.bottomID);
        Assert.Equal(GameCharacterTypes.Ada, room.Data.mCurRole);
        Assert.True(room.Factory.mCharacterController!.Object.Active);
        Assert.Same(room.Factory.mCharacterController, room.Factory.mCurCharacterController);
    }

    [Fact]
    public void Without_a_current_contact_he_wears_the_designed_outfit_and_no_contact_is_written()
    {
        List<ContactRoleData>? before = null;
        using var room = BoyRoom(flow =>
        {
            var contacts = GameContactData.Instance!.recordModel;
            // Taking the current role out of the list while curRole still names it leaves a
            // current contact that cannot be found.
            contacts.RoleList = [.. contacts.RoleList.Where(r => r.name != contacts.curRole)];
            // New objects hold the old ids. Keeping the same instances would let an unwanted write
            // change both sides of the later comparison.
            before = [.. contacts.RoleList.Select(r => new ContactRoleData { name = r.name, topID = r.topID, hairID = r.hairID })];
        });
        var boy = room.Boy.characterController!;
        // Both sides are sorted, so the garments must match but the order of dressing does not
        // matter.
        Assert.Equal(room.Data.GameDesignDressInfos(GameCharacterTypes.Boy).Order(), DressRig.Worn(boy).Order());
        DressupWorld.Cells[3].Press();
        room.Host.Step(2);

        room.Boy.HandleBackButtonPress();
        Assert.True(room.Host.StepUntil(() => Engine.Scenes.Scenes.Active.Name == "Map" && room.Flow.Main.SceneTranstionFinished, 600));

        Assert.Equal(before!.Select(r => (r.name, r.topID, r.hairID)), GameContactData.Instance!.recordModel.RoleList.Select(r => (r.name, r.topID, r.hairID)));
        Assert.Equal(1, room.Flow.Count(GameDressupBoySceneManager.NoContact));
        Assert.True(room.Factory.mCharacterController!.Object.Active);
    }

    [Fact]
    public void The_open_category_is_not_built_again()
    {
        using var room = BoyRoom();
        var cells = DressupWorld.Cells;
        var open = room.Category("DressupBoy_Top").selfCategoryData!;

        // Dispatching the signal directly bypasses the tab's own check on presses, so the room
        // itself has to ignore a category that is already open.
        PavoSignals.UICategoryButtonSelectSignal.Dispatch(open);
        room.Host.Step();

        Assert.Equal(cells, DressupWorld.Cells);
        Assert.All(cells, c => Assert.True(c.IsAlive));
    }

    /// <summary>
    /// A part row counts as a full one: 8 cells in 3 columns fill two rows and leave 2 cells, which
    /// makes 3 rows. No cells make no row.
    /// </summary>
    [Theory]
    [InlineData(8, 3, 3)]
    [InlineData(6, 3, 2)]
    [InlineData(9, 3, 3)]
    [InlineData(1, 3, 1)]
    [InlineData(0, 3, 0)]
    public void Cells_fill_rows_of_the_grids_columns(int cells, int columns, int rows) =>
        Assert.Equal(rows, DressupGrids.RowCount(cells, columns));

    [Fact]
    public void A_top_plays_his_top_move_and_a_second_top_does_not_restart_it()
    {
        using var room = BoyRoom();
        // ToArray fixes the two tops now. A lazy query would run again after the first press and
        // could pick other cells, since mIsSelect changes.
        var tops = DressupWorld.Cells.Where(c => !c.mIsSelect).Take(2).ToArray();
        var animator = room.Boy.characterAni!;

        tops[0].Press();
        room.Host.Step(10);
        Assert.True(animator.GetCurrentState(0).IsName(DressupAnimations.BoyTop));
        var time = animator.GetCurrentState(0).NormalizedTime;
        tops[1].Press();
        room.Host.Step();

        Assert.True(animator.GetCurrentState(0).IsName(DressupAnimations.BoyTop));
        // A restart would set the time back towards zero, so a larger value shows that the same
        // run of the move went on.
        Assert.True(animator.GetCurrentState(0).NormalizedTime > time);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_a_drag_begun_on_the_boy_turns_him(bool onBoy)
    {
        using var room = BoyRoom();
        room.Host.StepSeconds(1.5f);
        var boy = room.Boy.mCharacterTrans!;
        var before = boy.Rotation;
        // The start point is projected from 6 units above his position, to land on the body and
        // not at its origin. The other case starts near a corner of the screen.
        var from = onBoy ? room.ScreenOf(boy.Position + new Vector3(0, 6, 0)) : new Vector2(60, 60);

        room.Host.Drag(from, from + new Vector2(120, 4));
        room.Host.Step(2);

        // The dot product of two unit rotations is the cosine of half the angle between them, so
        // below 0.999 means a turn of more than about 5 degrees.
        Assert.Equal(onBoy, Quaternion.Dot(before, boy.Rotation) < 0.999f);
        // On the boy, either sign of handling is enough. Off him both must be absent, so the hint
        // must still be there.
        Assert.Equal(onBoy, room.Boy.isOperateCharacter || room.Boy.hintObj == null);
    }
}
