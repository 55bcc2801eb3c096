/*
 * Runs the main controller against a MainWorld that can be given a stored record and a rate-us
 * service, and checks what it restores, stores and shows. Creating the controller already does the
 * restoring, so stored state is put into the world before Controller() is called. The tests then
 * call one method or raise one host event and read the result from the record, the game data, the
 * modality and sound recorders, or a signal listener.
 */
using Engine.Json;
using Game.Character;
using Game.GameCore;
using Game.Kernel.Logging;
using Game.Publishing.Sharing;
using Game.UI.Modals;
using Game.UI.Popups;
using Xunit;

namespace Game.Tests.GameCore;

public class GameMainControllerRecordTests
{
    [Fact]
    public void A_new_install_stores_the_default_character_writes_the_default_outfits_back_and_restores_no_name()
    {
        using var world = new MainWorld();

        var controller = world.Controller();

        Assert.Equal(1, world.Record.GetCharacterRecordIndex);
        var written = world.Record.GetCharacterRecordDataList.Select(JsonRecords.FromJson<PavoCharacterRecordData>).ToList();
        Assert.Equal([GameCharacterTypes.Ada, GameCharacterTypes.Boy], written.Select(r => r.selfCharacterType));
        // The record written for Ada must hold the outfit the game data now has, which shows that
        // the defaults go back to the record and not only into memory.
        Assert.Equal(world.Data.recordCharacterDic[GameCharacterTypes.Ada].clothRecordList, written[0].clothRecordList);
        Assert.Equal("Me", world.Data.curCharacterName);
        Assert.True(controller.SceneTranstionFinished);
    }

    [Fact]
    public void A_saved_record_restores_its_type_outfit_name_and_only_the_readable_face_choices()
    {
        var ada = new PavoCharacterRecordData { selfCharacterType = GameCharacterTypes.Ada, clothRecordList = ["top_009_1"] };
        var kelly = new PavoCharacterRecordData { selfCharacterType = GameCharacterTypes.Kelly, clothRecordList = ["x"] };
        var stored = JsonRecords.ToJson(new GameRecordData
        {
            characterRecordIndex = 5,
            characterRecordList = [ada.ToJsonString(), "{not json", kelly.ToJsonString()],
            characterFaceRecordList = ["Face,2", "Nose,x", "Bogus,1", "", "Eye"],
            stringKeyValueDic = new() { [GameData.characterNameKey] = "Mia" },
        });
        using var world = new MainWorld(storedRecord: stored);
        // Taken before the controller runs, so that the unreadable "Nose,x" can be shown to leave
        // the existing choice as it was.
        var noseBefore = world.Data.designFaceDataDic[DesignFaceStep.Nose];

        world.Controller();

        Assert.Equal(GameCharacterTypes.Boy, world.Data.mCurRole);
        Assert.Equal(["top_009_1"], world.Data.recordCharacterDic[GameCharacterTypes.Ada].clothRecordList);
        Assert.False(world.Data.recordCharacterDic.ContainsKey(GameCharacterTypes.Kelly));
        Assert.Equal(2, world.Data.designFaceDataDic[DesignFaceStep.Face]);
        Assert.Equal(noseBefore, world.Data.designFaceDataDic[DesignFaceStep.Nose]);
        // The stored 2 appears as face_03, one higher than the number in the record.
        Assert.Contains("face_03", world.Data.designFaceDataList);
        Assert.Equal("Mia", world.Data.curCharacterName);
    }

    /// <summary>
    /// The rows fit bands of twenty ranks: 19 / 20 is 0 and gives level 1, 20 / 20 is 1 and gives
    /// level 2, 79 / 20 is 3 and gives level 4. Rank 150 would give 8 but stops at 5, and -1 also
    /// reads as level 5.
    /// </summary>
    [Theory]
    [InlineData(-1, 5)]
    [InlineData(0, 1)]
    [InlineData(19, 1)]
    [InlineData(20, 2)]
    [InlineData(79, 4)]
    [InlineData(150, 5)]
    public void The_league_level_follows_the_solo_rank(int rank, int level)
    {
        using var world = new MainWorld();
        var controller = world.Controller();

        world.Record.rankValue = rank;

        Assert.Equal(level, controller.curRankLevel);
    }

    /// <summary>
    /// Time away counts in whole minutes and must exceed five. 359 seconds are 5 whole minutes and
    /// keep the unlocks, while 360 seconds are 6 and clear them.
    /// </summary>
    [Theory]
    [InlineData(5 * 60 + 59, false)]
    [InlineData(6 * 60, true)]
    public void Regaining_focus_after_more_than_five_whole_minutes_forgets_the_video_unlocks(int secondsAway, bool cleared)
    {
        using var world = new MainWorld();
        world.Controller();
        var start = new DateTime(2026, 3, 1, 10, 0, 0);
        world.Studio.Host.SetWallClock(start);
        // The time of leaving is written straight into the record, so the test needs only the
        // return of focus and no loss of it beforehand.
        world.Record.CloseAppTime = start;
        world.Data.listRvGetButtonDatas.Add("Dressup_Dress_3");
        var refreshes = 0;
        PavoSignals.refreshButtonRvSignal.AddListener(() => refreshes++);

        world.Studio.Host.SetWallClock(start.AddSeconds(secondsAway));
        world.Studio.Host.SetFocus(true);
        world.Studio.Host.Step();

        Assert.Equal(cleared, world.Data.listRvGetButtonDatas.Count == 0);
        // The refresh signal is tied to the clearing: one dispatch when the list was emptied, none
        // when it was kept.
        Assert.Equal(cleared ? 1 : 0, refreshes);
    }

    [Fact]
    public void The_recordings_popup_opens_once_until_it_is_gone()
    {
        using var world = new MainWorld();
        var controller = world.Controller();

        Assert.True(controller.ShowRecordVideoPopup());
        Assert.False(controller.ShowRecordVideoPopup());

        var added = Assert.Single(world.Studio.Modality.Added);
        Assert.Equal(GameMainController.VideoBackgroundPath, ((AppModalHandle)added.Handle).ResourcePath);
        // One sound for two calls shows that the refused second call is silent as well as adding
        // no modal.
        Assert.Equal(["burst"], world.Studio.Sound.Names);
    }

    [Fact]
    public void The_age_picker_opens_once_and_never_after_it_was_shown()
    {
        using var world = new MainWorld();
        var controller = world.Controller();

        controller.ShowAgeGatePopup();
        controller.ShowAgeGatePopup();
        Assert.Single(world.Studio.Modality.Added);
        Assert.True(controller.ProcessingAgeGate);

        // A second world is needed because the first already has the picker open. Here the key is
        // in the record before the controller exists, so a single call must add nothing.
        using var shown = new MainWorld();
        shown.Record.SetData(GameMainController.AgeGatePopupKey, true);
        shown.Controller().ShowAgeGatePopup();
        Assert.Empty(shown.Studio.Modality.Added);
    }

    /// <summary>
    /// Each row blocks the prompt by one cause alone: first a service without rules while the
    /// record allows it, then a service with rules while the record forbids it.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_rate_us_command_hears_the_close_at_once_when_the_prompt_is_forbidden(bool withRules, bool canRateUs)
    {
        using var world = new MainWorld(rateUs: withRules ? new RateUsService() : new NullRateUsService());
        world.Record.setCanRateus(canRateUs, pCanSave: true);
        var closes = 0;
        world.Get<RateUsCloseSignal>().AddListener(() => closes++);

        // The command is created by hand, so its dependencies must be injected before Execute can
        // use them.
        world.Studio.Context.Injection.Inject(new GameShowRateUsCommand()).Execute();

        // Code waiting for the prompt to close must still get its signal, exactly once, although
        // no modal was opened.
        Assert.Equal(1, closes);
        Assert.Empty(world.Studio.Modality.Added);
        Assert.False(world.Controller().ShowRateUs());
    }

    [Fact]
    public void The_rate_us_command_opens_the_game_prompt_when_the_rules_and_the_record_allow_it()
    {
        // The record is left as a new install has it, so this also relies on rating being allowed
        // by default.
        using var world = new MainWorld(rateUs: new RateUsService());
        var closes = 0;
        world.Get<RateUsCloseSignal>().AddListener(() => closes++);

        world.Studio.Context.Injection.Inject(new GameShowRateUsCommand()).Execute();

        // No close is sent while the prompt is open; sending it here would let a waiting caller go
        // on too early.
        Assert.Equal(0, closes);
        Assert.Equal(RateUsContent.TemplatePath, ((AppModalHandle)Assert.Single(world.Studio.Modality.Added).Handle).ResourcePath);
    }

    [Fact]
    public void A_popup_by_name_logs_its_name_at_debug_level_and_plays_the_gift_sound()
    {
        using var world = new MainWorld();
        // Logging is switched on before the popup opens because the assertions read the line that
        // the call writes.
        CoreLogger.Enabled = true;

        world.Controller().ShowPopup("GamePopups/Contact", IModalMaskType.Masked, "Phone", "", true);

        var line = Assert.Single(world.Lines, l => l.Contains("LogEventFirebase ---", StringComparison.Ordinal));
        Assert.Contains(":Debug:", line, StringComparison.Ordinal);
        Assert.EndsWith(":LogEventFirebase ---GamePopups/Contact", line, StringComparison.Ordinal);
        Assert.Empty(world.Errors);
        Assert.Equal(["burst"], world.Studio.Sound.Names);
    }

    [Fact]
    public void Touches_go_off_behind_the_template_mask_and_scene_changes_go_through_the_load_signal()
    {
        using var world = new MainWorld();
        GameCoreContent.Register();
        // The controller is loaded from its resource path, after the content is registered, so
        // that the touch calls act on the mask that comes with the template.
        var controller = Game.Foundation.Studio.PVLoad.LoadGameObject(PavoGameStartCommand.MainControllerPath, null)!.Get<GameMainController>()!;
        var requested = Game.Tests.UI.StudioWorld.Record(world.Get<GameLoadLevelSignal>());

        controller.SetTouchEnable(false);
        Assert.False(controller.GetTouchEnable);
        controller.SetTouchEnable(true);
        Assert.True(controller.GetTouchEnable);

        controller.EnterScene(GameSceneID.Map);
        // EnterScene is checked by the id it sends through the load signal, so the recorder has to
        // listen before the call.
        Assert.Equal([GameSceneID.Map], requested);
    }

    [Fact]
    public void Starting_switches_the_studio_audio_on_and_finishes_the_scene_change()
    {
        using var world = new MainWorld();
        Game.Scenes.Sound.PavoAudio.IsOn = false;
        var controller = world.Controller();
        // Creating the controller already leaves this flag true, so it is reset afterwards; only
        // work done during the step can then make the last assertion pass.
        controller.SceneTranstionFinished = false;

        world.Studio.Host.Step();

        Assert.True(Game.Scenes.Sound.PavoAudio.IsOn);
        Assert.True(controller.SceneTranstionFinished);
    }
}
