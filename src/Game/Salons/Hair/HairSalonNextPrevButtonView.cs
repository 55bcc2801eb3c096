/*
 * Keeps one tab chosen at a time through a shared signal, without the tabs knowing each other.
 * Click marks the tab and starts Slide, which announces the tab's kind. OnChange then runs on the
 * registered tabs: it pauses their clicks, and a tab of another kind clears its mark and sends its
 * grid away. After a delay, Slide brings in the chosen tab's own grid.
 */
using System.Collections;
using Engine.Graphics;
using Engine.Tweens;
using Engine.Input;
using Engine.Routines;
using Engine.Scene;
using Engine.UI;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.UI.Shortcuts;
using Game.UI.Views;

namespace Game.Salons.Hair;

// A tab of the hair panel: the styles or the dyes; choosing one slides its grid in and the other's out.
public class HairSalonNextPrevButtonView : GameView, IPointerDown, IPointerClick
{
    public const float ShownX = -189.7f;
    public const float HiddenX = 120;
    public const float SlideSeconds = 0.2f;
    /// <summary>
    /// Longer than SlideSeconds, so the old grid, gone after 0.2 seconds, has left before the new
    /// one starts at 0.25.
    /// </summary>
    public const float SlideDelay = 0.25f;
    public const float ClickPause = 0.4f;

    [Engine.Injection.Inject] public SoundManager soundManager = null!;

    public SalonItemType salonItemType;
    public SceneObject? selfGrid;
    public SceneObject? ImgDefalut;
    public SceneObject? ImgSelect;
    public UiImage? icon;
    public Sprite? defaultSprite;
    public Sprite? selectSprite;
    public bool mIsSelect;
    public bool isCanClick = true;

    protected override void OnRegister()
    {
        base.OnRegister();
        PavoSignals.SalonNextPrevChangeSignal.AddListener(OnChange);
    }

    protected override void OnUnRegister()
    {
        PavoSignals.SalonNextPrevChangeSignal.RemoveListener(OnChange);
        base.OnUnRegister();
    }

    protected override void OnStart()
    {
        base.OnStart();
        // The styles tab chooses itself, so the panel opens with a grid in view and not an empty
        // window.
        if (salonItemType == SalonItemType.HairType) Click();
    }

    public void OnPointerDown(PointerData e) => soundManager.PlaySound(CustomSoundMapping.Map.CategoryItemButtonClick, SoundLayer.Main, isLooping: false);

    public void OnPointerClick(PointerData e) => Click();

    public void Click()
    {
        // The chosen tab ignores further clicks, and so does a tab still in the pause after a
        // change.
        if (mIsSelect || !isCanClick) return;
        mIsSelect = true;
        ShowFrames(true);
        if (icon != null) icon.Sprite = selectSprite;
        StartRoutine(Slide());
    }

    private IEnumerator Slide()
    {
        PavoSignals.SalonNextPrevChangeSignal.Dispatch(salonItemType);
        yield return Wait.Seconds(SlideDelay);
        if (selfGrid != null) PVAction.MoveLocalX(selfGrid, ShownX, SlideSeconds, Ease.Default);
    }

    public void OnChange(SalonItemType kind)
    {
        // Comes before the kind check so that the chosen tab pauses too; otherwise a quick second
        // tap could start opposite slides on the same grids.
        StartRoutine(PauseClicks());
        if (kind == salonItemType) return;
        mIsSelect = false;
        ShowFrames(false);
        if (selfGrid != null) PVAction.MoveLocalX(selfGrid, HiddenX, SlideSeconds, Ease.Default);
    }

    private IEnumerator PauseClicks()
    {
        isCanClick = false;
        yield return Wait.Seconds(ClickPause);
        isCanClick = true;
    }

    private void ShowFrames(bool selected)
    {
        if (ImgSelect != null) ImgSelect.Active = selected;
        if (ImgDefalut != null) ImgDefalut.Active = !selected;
    }
}
