using System.Numerics;
using App;
using Engine.Desktop;
using Engine.Runtime;
using Engine.Scene;
using Engine.UI;
using Game.GameCore;
using Game.Show;
using Game.Show.Dance;
using Game.Show.Design;
using Game.Show.Mode;
using Xunit.Abstractions;

namespace Desktop.Tests;

// The talent show's design steps as a player goes through them: what the finger aims at in each, once the scene shows
// it where it will stay (a panel slid out, rows slid in), so a slow machine only takes longer.
internal static class ShowWalk
{
    // A player past the first-time guide and the first shows, so the show opens on the stage design.
    public static void PastFirstShows()
    {
        if (GameMainController.instance?.gameRecord is { curGuideIndex: < 3 } record) (record.curGuideIndex, record.ShowCompleteTimes, record.ShowTeachStep) = (3, 2, 1);
    }

    // Solo chosen by the mode popup's own handler, for tests that do not drive the pointer; true once it is.
    public static bool ChooseSolo()
    {
        if (SceneObject.FindFirst<ChooseSkatingModePopup>() is not { } popup || Clocks.FrameTime <= 0) return false;
        popup.OnSoleButtonClick();
        return true;
    }

    /// <summary>Boots a fresh game into the show as a player past its first shows, with the real pointer, and calls
    /// <paramref name="frame"/> after each frame in which no gesture of the pointer runs.</summary>
    public static void Play(RaylibBackend backend, ITestOutputHelper output, int frameLimit, Action<XdoPointer> frame)
    {
        var pointer = new XdoPointer();
        WindowSupport.InDataFolder(WindowSupport.FreshDataFolder(), () =>
        {
            using var host = AppHost.Create(backend, new RaylibInput());
            GameBoot.Register();
            host.Boot(Game.Kernel.Boot.BootContent.BootScene);
            var start = new SceneStart(GameSceneID.Show);
            try
            {
                DesktopRunner.Run(host, new DesktopRunOptions(FrameLimit: frameLimit, AfterFrame: _ =>
                {
                    PastFirstShows();
                    start.AfterFrame();
                    if (!pointer.Busy) frame(pointer);
                }));
            }
            finally
            {
                pointer.Dispose();
            }
        });
        foreach (var error in pointer.Errors.Where(e => e.Length > 0)) output.WriteLine(error);
    }

    /// <summary>The walk's first taps: solo half a second after the mode popup is up, then the stage item once its
    /// panel is out. <paramref name="soloReady"/> may hold the solo tap a while (for a shot of the popup).</summary>
    public sealed class Opening(string stageItem, Func<bool>? soloReady = null)
    {
        private float soloSeenAt = -1;
        private bool soloTapped;

        /// <summary>When the stage item was tapped; negative before.</summary>
        public float ItemTappedAt { get; private set; } = -1;

        /// <summary>Taps what is due; true once both taps have gone through.</summary>
        public bool Step(XdoPointer pointer)
        {
            if (ItemTappedAt >= 0) return true;
            var now = Clocks.FrameTime;
            if (!soloTapped)
            {
                if (Solo() is not { } solo) return false;
                if (soloSeenAt < 0) soloSeenAt = now;
                if (now < soloSeenAt + 0.5f || (soloReady != null && !soloReady())) return false;
                pointer.Click(At(solo));
                soloTapped = true;
                return false;
            }
            if (StageItem(stageItem) is not { } item) return false;
            pointer.Click(At(item));
            ItemTappedAt = now;
            return false;
        }
    }

    /// <summary>Where a UI transform's own point stands on screen.</summary>
    public static Vector2 At(Transform ui) => UiMath.WorldToScreen(ui.Object.GetInParents<UiCanvas>()!.EffectiveCamera, ui.Position);

    /// <summary>The mode popup's solo button, once the popup is up and the scene change is over.</summary>
    public static Transform? Solo()
    {
        var popup = SceneObject.FindFirst<ChooseSkatingModePopup>();
        if (popup == null || popup.m_soleButton == null || GameMainController.instance?.SceneTranstionFinished != true) return null;
        return popup.m_soleButton.Transform;
    }

    /// <summary>An item of the stage design's first panel, once the panel has slid out to its place.</summary>
    public static Transform? StageItem(string name)
    {
        var stage = SceneObject.FindFirst<DesignStageManagerView>();
        var item = SceneObject.FindAll<DanceUIItemView>().FirstOrDefault(v => v.selfName == name);
        if (GameData.Instance.curDanceStep != DanceStep.DesignStage || stage == null || stage.targetItemsParent == null || item == null) return null;
        return MathF.Abs(stage.targetItemsParent.Transform.LocalPosition.X - stage.itemsShowPosX) > 0.5f ? null : item.Transform;
    }

    public static SceneObject StageNext => SceneObject.FindFirst<DesignStageManagerView>()!.targetNextButton!;

    /// <summary>The dance design is up with its rows of cards slid in.</summary>
    public static bool DanceRowsIn()
    {
        var dance = SceneObject.FindFirst<DesignDanceManagerView>();
        if (GameData.Instance.curDanceStep != DanceStep.DesignDance || dance == null || dance.skillListParent == null) return false;
        return MathF.Abs(dance.skillListParent.Transform.LocalPosition.Y + dance.showPosY) <= 0.5f;
    }

    /// <summary>The card of a move, at the part the finger takes.</summary>
    public static Transform Card(int move) => SceneObject.FindAll<DesignDanceSkillItemView>().Single(c => c.targetAnimIndex == move).targetMoveObj!;

    public static DesignDanceListItemView Slot(int index) => SceneObject.FindAll<DesignDanceListItemView>().Single(s => s.targetIndex == index);

    /// <summary>The slot has its card landed.</summary>
    public static bool Landed(int index) => Slot(index).targetAnimIndex >= 0;

    public static SceneObject DanceNext => SceneObject.FindFirst<DesignDanceManagerView>()!.nextButton!;

    public static bool Usable(SceneObject button) => button.Get<Game.UI.Buttons.PavoUIButtonView>()!.enableButton;
}
