/*
 * Checks the profile popup against the record and game data it shows, and against the signals that
 * edit the name or leave for another scene. Each test that needs the popup prepares a RewardsWorld
 * in the Map scene, stores its data, calls Open and steps the host. Button presses are imitated by
 * dispatching the button's name on the shared PavoSignals signal, so no pointer input is involved.
 * Data has to be stored before Open and the steps, as the popup takes its content from there.
 */
using System.Numerics;
using Engine.Art;
using Engine.Core;
using Engine.Device;
using Engine.Graphics;
using Engine.Resources;
using Engine.Scene;
using Game.GameCore;
using Game.GameCore.Rewards.Profile;
using Game.Map;
using Game.Tests.UI;
using Xunit;

namespace Game.Tests.GameCore.Rewards;

public class ProfilePopupTests
{
    /// <summary>
    /// Binds CountrySelect before the template is instantiated, so that the popup can have it
    /// injected. The tests call this once per world, because every call adds the binding again.
    /// </summary>
    private static GameProfilePopupView Open(RewardsWorld world)
    {
        world.Main.Studio.Context.Injection.Bind<CountrySelect>().ToSingleton();
        var popup = EngineObject.Instantiate(ResourceLibrary.Load<Template>(GameProfilePopupView.PopupPath)!, world.Canvas.Transform);
        return popup.Get<GameProfilePopupView>()!;
    }

    /// <summary>
    /// A button is hidden by a scale of 0 rather than removed, so the list keeps its three entries.
    /// The limit is exclusive: 12 still hides the second and third, 13 shows them, and the first
    /// stays hidden at every age tried.
    /// </summary>
    [Theory]
    [InlineData(12, 0f, 0f, 0f)]
    [InlineData(0, 0f, 0f, 0f)]
    [InlineData(13, 0f, 1f, 1f)]
    public void Only_players_older_than_12_see_the_second_and_third_service_buttons(int age, float first, float second, float third)
    {
        using var world = new RewardsWorld(GameSceneID.Map);
        world.Main.Record.SetData(GameMainController.AgeGateAgeKey, age);
        var popup = Open(world);
        world.Host.Step();

        Assert.Equal([first, second, third], popup.gameCenterButtons.Select(b => b.Transform.LocalScale.X));
    }

    /// <summary>
    /// Needs no world, since RankText is static. A negative rank gives the same text as 100, and 22
    /// checks that the ending follows the last digit.
    /// </summary>
    [Theory]
    [InlineData(-3, "100th")]
    [InlineData(100, "100th")]
    [InlineData(1, "1st")]
    [InlineData(22, "22nd")]
    public void A_negative_rank_shows_as_100(int rank, string shown) => Assert.Equal(shown, GameProfilePopupView.RankText(rank));

    [Fact]
    public void The_card_shows_the_record()
    {
        using var world = new RewardsWorld(GameSceneID.Map);
        var record = world.Main.Record;
        (record.lastRank, record.couplelastrankValue, record.fansValue) = (-1, 3, 2500);
        (record.styleLevel, record.styleProgress, record.danceLevel) = (2, 0.4f, 3);
        world.Main.Data.curCharacterName = "Mia";
        var popup = Open(world);
        // One second is enough for the opening animation to bring scaleParent to full size, which
        // the last assertion relies on.
        world.Host.StepSeconds(1);

        Assert.Equal(("Mia", "100th", "3rd", "2500"), (popup.characterNameText!.Text, popup.m_SingleRankText!.Text, popup.m_CoupleRankText!.Text, popup.fansText!.Text));
        Assert.Equal(("LV.2", 0.4f, "LV.3"), (popup.styleLevelText!.Text, popup.styleFillUI!.FillAmount, popup.danceLevelText!.Text));
        Assert.Equal(Vector3.One, popup.scaleParent!.Transform.LocalScale);
    }

    [Theory]
    [InlineData("Lily", "Lily")]
    [InlineData("", "Ada")]
    public void Ok_in_the_name_editor_takes_the_typed_name_and_saves_it_at_once(string typed, string kept)
    {
        using var world = new RewardsWorld(GameSceneID.Map);
        world.Main.Data.curCharacterName = "Ada";
        var popup = Open(world);
        world.Host.Step();

        // Hands over the typed text directly, without an editor on the canvas; the dispatch below
        // then acts as its Ok button. An empty text is refused and "Ada" stays.
        popup.ProcessCharacterNameChangeEvent(typed);
        PavoSignals.pavoUIButtonNameSignal.Dispatch("HomeEditNameOk");

        Assert.Equal((kept, kept), (popup.characterNameText!.Text, world.Main.Data.curCharacterName));
        // Read with no host step after the dispatch, so the name must be written to the record
        // during the dispatch itself.
        Assert.Equal(kept, world.Main.Record.GetString(GameData.characterNameKey));
    }

    [Fact]
    public void An_avatar_file_that_is_not_a_png_leaves_the_picture_and_logs_one_line()
    {
        using var world = new RewardsWorld(GameSceneID.Map);
        Directory.CreateDirectory(DataFolders.Writable);
        // The name ends in .png but the content is plain text, so the file is found and then fails
        // as a picture. This is the path of the big avatar, not the one the gift popup reads.
        File.WriteAllText(Path.Combine(DataFolders.Writable, GamePluginManager.characterAvatarImagePathForBig + ".png"), "GIF89a");
        var popup = Open(world);
        var before = popup.avatarImage!.Sprite;
        // Drops earlier log lines, so that only those from the two steps below are counted.
        world.Main.Lines.Clear();

        world.Host.Step(2);

        Assert.Same(before, popup.avatarImage.Sprite);
        Assert.Single(world.Main.Lines, l => l.Contains("not a PNG", StringComparison.Ordinal));
    }

    [Fact]
    public void A_stored_flag_name_that_is_not_a_flag_path_loads_no_resource_of_that_path()
    {
        using var world = new RewardsWorld(GameSceneID.Map, storedRecord: "{\"countryIconName\":\"../x\"}");
        var planted = ArtKit.Sprite(4, 4, _ => { });
        // Plants a sprite under the very path held in the record. If the popup loaded the stored
        // name unchecked, it would show this sprite and the NotSame assertion would fail; instead
        // the record ends up with a name under "Flags/".
        ResourceLibrary.Register("../x", () => planted);
        var popup = Open(world);

        world.Host.Step(2);

        Assert.NotSame(planted, popup.curFlag!.Sprite);
        Assert.StartsWith("Flags/", world.Main.Record.CountryIconName, StringComparison.Ordinal);
    }

    [Fact]
    public void The_avatar_leaves_for_the_face_design_while_the_popup_closes()
    {
        using var world = new RewardsWorld(GameSceneID.Map);
        var popup = Open(world);
        // Starts collecting before the button is dispatched, as a scene signal sent earlier would
        // be missed. The second that follows completes the opening, so the later scale of zero can
        // only come from closing.
        var scenes = StudioWorld.Record(world.Main.Get<GameLoadLevelSignal>());
        world.Host.StepSeconds(1);

        PavoSignals.pavoUIButtonNameSignal.Dispatch("ProfileAvatarButton");
        world.Host.StepSeconds(1);

        Assert.Equal([GameSceneID.Shaping], scenes);
        Assert.Equal(Vector3.Zero, popup.scaleParent!.Transform.LocalScale);
    }

    /// <summary>
    /// Covers the link the direct call in the Ok test skips: text set on the editor's own input
    /// field has to reach the popup before Ok is dispatched.
    /// </summary>
    [Fact]
    public void Typing_in_the_name_editor_reaches_the_popup_and_ok_keeps_the_name()
    {
        using var world = new RewardsWorld(GameSceneID.Map);
        world.Main.Data.curCharacterName = "Ada";
        var popup = Open(world);
        var editor = EngineObject.Instantiate(ResourceLibrary.Load<Template>(GameProfilePopupView.EditNamePath)!, world.Canvas.Transform);
        world.Host.Step();

        editor.GetInChildren<Engine.UI.UiTextInput>()!.Text = "Zoe";
        PavoSignals.pavoUIButtonNameSignal.Dispatch("HomeEditNameOk");

        Assert.Equal("Zoe", popup.curCharacterNameString);
        Assert.Equal(("Zoe", "Zoe"), (world.Main.Data.curCharacterName, world.Main.Record.GetString(GameData.characterNameKey)));
    }
}
