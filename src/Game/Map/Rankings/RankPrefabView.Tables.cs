/*
 * Ranks the player among the rivals, builds the rows with her at her last place and glides her to
 * the new one. TableRoutine finds the scroll and calls initRankData, which leads through BuildRows
 * to RankAction and, when the place changed, ShowRankAnim. The places travel in shared fields:
 * skatingTypeLastRank and myRankLevel go into lastIndex and curIndex, and the old place is
 * overwritten only after the glide. MoveRows, Measure and ListHeight serve the country table as
 * well, so Measure must run again before its fields are used.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Routines;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.Scenes.Sound;
using Game.Show;

namespace Game.Map.Rankings;

// The solo and pair tables: the player's place among the rivals, the hundred rows, and her row's glide.
public partial class RankPrefabView
{
    public const int TableRows = 100;
    public const float ScrollSeconds = 1;
    public const float GrowSeconds = 0.3f;
    public const float ShrinkSeconds = 0.06f;
    public const float SecondsPerRow = 0.1f;
    public const float GrowScale = 1.05f;
    public const float StartGridHeight = -700;
    public const string PlayerRowName = "Me";

    private UiScroll? _tableScroll;
    private UiGrid? _tableGrid;
    private UiRect? _tableContent;

    // Rivals from the last index down, so the stable sorts keep the higher index above an equal one.
    public int initRankData(SkatingType type, bool justInitData)
    {
        // A stored place of 0 or less means there is none yet; UnplacedRank takes its part, so the
        // glide has a place to start from.
        var last = skatingTypeLastRank;
        if (last <= 0) last = UnplacedRank;
        skatingTypeLastRank = last;
        var rows = new List<RankList>();
        for (var i = mainController.GetRankPlayerCount - 1; i >= 0; i--)
        {
            var rival = mainController.GetRecordVideoDataByIndex(i, type);
            rows.Add(new RankList { playerName = rival.showName, playerShows = rival.showTimesIndex, playerFans = rival.fansNum, CoupleCups = rival.NumCup, videoIndex = i });
        }
        // For pairs the second sort is by cups, and being stable it leaves fans to settle ties: (3
        // cups, 50 fans), (5, 10), (3, 80) becomes (5, 10), (3, 80), (3, 50).
        rows = [.. rows.OrderByDescending(r => r.playerFans)];
        if (type == SkatingType.Couple) rows = [.. rows.OrderByDescending(r => r.CoupleCups)];
        var fans = type == SkatingType.Couple ? recordStateModel.couplefansValue : recordStateModel.fansValue;
        // Her place is that of the first rival with no more fans than she has, so she stands above
        // an equal. Against 900, 500 and 200 fans, her 500 gives index 1 and place 2. When every
        // rival has more, myRankLevel keeps its earlier value.
        var byFans = rows.FindIndex(r => r.playerFans <= fans);
        if (byFans >= 0) myRankLevel = byFans + 1;
        if (type == SkatingType.Couple)
        {
            // For pairs a place found by cups replaces the one found by fans.
            var byCups = rows.FindIndex(r => r.CoupleCups <= recordStateModel.coupleCupValue);
            if (byCups >= 0) myRankLevel = byCups + 1;
        }
        // With justInitData the place is worked out and returned, and the rows on screen stay as
        // they are.
        if (!justInitData) BuildRows(rows, type, last);
        return myRankLevel;
    }

    private IEnumerator TableRoutine(SceneObject? parent)
    {
        _tableScroll = parent.Alive()?.GetInChildren<UiScroll>(includeInactive: true);
        _tableGrid = _tableScroll.Alive()?.Content.Alive()?.Object.Get<UiGrid>();
        _tableContent = _tableScroll.Alive()?.Content;
        // RankAction switches the grid off for the glide, so it has to be on again before new rows
        // are laid out.
        if (_tableGrid != null) _tableGrid.Enabled = true;
        yield return Wait.Frame;
        if (_tableGrid == null) yield break;
        initRankData(SkaType, justInitData: false);
    }

    private void BuildRows(List<RankList> rows, SkatingType type, int last)
    {
        // A last place of 40 inserts at 39, so she first appears where she stood before; a place
        // past the end puts her last.
        rows.Insert(Math.Clamp(last - 1, 0, rows.Count), new RankList
        {
            playerName = PlayerRowName,
            playerShows = recordStateModel.ShowVideoTotalNum,
            playerFans = type == SkatingType.Couple ? recordStateModel.couplefansValue : recordStateModel.fansValue,
            CoupleCups = recordStateModel.coupleCupValue,
            isMy = true,
        });
        var grid = _tableGrid!.Transform;
        grid.LocalPosition = grid.LocalPosition with { Y = StartGridHeight };
        foreach (var line in rankLines)
            if (line != null) Destroy(line.Object);
        rankLines = [];
        // Stays null when her last place lies beyond the rows that are made.
        mMyRankItemView = null;
        // TableRows counts her own row too, so a full table has 99 rivals when she is in it.
        for (var position = 1; position <= Math.Min(TableRows, rows.Count); position++)
        {
            var entry = rows[position - 1];
            var line = RankItemView.CreateButton(grid);
            if (line == null) break;
            line.initInfo();
            line.ResetRankBG();
            SetText(line.mPlayerName, entry.playerName);
            SetText(line.mPlayerFans, Number(type == SkatingType.Couple ? entry.CoupleCups : entry.playerFans));
            SetText(line.mPlayerShows, Number(entry.playerShows));
            (line.fansNum, line.coupleCupValue, line.selfName) = (entry.playerFans, entry.CoupleCups, entry.playerName);
            (line.rankValue, line.skatingType) = (position, type);
            line.SetNumber();
            if (entry.isMy)
            {
                line.setMyRank();
                mMyRankItemView = line;
            }
            line.SetVideoData(entry.videoIndex);
            rankLines.Add(line);
        }
        // The content is sized from the rows really made, as Measure reads this height for the
        // scroll limits.
        _tableContent!.SizeDelta = _tableContent.SizeDelta with { Y = ListHeight(rankLines.Count, _tableGrid) };
        StartRoutine(RankAction());
    }

    private IEnumerator RankAction()
    {
        // The grid needs this frame to place the new rows; after that it is switched off, so it
        // cannot pull them back during the glide.
        yield return Wait.Frame;
        if (_tableGrid == null || _tableScroll == null || _tableContent == null) yield break;
        _tableGrid.Enabled = false;
        _tableScroll.Enabled = false;
        var (last, place) = (skatingTypeLastRank, myRankLevel);
        isLevelup = place < last;
        (curIndex, lastIndex) = (place, last);
        Measure(_tableScroll, _tableGrid);
        (minY, maxY) = (0, content_Height - scroll_Height / 2);
        var content = _tableContent.Transform;
        content.LocalPosition = content.LocalPosition with { Y = -content_Height / 2 };
        // The larger of the two place numbers: both a rise from 12 to 8 and a fall from 8 to 12
        // scroll to row 12.
        var row = isLevelup ? last : place;
        // The distance from the top of the list to the middle of the row. With cells of 100 and
        // spacing of 10, row 3 gives 200 + 50 + 20 = 270, then held between minY and maxY.
        content.LocalMoveYTo(Math.Clamp(cellsizeY * (row - 1) + cellsizeY / 2 + spacingY * (row - 1), minY, maxY), ScrollSeconds).SetEase(Ease.InOutQuart);
        yield return Wait.Seconds(ScrollSeconds);
        _tableScroll.Enabled = true;
        ShowBlocker(false);
        if (place == last)
        {
            ShowRankStory();
            // Cleared for the next count, which leaves the field alone when no rival is at or
            // below her.
            myRankLevel = UnplacedRank;
            yield break;
        }
        if (isLevelup) LevelUpEffect(true);
        StartRoutine(ShowRankAnim());
    }

    private IEnumerator ShowRankAnim()
    {
        ShowBlocker(true);
        var moved = MoveRows(_tableScroll!, _tableGrid!, _tableContent!.Transform, rankLines.Select(l => l.Transform).ToList(), lastIndex, curIndex);
        // The numbers change only after the growing and the glide, so each row keeps its old place
        // while it moves.
        yield return Wait.Seconds(GrowSeconds + moved.Seconds);
        foreach (var (index, number) in moved.Numbers)
        {
            rankLines[index].rankValue = number;
            rankLines[index].SetNumber();
        }
        isLevelup = false;
        // From now on this is the last place, and the next table opens with her here.
        skatingTypeLastRank = curIndex;
        myRankLevel = UnplacedRank;
        LevelUpEffect(false);
        // Dropped before the story starts, since a story raises the blocker itself and would lose
        // it if this came after.
        ShowBlocker(false);
        ShowRankStory();
    }

    // The moving row grows, then glides from place `from` to place `to` while each row it passes moves one row the
    // other way and the list follows; answers how long the glide takes and the new number of every row that moved.
    private (float Seconds, List<(int Index, int Number)> Numbers) MoveRows(UiScroll scroll, UiGrid grid, Transform content, List<Transform> rows, int from, int to)
    {
        Measure(scroll, grid);
        // As far as the scroll goes, so a row gliding to the last places ends inside the view.
        maxY = content_Height - scroll_Height / 2;
        // With the rivals not yet made the table is short, and a place past its end has no row to move.
        if (from > rows.Count || to > rows.Count) return (0, []);
        // The distance between neighbouring rows. Places count from 1 and list indexes from 0,
        // hence the from - 1 and r - 1 below.
        var step = cellsizeY + spacingY;
        // From 12 to 8 the glide takes 4 * 0.1 = 0.4 seconds, and the target lies 4 steps higher,
        // as Y grows upwards.
        var seconds = Math.Abs(from - to) * SecondsPerRow;
        var numbers = new List<(int, int)> { (from - 1, to) };
        var moving = rows[from - 1];
        var target = moving.LocalPosition.Y + step * (from - to);
        StartRoutine(Glide(moving, target, seconds));
        // On a rise the passed rows go one step down and their numbers grow by 1; on a fall both
        // are reversed.
        var d = to < from ? 1 : -1;
        for (var r = 1; r <= rows.Count; r++)
        {
            if (!RankInRange(r)) continue;
            var other = rows[r - 1];
            StartRoutine(Pass(other, other.LocalPosition.Y - step * d, seconds));
            numbers.Add((r - 1, r + d));
        }
        StartRoutine(Follow(content, Math.Clamp(cellsizeY / 2 + step * (to - 1), minY, maxY), seconds));
        return (seconds, numbers);
    }

    private IEnumerator Glide(Transform row, float target, float seconds)
    {
        // Grows first and glides after GrowSeconds. Pass and Follow wait equally long, so the row,
        // its neighbours and the list set off together; the shrinking comes after the time the
        // callers wait for.
        row.ScaleTo(GrowScale, GrowSeconds);
        yield return Wait.Seconds(GrowSeconds);
        row.LocalMoveYTo(target, seconds).SetEase(Ease.InOutQuart).OnComplete(() => row.ScaleTo(1, ShrinkSeconds));
    }

    private static IEnumerator Pass(Transform row, float target, float seconds)
    {
        yield return Wait.Seconds(GrowSeconds);
        row.LocalMoveYTo(target, seconds);
    }

    private static IEnumerator Follow(Transform content, float target, float seconds)
    {
        yield return Wait.Seconds(GrowSeconds);
        content.LocalMoveYTo(target, seconds).SetEase(Ease.InOutQuart);
    }

    private void Measure(UiScroll scroll, UiGrid grid)
    {
        // Without a viewport the scroll's own rectangle is the visible part, and missing content
        // counts as height 0.
        var view = scroll.Viewport != null ? scroll.Viewport : (UiRect)scroll.Transform;
        scroll_Height = view.Rect.Height;
        content_Height = scroll.Content.Alive()?.Rect.Height ?? 0;
        (cellsizeY, spacingY) = (grid.CellSize.Y, grid.Spacing.Y);
    }

    private void LevelUpEffect(bool on)
    {
        if (rankPar != null) rankPar.Active = on;
        if (on) soundManager.PlaySound(LevelUpSound, SoundLayer.Main, isLooping: false);
    }

    /// <summary>
    /// Spacing lies only between rows: 3 rows of 100 with spacing 10 need 320. No rows are handled
    /// apart, as the formula would give a negative height.
    /// </summary>
    public static float ListHeight(int rows, UiGrid grid) => rows == 0 ? 0 : rows * grid.CellSize.Y + (rows - 1) * grid.Spacing.Y;

    private static void SetText(UiLabel? label, string text)
    {
        if (label != null) label.Text = text;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
