/*
 * Holds the timing and facing of the dance moves, solo and couple, and works out which turn is
 * needed between two moves. Everything is looked up by a move's index, so the timing lists, the
 * length arrays and the front lists must stay in step: inserting a move in the middle shifts all
 * later ones. InitDanceAnimData has to run before timings are asked for, whereas lengths and
 * facings are static and ready at once. GetChangeFrontBackState combines the two facing lookups
 * into the name of a turn, or an empty string.
 */
using Engine.Logging;
using Game.Show;

namespace Game.GameCore;

public partial class GameData
{
    /// <summary>
    /// Returned for a move index outside the length array, or for a kind that is neither solo nor
    /// couple.
    /// </summary>
    private const float DefaultAnimLength = 8;
    public const string FrontToBackTurn = "dance_front_back";
    public const string BackToFrontTurn = "dance_back_front";

    private static readonly float[] SoloAnimLengths = [11.7f, 10.367f, 11.967f, 8.7f, 9, 9, 11.7f, 13.333f, 8, 12.1f, 9.8f, 9.267f, 9.3f, 6.6f, 9, 9.367f];
    private static readonly float[] CoupleAnimLengths = [10.267f, 13.733f, 12.233f, 11.8f, 9.7f, 11.133f, 10.5f, 11.9f, 9.433f, 14.067f, 11.6f, 13.233f, 9.677f, 12.233f, 9, 10.3f];
    /// <summary>
    /// Holds move indices, not flags. A move missing from an "ends" or "starts" list counts as
    /// facing back at that moment, so a new move that faces front must be added here.
    /// </summary>
    private static readonly int[] SoloEndsFront = [0, 2, 4, 5, 6, 7, 9, 10, 11, 13, 14, 15];
    private static readonly int[] CoupleEndsFront = [0, 1, 2, 3, 4, 5, 6, 7, 10, 12, 13, 14, 15];
    private static readonly int[] SoloStartsFront = [0, 2, 4, 5, 6, 7, 13, 14];
    private static readonly int[] CoupleStartsFront = [0, 1, 2, 3, 4, 6, 8, 9, 10, 11, 12, 13, 14, 15];

    public List<DanceAnimData> allDanceAnimDataList = [];
    public List<DanceAnimData> allCopuleDanceAnimDataList = [];

    /// <summary>
    /// Replaces both lists, so a repeated call restores the table instead of appending to it.
    /// </summary>
    private void InitDanceAnimData()
    {
        allDanceAnimDataList =
        [
            Move([2.2667f], [2.6f], 5.73f),
            Move([8.17f], [8.47f], 5.63f),
            Move([2.7f, 4], [3.26f, 4.6f], 5.17f),
            Move([], [], 6.83f),
            Move([1.97f], [2.27f], 7.4f),
            Move([], [], 3.33f),
            Move([6.73f, 9.4f], [7.13f, 9.73f], 7.27f),
            Move([7.13f], [7.57f], 7.97f),
            Move([3.57f, 4.73f], [4.03f, 5.33f], 5.83f),
            Move([4.67f, 5.97f, 6.73f], [5.27f, 6.43f, 7.23f], 8),
            Move([], [], 6.67f),
            Move([], [], 6),
            Move([5, 6.1f, 7], [5.6f, 6.57f, 7.47f], 8),
            Move([2.27f], [2.9f], 3),
            Move([4.27f], [4.67f], 5.07f),
            Move([4.27f], [4.7f], 5.07f),
            Move([], [], 6.67f),
        ];
        allCopuleDanceAnimDataList =
        [
            Move([], [], 6.22f),
            Move([], [], 12.16f),
            Move([], [], 7.6f),
            Move([], [], 6.83f),
            Move([], [], 2.9f),
            Move([1.73f], [2.13f], 5.4f),
            Move([], [], 4.67f),
            Move([], [], 6.73f),
            Move([4.17f, 5.7f, 7], [4.82f, 6.23f, 7.46f], 7.83f),
            Move([], [], 8.36f),
            Move([], [], 7.7f),
            Move([2.06f], [2.43f], 6.8f),
            Move([3.77f], [4.86f], 6.2f),
            Move([], [], 3.2f),
            Move([5.2f], [5.93f], 5.5f),
            Move([], [], 5.67f),
        ];
    }

    /// <summary>
    /// Jumps and landings pair up by position: in solo move 2 the jump at 2.7 lands at 3.26 and the
    /// one at 4 lands at 4.6. Nothing checks that the two lists have equal length. A move has one
    /// cheer time, wrapped here in a list.
    /// </summary>
    private static DanceAnimData Move(List<float> jumps, List<float> landings, float cheer) =>
        new() { jumpTimeList = jumps, landTimeList = landings, cheerTimeList = [cheer] };

    public DanceAnimData GetDanceAnimDataByIndex(int move, SkatingType kind)
    {
        var list = kind switch
        {
            SkatingType.Sole => allDanceAnimDataList,
            SkatingType.Couple => allCopuleDanceAnimDataList,
            _ => null,
        };
        // A missing list, a negative index and one past the end all fall through to the warning
        // and an empty timing, so the caller gets an object and not null.
        if (list != null && move >= 0 && move < list.Count) return list[move];
        Log.Warning("GetDanceAnimDataByIndex: no " + kind + " move " + move + ", an empty timing instead");
        return new DanceAnimData();
    }

    public float GetAnimLengthByIndex(int move, SkatingType kind)
    {
        var lengths = kind switch
        {
            SkatingType.Sole => SoloAnimLengths,
            SkatingType.Couple => CoupleAnimLengths,
            _ => [],
        };
        return move >= 0 && move < lengths.Length ? lengths[move] : DefaultAnimLength;
    }

    /// <summary>
    /// Any kind other than Couple reads the solo list, and an unknown move gives false, which means
    /// back.
    /// </summary>
    public bool GetAnimEndIsFront(int move, SkatingType kind) => (kind == SkatingType.Couple ? CoupleEndsFront : SoloEndsFront).Contains(move);

    public bool GetAnimStartIsFont(int move, SkatingType kind) => (kind == SkatingType.Couple ? CoupleStartsFront : SoloStartsFront).Contains(move);

    /// <summary>
    /// Compares how the previous move ends with how the next one starts. Solo 0 to 2 is front to
    /// front and needs no turn, so the result is empty; solo 0 to 1 gives "dance_front_back", and
    /// solo 1 to 2 gives "dance_back_front".
    /// </summary>
    public string GetChangeFrontBackState(int previousMove, int nextMove, SkatingType kind)
    {
        var endsFront = GetAnimEndIsFront(previousMove, kind);
        if (endsFront == GetAnimStartIsFont(nextMove, kind)) return "";
        return endsFront ? FrontToBackTurn : BackToFrontTurn;
    }
}
