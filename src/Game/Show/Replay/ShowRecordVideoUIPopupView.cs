/*
 * Builds the strip of recording cards when the popup opens and looks after it until it closes.
 * OnRegister finds the scroll view, then CreateAllVideoItems makes a card for each stored
 * recording and sizes the strip to those it keeps. After that two inputs are followed: the button
 * signal, which sends the strip back to its start when the replay's back button is pressed, and
 * the scroll velocity, which OnScrolled stores and OnUpdate turns into one analytics event per
 * finished scroll. The popup flags in GameData and the multi-touch setting are changed at opening
 * and put back in OnUnRegister.
 */
using System.Collections;
using Engine.Core;
using Engine.Injection;
using Engine.Input;
using Engine.Resources;
using Engine.Routines;
using Engine.Scene;
using Engine.UI;
using Game.GameCore;
using Game.UI.Views;

namespace Game.Show.Replay;

// My Dances: the player's recordings as a strip of cards, newest first, then two empty cards; a card plays its
// recording in the replay beside the list or deletes it.
public class ShowRecordVideoUIPopupView : GameView
{
    public const string PopupEvent = "MyDances_Videos_PopUp";
    public const string ScrollKey = "Scroll";
    public const float ScrollStart = -10;
    public const float RestVelocity = 0.001f;
    public const float RestChange = 1.5f;
    public const int EmptyCards = 2;
    public const int MyDancesStatus = 2;

    [Inject] public GameRecordStateModel recordStateModel = null!;
    [Inject] public GameData gameData = null!;
    [Inject] public GamePluginManager pluginManager = null!;

    public SceneObject? targetGride;
    public const string videoItemPrefab = "UIPrefabs/VideoItemPrefab";
    public const string videoEmptyItemPrefab = "UIPrefabs/VideoEmtyItemPrefab";
    public UiScroll? scrollRect;
    public bool multiTouch;
    public SceneObject? shieldImage;
    public bool isChange;
    /// <summary>
    /// Both values hold a scroll velocity, not a position. They start equal, so OnUpdate sees no
    /// change and reports nothing before the first scroll callback.
    /// </summary>
    public float lastChangeX = 10000;
    public float curChangeX = 10000;

    protected override void OnRegister()
    {
        gameData.popupIsShow = true;
        gameData.curMapPopupStatus = MyDancesStatus;
        gameData.mClickEnteySceneType = EnteySceneClickType.From_Other;
        SetShield(false);
        // The setting found here is kept so that OnUnRegister restores it instead of simply
        // switching multi-touch on.
        multiTouch = HostInput.MultiTouch;
        HostInput.MultiTouch = false;
        // AddListeners and CreateAllVideoItems both use the scroll view, so it has to be found
        // before either runs.
        scrollRect = Object.GetInChildren<UiScroll>(includeInactive: true);
        base.OnRegister();
        CreateAllVideoItems();
        pluginManager.ShowSceneStartDurationFlurry(PopupEvent, false);
        pluginManager.SceneEntryRecord(PopupEvent, false);
        pluginManager.StartSceneEntryFlurry(EnteySceneClickType.From_Map_Click, false, PopupEvent);
    }

    protected override void AddListeners()
    {
        base.AddListeners();
        PavoSignals.pavoUIButtonNameSignal.AddListener(OnButtonName);
        scrollRect.Alive()?.OnValueChanged.AddListener(OnScrolled);
    }

    protected override void RemoveListeners()
    {
        PavoSignals.pavoUIButtonNameSignal.RemoveListener(OnButtonName);
        scrollRect.Alive()?.OnValueChanged.RemoveListener(OnScrolled);
        base.RemoveListeners();
    }

    protected override void OnUnRegister()
    {
        pluginManager.ShowSceneEndDurationFlurry(PopupEvent, false);
        gameData.popupIsShow = false;
        HostInput.MultiTouch = multiTouch;
        gameData.curMapPopupStatus = 0;
        base.OnUnRegister();
    }

    // Newest first: the last stored recording is the leftmost card.
    public void CreateAllVideoItems()
    {
        // Without the strip or its grid nothing is built, and width and scroll position stay as
        // they are.
        if (targetGride.Alive() is not { } strip || strip.Get<UiGrid>().Alive() is not { } grid) return;
        var made = 0;
        var list = recordStateModel.ShowRecordList;
        var card = ResourceLibrary.Load<Template>(videoItemPrefab);
        for (var position = list.Count - 1; position >= 0 && card != null; position--)
        {
            var item = EngineObject.Instantiate(card, grid.Transform);
            item.Transform.LocalScale = System.Numerics.Vector3.One;
            // The signal carries the position in the stored list, not the card's place in the
            // strip. HasRecording is read straight afterwards, so the card must have taken its
            // data by the time Dispatch returns.
            gameData.initRecordVideoItemSignal.Dispatch(position);
            if (item.Get<ShowRecordVideoItemView>().Alive() is { HasRecording: true }) made++;
            else Drop(item);
        }
        var empty = ResourceLibrary.Load<Template>(videoEmptyItemPrefab);
        for (var i = 0; i < EmptyCards && empty != null; i++)
        {
            EngineObject.Instantiate(empty, grid.Transform).Transform.LocalScale = System.Numerics.Vector3.One;
            made++;
        }
        // Dropped cards are not counted: three recordings of which one is unusable give 2 + 2 = 4
        // cells.
        SetStripWidth(grid, made);
        if (scrollRect.Alive() is { } scroll) scroll.HorizontalPosition = ScrollStart;
    }

    public static void SetStripWidth(UiGrid grid, int cells)
    {
        // Cells plus the gaps between them: 4 cells of 300 with a spacing of 20 make 1200 + 60 =
        // 1260. Math.Max keeps zero cells at width 0 instead of minus one gap.
        var rect = (UiRect)grid.Transform;
        rect.SizeDelta = rect.SizeDelta with { X = grid.CellSize.X * cells + grid.Spacing.X * Math.Max(0, cells - 1) };
    }

    // A stored text that is no recording makes no card.
    private static void Drop(SceneObject item)
    {
        item.Active = false;
        EngineObject.Destroy(item);
    }

    // Only turns the shield on: nothing more is tapped while the popup closes.
    public void ClosePopup() => SetShield(true);

    private void SetShield(bool on)
    {
        if (shieldImage.Alive() is { } shield) shield.Active = on;
    }

    private void OnButtonName(string name)
    {
        if (name == ShowRecordVideoManagerView.BackButtonName) StartRoutine(ScrollBackToStart());
    }

    private IEnumerator ScrollBackToStart()
    {
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        // The scroll view is checked only now, because the popup may have gone during the two
        // waits.
        if (scrollRect.Alive() is { } scroll) scroll.HorizontalPosition = ScrollStart;
    }

    private void OnScrolled(System.Numerics.Vector2 _)
    {
        if (scrollRect.Alive() is { } scroll) curChangeX = scroll.Velocity.X;
    }

    // One event per scroll that comes to rest, named by the direction of its last movement.
    protected override void OnUpdate()
    {
        // A velocity that differs from the last one seen means the strip is still moving, so the
        // decision is left to a later frame.
        if (curChangeX != lastChangeX)
        {
            lastChangeX = curChangeX;
            isChange = true;
            return;
        }
        if (!isChange || curChangeX == 0 || scrollRect.Alive() is not { } scroll) return;
        // The present velocity must be under 0.001 and the last one reported under 1.5. Reports of
        // 40, 3 and 0.8 followed by rest send Right, and -0.8 would send Left. If the last report
        // was 5, nothing is sent and isChange stays set until a smaller one comes in.
        if (MathF.Abs(scroll.Velocity.X) >= RestVelocity || MathF.Abs(curChangeX) >= RestChange) return;
        isChange = false;
        pluginManager.ShowVideoUIPopupFlurry(ScrollKey, curChangeX > 0 ? "Right" : "Left");
    }
}
