/*
 * Fills a scrolling list of posts with a few row objects and moves those rows along as the player
 * scrolls. OnStart loads the posts and InitUI either shows the empty state or starts BuildRows,
 * which sizes the content, creates the newest rows and then switches the grid layout off. From
 * then on scroll events reach WrapContent, which swaps one end row for a new one at the other end.
 * A row's ID is its index in mItemDatas, and curShowItems is kept with the highest ID first.
 * Deleting a post discards the rows and builds them again.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Injection;
using Engine.Resources;
using Engine.Routines;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.Foundation;
using Game.GameCore;
using Game.GameCore.Rewards;

namespace Game.Phone.Photo;

// The photo feed: the posts newest first in a list of three recycled rows, likes that grow at every opening, a post
// deleted after a confirmation, the invitation to the studio when empty, and after the show's gift a star and a gift.
public class MobilestagramManager : CommonPopupBase
{
    public const string TemplatePath = "UIPrefabs/MobilestagramPopup";
    public const float itemHeight = 619;
    public const float ExtraHeight = 140;
    /// <summary>
    /// With fewer posts fewer rows are built, so the recycling code works with the actual row count
    /// and not with this limit.
    /// </summary>
    public const int MaxRows = 3;
    public const float BodySeconds = 0.5f;

    [Inject] public StagramStateModel stagramStateModel = null!;
    [Inject] public GameMainController mainController = null!;

    public Template? stagramItemPrefab, stagramSpericalItem;
    public UiRect? itemGird;
    public UiScroll? mScroll;
    public SceneObject? postSomethingUI, scrollPanelUI, mGuideGameobject;
    public SecondSurePanelControl? mSecondPanelControl;
    public SceneObject? MainPanel, GiftPanel;
    public GameFinishStarView? getStarEffect;

    /// <summary>
    /// The place below the screen centre from which the body slides in and to which Hide sends it
    /// back.
    /// </summary>
    public Vector3 StartPos = new(0, -900, 0);
    public float GridHeight;
    /// <summary>
    /// The content's Y at the last recycling step. It moves by whole item heights, also when no
    /// further post exists at that end, so that it stays in step with the scroll position.
    /// </summary>
    public float LastShowPos;
    public int AllPageCount;
    public List<StagramItemData> mItemDatas = [];
    public List<StagramMessageItem> curShowItems = [];
    public List<int> mDeletedList = [];
    public CommonButtonBase? mCurClickPVBtn;
    public bool showgetStarEffect;

    private Vector3 bodyTarget;

    protected override void OnCreate()
    {
        if (GiftPanel.Alive() is { } gift) gift.Active = false;
        if (getStarEffect.Alive() is { } star) star.Object.Active = false;
        base.OnCreate();
    }

    protected override void OnStart()
    {
        StartPos = new Vector3(0, -900, 0);
        mItemDatas = stagramStateModel.GetItems();
        AllPageCount = mItemDatas.Count;
        curShowItems = [];
        InitUI();
        showgetStarEffect = gameData.ShowGetStarMobile;
        // The flag is used up here, so the star effect plays for one opening. Show reads the copy,
        // which therefore has to be set before Show runs.
        gameData.ShowGetStarMobile = false;
        if (showgetStarEffect && getStarEffect.Alive() is { } star)
        {
            star.OnAnimPlayOver = showStagramPanel;
            star.Object.Active = true;
        }
        base.OnStart();
    }

    protected override void AddListeners()
    {
        base.AddListeners();
        PavoSignals.GiftGoldMoveFinishSignal.AddListener(ClosepopupWithEffect);
    }

    protected override void RemoveListeners()
    {
        PavoSignals.GiftGoldMoveFinishSignal.RemoveListener(ClosepopupWithEffect);
        // Pairs with the listener that InitUI adds once there are posts.
        mScroll.Alive()?.OnValueChanged.RemoveListener(OnScrolled);
        base.RemoveListeners();
    }

    public override void OnButtonClick(CommonButtonBase button)
    {
        ArgumentNullException.ThrowIfNull(button);
        switch (button.ButtonName)
        {
            case "Enter_Photo":
                // The scene change is stored before closing starts, so that it is in place when
                // the close runs its callback.
                delayCallBack = () => mainController.EnterScene(GameSceneID.Photo);
                HardClose();
                break;
            case "Deleted_Item":
                mCurClickPVBtn = button;
                if (mSecondPanelControl.Alive() is not { } sure) return;
                sure.HidePanelCallBackOnce = OnSecondSureBtnCallback;
                sure.ShowDelectPanel();
                // While the confirmation is open the back button must not act on this popup.
                // OnSecondSureBtnCallback subscribes again for either answer.
                UnSubscribeFromBackButtonEvent();
                break;
            default:
                base.OnButtonClick(button);
                break;
        }
    }

    public override void OnDelayClose()
    {
        if (mDeletedList.Count > 0) stagramStateModel.DeletedItemInfoByList(mDeletedList);
        base.OnDelayClose();
    }

    public override float Show()
    {
        Transform.LocalScale = Vector3.One;
        Object.Active = true;
        if (MainPanel.Alive() is not { } body) return 0;
        // The resting place is read from the body itself, so Show must be called while the body
        // stands there and not after Hide has moved it.
        bodyTarget = body.Transform.LocalPosition;
        body.Transform.LocalPosition = StartPos;
        if (showgetStarEffect)
        {
            // The body waits, inactive, at StartPos until the star effect ends and
            // showStagramPanel brings it in.
            body.Active = false;
            return 0;
        }
        body.Active = true;
        // The slide ignores the time scale, so it also runs while the game is paused.
        body.Transform.LocalMoveTo(bodyTarget, BodySeconds).SetEase(Ease.InSine).IgnoreTimeScale();
        return BodySeconds;
    }

    public override float Hide()
    {
        MainPanel.Alive()?.Transform.LocalMoveTo(StartPos, BodySeconds).SetEase(Ease.OutSine).IgnoreTimeScale();
        return BodySeconds;
    }

    public void InitUI()
    {
        gameData.mNeedShowStagram = false;
        var empty = AllPageCount == 0;
        SetShown(postSomethingUI, empty);
        SetShown(mGuideGameobject, empty);
        SetShown(scrollPanelUI, !empty);
        // Without posts no rows are built and no scroll listener is added.
        if (empty) return;
        stagramStateModel.randomPeopleLikeNum();
        StartRoutine(BuildRows());
        mScroll.Alive()?.OnValueChanged.AddListener(OnScrolled);
    }

    // Recycles one row per change of the scroll position, once the list has moved a whole row.
    public void WrapContent()
    {
        // Scroll events can arrive before the first row exists, as BuildRows moves the content
        // first.
        if (itemGird == null || curShowItems.Count == 0) return;
        var y = itemGird.LocalPosition.Y;
        if (Math.Abs(y - LastShowPos) < itemHeight) return;
        SortItemList();
        var count = curShowItems.Count;
        if (y > LastShowPos)
        {
            UpdateItemUp(count);
            LastShowPos += itemHeight;
        }
        else
        {
            UpdateItemDown(count);
            LastShowPos -= itemHeight;
        }
    }

    public void SortItemList()
    {
        // A plain exchange sort is enough for so few rows. Both update methods rely on the result:
        // index 0 is the top row and the last entry the bottom one.
        for (var i = 0; i < curShowItems.Count; i++)
        for (var j = i + 1; j < curShowItems.Count; j++)
            if (curShowItems[j].ID > curShowItems[i].ID) (curShowItems[i], curShowItems[j]) = (curShowItems[j], curShowItems[i]);
    }

    // The list moved up: the top row becomes the next older post below the others.
    public void UpdateItemUp(int count)
    {
        var first = curShowItems[0];
        // With rows 4, 3, 2 the top row is 4 and the next older post is 4 - 3 = 1. It goes 3 * 619
        // = 1857 below the old top row.
        var index = first.ID - count;
        if (index < 0) return;
        // The new row is created before the old one is destroyed, so a failed creation leaves the
        // list as it was.
        var row = CreateStagramMessage(index);
        if (row == null) return;
        row.Transform.LocalPosition = first.Transform.LocalPosition - new Vector3(0, itemHeight * count, 0);
        curShowItems.Remove(first);
        Destroy(first.Object);
        curShowItems.Add(row);
        SortItemList();
    }

    // The list moved down: the bottom row becomes the next newer post above the others.
    public void UpdateItemDown(int count)
    {
        var last = curShowItems[^1];
        // With rows 3, 2, 1 the bottom row is 1 and the next newer post is 1 + 3 = 4; an index
        // past the newest post leaves the rows alone.
        var index = last.ID + count;
        if (index > AllPageCount - 1) return;
        var row = CreateStagramMessage(index);
        if (row == null) return;
        row.Transform.LocalPosition = last.Transform.LocalPosition + new Vector3(0, itemHeight * count, 0);
        curShowItems.Remove(last);
        Destroy(last.Object);
        curShowItems.Add(row);
        SortItemList();
    }

    public StagramMessageItem? CreateStagramMessage(int index)
    {
        if (index < 0 || index >= mItemDatas.Count || itemGird == null) return null;
        var post = mItemDatas[index];
        var template = post.isCommonMessage ? stagramSpericalItem : stagramItemPrefab;
        if (template == null) return null;
        var row = CommonKit.AddChild(itemGird.Object, template);
        row.Name = index.ToString(CultureInfo.InvariantCulture);
        var item = row.GetInChildren<StagramMessageItem>(includeInactive: true);
        if (item == null) return null;
        item.ID = index;
        item.OnDeletedCallBackOnce = OnItemDeleted;
        // The row's delete button reports to this popup's click handler, where its ButtonName
        // selects the case.
        if (item.deletedBtn != null) item.deletedBtn.onClick = OnButtonClick;
        item.ItemMessage = post;
        return item;
    }

    public void OnItemDeleted(int index)
    {
        var many = AllPageCount > 1;
        stagramStateModel.DeletedRecordItemInfo(index);
        if (many)
        {
            AllPageCount -= 1;
            // Row IDs are list indexes and the content height follows the count, so the rows are
            // built anew instead of one being taken out.
            ResPositionItems();
            return;
        }
        AllPageCount = 0;
        SetShown(postSomethingUI, true);
        SetShown(scrollPanelUI, false);
        SetShown(mGuideGameobject, false);
    }

    public void ResPositionItems()
    {
        foreach (var row in curShowItems)
            if (row.Alive() != null) Destroy(row.Object);
        curShowItems.Clear();
        var grid = itemGird.Alive()?.Object.Get<UiGrid>();
        // BuildRows left the grid disabled; it must be on again to place the new rows.
        if (grid != null) grid.Enabled = true;
        StartRoutine(BuildRows());
    }

    public void OnSecondSureBtnCallback(bool sure)
    {
        SubscribeToBackButtonEvent();
        if (!sure) return;
        // The button sits two levels below the object that carries the row component. A row
        // destroyed in the meantime is skipped.
        var row = mCurClickPVBtn.Alive()?.Transform.Parent.Alive()?.Parent.Alive()?.Object.Get<StagramMessageItem>();
        row.Alive()?.DeletedItem();
        mCurClickPVBtn = null;
    }

    public void showStagramPanel()
    {
        if (MainPanel.Alive() is not { } body) return;
        body.Active = true;
        // Moves to Y 0, not to bodyTarget, and reveals the gift once the body has arrived.
        body.Transform.LocalMoveYTo(0, BodySeconds).SetEase(Ease.InSine).IgnoreTimeScale().OnComplete(() =>
        {
            if (GiftPanel.Alive() is { } gift) gift.Active = true;
        });
    }

    public void ClosepopupWithEffect()
    {
        if (GiftPanel.Alive() is { } gift) gift.Active = false;
        if (getStarEffect.Alive() is { } star) star.Object.Active = false;
        HardClose();
    }

    /// <summary>
    /// Searches the rows that exist now, so a post scrolled out of the list gives null.
    /// </summary>
    public StagramMessageItem? GetitemById(int index) => curShowItems.FirstOrDefault(row => row.ID == index);

    private IEnumerator BuildRows()
    {
        if (itemGird == null) yield break;
        var rows = Math.Min(mItemDatas.Count, MaxRows);
        // Five posts give 5 * 619 + 140 = 3235.
        GridHeight = itemHeight * AllPageCount + ExtraHeight;
        itemGird.SizeDelta = itemGird.SizeDelta with { Y = GridHeight };
        yield return Wait.EndOfFrame;
        // With five posts b = (619 - 3235) / 2 = -1308, the content's position with the newest
        // post in view.
        var b = (itemHeight - GridHeight) / 2;
        itemGird.LocalPosition = new Vector3(0, b, 0);
        // The mark starts one row above the content, at -689 for five posts. The closing
        // WrapContent sees a distance of exactly 619, finds no newer post to add and lowers the
        // mark to -1308.
        LastShowPos = itemHeight + b;
        for (var index = mItemDatas.Count - 1; index >= mItemDatas.Count - rows; index--)
        {
            var row = CreateStagramMessage(index);
            if (row != null) curShowItems.Add(row);
            yield return Wait.EndOfFrame;
        }
        var layout = itemGird.Object.Get<UiGrid>();
        if (layout != null)
        {
            // The grid places the rows one last time before it is switched off. Left on, it could
            // override the positions that recycling sets by hand.
            UiLayout.ForceRebuild(itemGird);
            layout.Enabled = false;
        }
        SortItemList();
        // Placing the content is a change of the scroll position too: it brings the recycling mark to the content.
        WrapContent();
    }

    private void OnScrolled(Vector2 position) => WrapContent();

    private static void SetShown(SceneObject? target, bool shown)
    {
        if (target.Alive() is { } t) t.Active = shown;
    }
}
