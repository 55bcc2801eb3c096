/*
 * Lets the player pick a country and writes the pick to the game record. On start InitData fills
 * the list and marks the stored country, then AppearView grows the card and MoveAction scrolls to
 * that row. Taps change only the temp fields; the OK button, arriving by name through a shared
 * signal, makes Confirm store them and announce the country. FirstChooseCountry stays true until
 * OK or close is handled, and decides between the first-run path and a later change. Both buttons
 * end in DisappearView, which closes the enclosing modal after the shrink.
 */
using Engine.Core;
using Engine.Injection;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.GameCore;
using Game.UI.Modals;
using Game.UI.Views;

namespace Game.Map.Rankings;

// The country choice: the first run pre-selects the device's country; a later change of country turns the rival
// table into a list of its scores, from which the next build gives the top rivals their old places.
public class SelectCountryPopup : GameView
{
    public const string TemplatePath = "SelectCountryPopup";
    public const string OkName = "SelectOk";
    public const string CloseName = "SelectCountryPopupClose";
    public const int FixedOnTop = 11;
    public const float ScaleSeconds = 0.4f;
    public const float ScrollSeconds = 1;
    // How far above the chosen row the list stops, so it shows in the middle of the window.
    public const float ScrollLead = 210;

    [Inject] public GameRecordStateModel recordModel = null!;
    [Inject] public GameCountryScoreStateModel scoreModel = null!;
    [Inject] public CountrySelect countrySelect = null!;
    [Inject] public GamePluginManager pluginManager = null!;

    public SceneObject? closeButton;
    public SceneObject? scaleParent;
    public UiScroll? scrollRect;
    public UiGrid? grid;

    public int CurCountryIndex;
    /// <summary>
    /// The pending choice, kept apart from the record so that closing the popup later on drops it.
    /// </summary>
    public string tempCountry = "";
    public string tempCountryIcon = "";
    public bool isChanged;
    public SelectCountryItemButton? lastButton;
    public readonly List<SelectCountryItemButton> items = [];

    private bool isClosing;

    protected override void AddListeners()
    {
        base.AddListeners();
        PavoSignals.pavoUIButtonNameSignal.AddListener(OnButtonName);
    }

    protected override void RemoveListeners()
    {
        PavoSignals.pavoUIButtonNameSignal.RemoveListener(OnButtonName);
        base.RemoveListeners();
    }

    protected override void OnStart()
    {
        base.OnStart();
        // The data comes first: the scroll after the opening animation needs the chosen index and
        // the content height set here.
        InitData();
        AppearView();
    }

    // The first eleven keep their places; the rest go by their first letter, names of one letter in list order.
    public static List<(string Name, string Icon)> SortedCountries(IReadOnlyList<(string Name, string Icon)> countries) =>
        [.. countries.Take(FixedOnTop), .. countries.Skip(FixedOnTop).OrderBy(c => c.Name.Length == 0 ? '\0' : c.Name[0])];

    public void InitData()
    {
        var isFirstRun = recordModel.FirstChooseCountry;
        if (isFirstRun)
        {
            // The flag prefix and the device's short country name form an icon name, which the
            // loop below compares with each item's icon to find the default.
            recordModel.CountryIconName = CountryJsonData.FlagPrefix + GameCountryTool.Instance.GetCountrySimpleName();
            if (closeButton != null) closeButton.Active = false;
        }
        // Confirming without a tap keeps what is stored, also when no item is the stored country.
        (tempCountry, tempCountryIcon) = (recordModel.CountryName, recordModel.CountryIconName);
        var list = CountryJsonData.Instance;
        var countries = Enumerable.Range(0, Math.Min(list.Count, CountryJsonData.MainCountryCount))
            .Select(i => (list.GetCountryName(i), list.GetCountryIcon(i))).ToList();
        var content = grid != null ? grid.Transform : Transform;
        foreach (var (name, icon) in SortedCountries(countries))
        {
            var item = SelectCountryItemButton.create(content);
            if (item == null) continue;
            item.Init(name, icon);
            item.onButtonClick = ButtonClick;
            items.Add(item);
            if (icon != recordModel.CountryIconName) continue;
            // Counts created items, not list positions, so a row that failed to load doesn't shift
            // the scroll target.
            CurCountryIndex = items.Count - 1;
            (tempCountry, tempCountryIcon, lastButton) = (name, icon, item);
            item.SetSelect(true);
            if (!isFirstRun) continue;
            recordModel.CountryName = name;
            recordModel.CountryIconName = icon;
            pluginManager.LogEvent("FirstTimeFlow_Country_PopUp_Open", "Default_Country", recordModel.CountryName);
        }
        FitContent();
    }

    public void ButtonClick(SelectCountryItemButton item)
    {
        // A second tap on the chosen row stops here; otherwise the row would be selected and then
        // deselected below as the last button.
        if (item == null || item == lastButton) return;
        (tempCountry, tempCountryIcon) = (item.CountryName, item.CountryIconName);
        item.SetSelect(true);
        // There is no previous row when nothing in the list matched the stored country.
        lastButton.Alive()?.SetSelect(false);
        lastButton = item;
        if (recordModel.FirstChooseCountry) pluginManager.LogEvent("FirstTimeFlow_Country_Clicked", "Country", tempCountry);
    }

    private void OnButtonName(string buttonName)
    {
        // The buttons can still send their names while the card shrinks; this keeps a second tap
        // from confirming or closing again.
        if (isClosing) return;
        switch (buttonName)
        {
            case OkName:
                Confirm();
                DisappearView();
                break;
            case CloseName:
                // On the first run, closing accepts the country already in the record and
                // announces it. Later, it leaves the record as it was.
                if (recordModel.FirstChooseCountry)
                {
                    recordModel.FirstChooseCountry = false;
                    countrySelect.Dispatch(recordModel.CountryIconName);
                    pluginManager.LogEvent("FirstTimeFlow_Country_Selection_Close", "Country", recordModel.CountryName);
                }
                DisappearView();
                break;
        }
    }

    private void Confirm()
    {
        var isFirstRun = recordModel.FirstChooseCountry;
        if (isFirstRun)
        {
            recordModel.FirstChooseCountry = false;
            StoreChoice();
            pluginManager.LogEvent("FirstTimeFlow_Country_Selected", "Country", tempCountry);
        }
        // Countries are compared by icon, not by name. On the first run StoreChoice has just made
        // both icons equal, so isChanged ends up false.
        isChanged = tempCountryIcon != recordModel.CountryIconName;
        if (isFirstRun || !isChanged) return;
        // The next build gives the first rivals in list order the old table's scores in its order.
        scoreModel.CountryScoreDataList = [.. scoreModel.CountryDataList.Select(row => row.score)];
        // Emptied only after the scores are copied: rows scoring 50, 40 and 30 leave the list 50,
        // 40, 30 and no rows.
        scoreModel.CountryDataList = [];
        StoreChoice();
    }

    private void StoreChoice()
    {
        // The record is written before the dispatch, so code that reads it in response finds the
        // new country.
        recordModel.CountryName = tempCountry;
        recordModel.CountryIconName = tempCountryIcon;
        countrySelect.Dispatch(tempCountryIcon);
    }

    private void AppearView()
    {
        // Without a live card the popup scales its own object, so the opening and closing steps
        // still run.
        var scaled = (scaleParent.Alive() ?? Object).Transform;
        scaled.LocalScale = System.Numerics.Vector3.Zero;
        scaled.ScaleTo(1, ScaleSeconds).SetEase(Ease.OutBack).IgnoreTimeScale().OnComplete(MoveAction);
    }

    // The list glides from its middle to the chosen country; the scroll view is held off while it moves.
    private void MoveAction()
    {
        var scroll = scrollRect.Alive();
        if (scroll == null || grid == null) return;
        var (content, viewport) = (scroll.Content, scroll.Viewport);
        if (content == null || viewport == null) return;
        // Stops an earlier glide on the same grid, which would otherwise fight over the position.
        Tweens.KillAllOf(grid.Object);
        scroll.Enabled = false;
        var (h, height) = (viewport.Rect.Height, content.Rect.Height);
        var row = grid.CellSize.Y + grid.Spacing.Y;
        // Rows are 84 apart with the built template. With 30 items (height 2520, window 440),
        // index 10 gives 840 - 210 = 630, index 2 gives -42 and is held at 0, and index 29 gives
        // 2226 and is held at 2080. The inner Max keeps the upper bound from going below 0 for a
        // list shorter than the window, where Clamp would throw.
        var to = Math.Clamp(row * CurCountryIndex - ScrollLead, 0, Math.Max(0, height - h));
        content.AnchoredPosition = content.AnchoredPosition with { Y = height / 2 };
        Tweens.To(() => content.AnchoredPosition.Y, y => content.AnchoredPosition = content.AnchoredPosition with { Y = y }, to, ScrollSeconds)
            .SetTarget(grid.Object).IgnoreTimeScale().OnComplete(() => scroll.Enabled = true);
    }

    private void FitContent()
    {
        if (grid == null || grid.Transform is not UiRect content) return;
        // One gap is counted for each item, the last included: 30 items make 30 * 84 = 2520.
        content.SizeDelta = content.SizeDelta with { Y = items.Count * (grid.CellSize.Y + grid.Spacing.Y) };
    }

    private void DisappearView()
    {
        // Set before the animation starts, because the modal closes only when the shrink
        // completes.
        isClosing = true;
        var scaled = (scaleParent.Alive() ?? Object).Transform;
        scaled.ScaleTo(0, ScaleSeconds).SetEase(Ease.InBack).IgnoreTimeScale().OnComplete(Close);
    }

    private void Close() => Object.GetInParents<AppModalView>().Alive()?.Close();
}
