/*
 * Shows the countries with the player's own at its last place, scrolls there, and glides it to its
 * present place if that has changed. CountryRoutine builds the rows only while InitData is false,
 * and runs CountryAction on each opening; that starts ShowCountryAnim when the two places differ.
 * Measuring and moving are shared with the solo and pair tables through Measure, MoveRows and the
 * fields curIndex, lastIndex, minY and maxY. CountryLastIndex is stored only after the glide, so a
 * glide cut short is shown again.
 */
using System.Collections;
using Engine.Core;
using Engine.Maths;
using Engine.Routines;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;

namespace Game.Map.Rankings;

// The country table: built once per popup with the player's country where it stood last time, then its glide.
public partial class RankPrefabView
{
    /// <summary>
    /// Counts the player's own country too.
    /// </summary>
    public const int CountryRows = 195;
    public const float BlinkSeconds = 0.5f;
    public const int BlinkLoops = 5;
    public const float HandTipDelaySeconds = 1.5f;

    public List<CountryItemButtton> countryItems = [];

    private UiScroll? _countryScroll;
    private UiGrid? _countryGrid;

    private IEnumerator CountryRoutine()
    {
        if (!InitData)
        {
            InitData = true;
            _countryScroll = m_CountryParent.Alive()?.GetInChildren<UiScroll>(includeInactive: true);
            _countryGrid = _countryScroll.Alive()?.Content.Alive()?.Object.Get<UiGrid>();
            if (_countryGrid == null) yield break;
            _countryGrid.Enabled = true;
            var grid = _countryGrid.Transform;
            grid.LocalPosition = grid.LocalPosition with { Y = StartGridHeight };
            // Gives the enabled grid a frame before rows are added; the wait after building lets
            // it place them before CountryAction measures.
            yield return Wait.Frame;
            BuildCountries(grid);
        }
        yield return Wait.Frame;
        StartRoutine(CountryAction());
    }

    private void BuildCountries(Transform grid)
    {
        var countries = Countries;
        if (countries == null) return;
        countries.Init();
        countries.CheckLevel();
        // A copy, so inserting the player's country does not change the stored list. A
        // CountryLastIndex of 12 inserts at 11 and is numbered 12; a place past the end goes last.
        var rows = countryScoreStateModel.CountryDataList.ToList();
        rows.Insert(Math.Clamp(recordStateModel.CountryLastIndex - 1, 0, rows.Count),
            new CountryData(recordStateModel.CountryName, recordStateModel.CountryIconName, recordStateModel.CountryScore, true));
        for (var j = 0; j < Math.Min(CountryRows, rows.Count); j++)
        {
            var item = CountryItemButtton.Create(grid);
            if (item == null) break;
            item.Index = j + 1;
            item.SetData(rows[j]);
            countryItems.Add(item);
        }
        var content = _countryScroll!.Content!;
        content.SizeDelta = content.SizeDelta with { Y = ListHeight(countryItems.Count, _countryGrid!) };
    }

    private IEnumerator CountryAction()
    {
        if (_countryScroll == null || _countryGrid == null || Countries is not { } countries) yield break;
        (curIndex, lastIndex) = (countries.curCountryIndex, recordStateModel.CountryLastIndex);
        // Scrolling by hand is off while the tween moves the content, so the two do not pull
        // against each other.
        _countryScroll.Enabled = false;
        Measure(_countryScroll, _countryGrid);
        (minY, maxY) = (0, content_Height - scroll_Height / 2);
        var content = _countryScroll.Content!.Transform;
        content.LocalPosition = content.LocalPosition with { Y = 0 };
        content.LocalMoveYTo(Math.Clamp(cellsizeY / 2 + (cellsizeY + spacingY) * (lastIndex - 1), minY, maxY), ScrollSeconds).SetEase(Ease.InOutQuart);
        yield return Wait.Seconds(ScrollSeconds);
        _countryScroll.Enabled = true;
        if (curIndex == lastIndex) yield break;
        // A smaller number is a better place, so the effect is for a rise only; a fall still
        // glides.
        if (curIndex < lastIndex) LevelUpEffect(true);
        StartRoutine(ShowCountryAnim());
    }

    private IEnumerator ShowCountryAnim()
    {
        yield return Wait.Frame;
        // An enabled grid could lay the rows out again and undo the glide.
        _countryGrid!.Enabled = false;
        // Kept in locals because the other tables write the same two fields, and this routine
        // waits several times before it uses them.
        var (from, to) = (lastIndex, curIndex);
        var moved = MoveRows(_countryScroll!, _countryGrid, _countryScroll!.Content!.Transform, countryItems.Select(i => i.Transform).ToList(), from, to);
        yield return Wait.Seconds(GrowSeconds + moved.Seconds);
        // The indexes refer to the order before the move, so numbers are set before the list is
        // changed.
        foreach (var (index, number) in moved.Numbers)
        {
            countryItems[index].Index = number;
            countryItems[index].SetNumber();
        }
        LevelUpEffect(false);
        if (moved.Numbers.Count > 0)
        {
            myRank = countryItems[from - 1];
            Blink(myRank.m_UpScore);
            myRank.Transform.SiblingIndex = to - 1;
            // From 5 to 3 the item is taken out at 4 and put back at 2, which leaves the list in
            // the order shown on screen.
            countryItems.RemoveAt(from - 1);
            countryItems.Insert(to - 1, myRank);
        }
        recordStateModel.CountryLastIndex = to;
        if (recordStateModel.ShowCompleteTimes != 1) yield break;
        yield return Wait.Seconds(HandTipDelaySeconds);
        if (handTip != null) handTip.Active = true;
    }

    private static void Blink(UiLabel? upScore)
    {
        if (upScore == null) return;
        Tweens.Value(0, 1, BlinkSeconds, a => upScore.Color = Color.White with { A = a }).SetLoops(BlinkLoops, LoopMode.PingPong).SetTarget(upScore);
    }
}
