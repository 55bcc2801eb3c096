/*
 * Checks PVTool and its neighbours by comparing results for ordinals, vector text, weighted picks,
 * colours, stored times, bad input and small scene queries. Tests that use random numbers, the
 * clock, the log or scene objects create a HeadlessHost first and dispose it when the test ends.
 * Seeds, wall clock and time zone are set through its options where results depend on them, which
 * keeps those tests repeatable. Plain conversions run without a host.
 */
using System.Globalization;
using System.Numerics;
using Engine.Animation;
using Engine.Logging;
using Engine.Maths;
using Engine.Scene;
using Engine.Testing;
using Game.Foundation.DataTree;
using Game.Foundation.Studio;
using Xunit;

namespace Game.Tests.Foundation.Studio;

public class PVToolLabelTests
{
    /// <summary>
    /// The last digit picks st, nd or rd, unless the last two digits are 11, 12 or 13, which take
    /// th. So 21 gives 21st and 101 gives 101st, but 111 and 1013 end in 11 and 13 and give th.
    /// </summary>
    [Theory]
    [InlineData(1, "1st")]
    [InlineData(2, "2nd")]
    [InlineData(3, "3rd")]
    [InlineData(4, "4th")]
    [InlineData(11, "11th")]
    [InlineData(12, "12th")]
    [InlineData(13, "13th")]
    [InlineData(20, "20th")]
    [InlineData(21, "21st")]
    [InlineData(22, "22nd")]
    [InlineData(101, "101st")]
    [InlineData(111, "111th")]
    [InlineData(112, "112th")]
    [InlineData(113, "113th")]
    [InlineData(1013, "1013th")]
    public void RankSuffix_gives_english_ordinals(int n, string expected) => Assert.Equal(expected, PVTool.RankSuffix(n));

    /// <summary>
    /// A culture with a decimal comma would write 1.5 as 1,5 and blur it with the commas between
    /// the parts, hence invariant numbers.
    /// </summary>
    [Fact]
    public void Vector3ToString_writes_invariant_numbers() =>
        Assert.Equal("(1.5, 2, -3)", PVTool.Vector3ToString(new Vector3(1.5f, 2, -3)));
}

public class PVToolRandomTests
{
    /// <summary>
    /// A zero weight takes no share, so with weights 0, 5, 0 each draw lands on index 1. When the
    /// weights add up to zero, or there are none, the answer falls back to 0. For an empty array
    /// that is not a valid index, so callers must check the length themselves.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 5, 0 }, 1)]
    [InlineData(new[] { 0, 0, 0 }, 0)]
    [InlineData(new int[0], 0)]
    public void RandomByWeight_picks_only_weighted_indexes(int[] weights, int expected)
    {
        using var host = new HeadlessHost(new HeadlessOptions { Seed = 7 });
        // One draw could be right by luck; 200 make a stray pick of a zero-weight index very
        // likely to show.
        for (var i = 0; i < 200; i++) Assert.Equal(expected, PVTool.RandomByWeight(weights));
    }

    [Fact]
    public void RandomByWeight_of_equal_weights_gives_each_index_about_half_of_the_time()
    {
        using var host = new HeadlessHost(new HeadlessOptions { Seed = 7 });
        var ones = Enumerable.Range(0, 2000).Count(_ => PVTool.RandomByWeight([1, 1]) == 1);

        // About 1000 of 2000 draws are expected, with a standard deviation near 22, so the margin
        // of 100 is wide for a fair pick yet narrow enough to catch a skewed one.
        Assert.InRange(ones, 900, 1100);
    }

    [Fact]
    public void RandomBool_is_a_fair_coin()
    {
        using var host = new HeadlessHost(new HeadlessOptions { Seed = 3 });
        var heads = Enumerable.Range(0, 2000).Count(_ => PVTool.RandomBool());

        Assert.InRange(heads, 900, 1100);
    }
}

public class PVToolColorTests
{
    /// <summary>
    /// Code 0 covers two cases: the first row is pure red but has alpha 0, and the last is opaque
    /// grey that matches no entry. The middle row is 0.003 off in blue and still counts as red,
    /// code 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 0)]
    [InlineData(1f, 0f, 0.003f, 1f, 1)]
    [InlineData(0.5f, 0.5f, 0.5f, 1f, 0)]
    public void ColorType_ignores_the_transparent_and_matches_within_the_tolerance(float r, float g, float b, float a, int code) =>
        Assert.Equal(code, PVTool.ColorType(new Color(r, g, b, a)));

    /// <summary>
    /// The channels pass through Color255To1 before the lookup, so a failing row can point to the
    /// scaling as well as to the table.
    /// </summary>
    [Theory]
    [InlineData(255, 0, 0, 1)]
    [InlineData(251, 0, 255, 6)]
    [InlineData(93, 0, 255, 5)]
    [InlineData(0, 86, 255, 2)]
    [InlineData(0, 255, 149, 7)]
    [InlineData(104, 255, 0, 3)]
    [InlineData(255, 237, 0, 4)]
    [InlineData(255, 121, 0, 8)]
    public void ColorType_recognises_each_colour_of_the_table(int r, int g, int b, int code) =>
        Assert.Equal(code, PVTool.ColorType(PVTool.Color255To1(r, g, b)));

    /// <summary>
    /// Both rows fall on a half: 0.5 * 255 = 127.5 goes up to the even 128, and 0.3 * 255 = 76.5
    /// goes down to the even 76. Rounding halves up would give 77 for the second.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 128)]
    [InlineData(0.3f, 76)]
    public void Color1To255_rounds_halves_to_even(float channel, float expected) =>
        Assert.Equal(expected, PVTool.Color1To255(new Color(channel, channel, channel, 1)).R);

    [Fact]
    public void StringToColor_reads_four_numbers_and_gives_white_otherwise()
    {
        Assert.Equal(Color.Red, PVTool.StringToColor("RGBA(1, 0, 0, 1)"));
        Assert.Equal(Color.White, PVTool.StringToColor(""));
        // Three parts are one short, so the whole text is dropped; the red channel is not kept and
        // no alpha is filled in.
        Assert.Equal(Color.White, PVTool.StringToColor("RGBA(1, 0, 0)"));
    }

    [Fact]
    public void CreateVecotr3_reads_three_numbers_and_gives_zero_otherwise()
    {
        Assert.Equal(new Vector3(1, 2, 3), PVTool.CreateVecotr3("(1, 2, 3)"));
        // Two numbers do not become (1, 2, 0). A zero result can therefore mean unreadable text as
        // well as a real zero vector.
        Assert.Equal(Vector3.Zero, PVTool.CreateVecotr3("(1, 2)"));
        Assert.Equal(Vector3.Zero, PVTool.CreateVecotr3(""));
    }
}

public class PVToolTimeTests
{
    private static readonly DateTime Now = new(2024, 6, 15, 18, 0, 0);

    /// <summary>
    /// UTC keeps the zone offset at zero, so stored times come back with the same hour and day on
    /// any machine.
    /// </summary>
    private static HeadlessHost At(DateTime now) => new(new HeadlessOptions { WallClock = now, Zone = TimeZoneInfo.Utc });

    /// <summary>
    /// Gives the text form that GetTimeTitle reads: a whole number of seconds, written without
    /// regard to culture.
    /// </summary>
    private static string Stored(DateTime time) => PVTool.ConvertDateTime(time).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The rows are measured against Now: the same day gives the hour without a leading zero,
    /// another day of 2024 gives month and day, and an earlier year gives the full date. That last
    /// form follows the culture, so the test fixes en-US.
    /// </summary>
    [Theory]
    [InlineData("2024-06-15 09:05", "9:05")]
    [InlineData("2024-03-15 09:05", "03-15")]
    [InlineData("2023-06-15 09:05", "6/15/2023")]
    [UseCulture("en-US")]
    public void GetTimeTitle_shows_the_time_today_the_day_this_year_and_the_date_before(string when, string expected)
    {
        using var host = At(Now);

        Assert.Equal(expected, PVTool.GetTimeTitle(Stored(DateTime.Parse(when, CultureInfo.InvariantCulture))));
    }

    [Fact]
    public void CalculationTimeOverOneDay_turns_true_after_24_hours()
    {
        using var host = At(Now);
        var stored = PVTool.RecordCurTime();

        host.AdvanceWallClock(TimeSpan.FromHours(23));
        Assert.False(PVTool.CalculationTimeOverOneDay(stored));
        host.AdvanceWallClock(TimeSpan.FromHours(1));
        // The clock now stands exactly 24 hours after the stored time, so the limit itself already
        // counts as over.
        Assert.True(PVTool.CalculationTimeOverOneDay(stored));
        Assert.False(PVTool.CalculationTimeOverTwoDay(stored));
    }

    [Fact]
    public void GetTime_counts_64_bit_seconds_past_2038()
    {
        using var host = At(new DateTime(2040, 1, 1));

        long seconds = PVTool.GetTime();

        Assert.Equal((long)(new DateTime(2040, 1, 1) - DateTime.UnixEpoch).TotalSeconds, seconds);
        // The start of 2040 is 2,208,988,800 seconds after the epoch, above the int limit of
        // 2,147,483,647. Narrowing the count to int anywhere on the way would break this.
        Assert.True(seconds > int.MaxValue);
        Assert.Equal(new DateTime(2040, 1, 1), PVTool.StringConverToDateTime(PVTool.RecordCurTime()));
    }
}

public class PVToolBadInputTests
{
    /// <summary>
    /// Each row holds the text expected in the log, the call and its neutral answer. The calls are
    /// delegates so that they run inside the test, once a host exists, and not while the rows are
    /// being collected. The long run of nines fits in a 64-bit integer but lies beyond the last
    /// year DateTime can hold, so the range matters as well as the digits. The title row compares
    /// two titles to avoid spelling out a date that varies with culture.
    /// </summary>
    public static TheoryData<string, Func<object?>, object?> Cases => new()
    {
        { "\"RGBA(1, x, 0, 1)\" holds a part that is not a number", () => PVTool.StringToColor("RGBA(1, x, 0, 1)"), Color.White },
        { "\"(1, two, 3)\" holds a part that is not a number", () => PVTool.CreateVecotr3("(1, two, 3)"), Vector3.Zero },
        { "\"soon\" is not a whole number of seconds", () => PVTool.StringConverToDateTime("soon"), new DateTime(1970, 1, 1) },
        { "\"1.5\" is not a whole number of seconds", () => PVTool.GetTimeTitle("1.5") == PVTool.GetTimeTitle(""), true },
        { "\"99999999999999999\" is not a whole number of seconds", () => PVTool.StringConverToDateTime("99999999999999999"), new DateTime(1970, 1, 1) },
        { "PVLoad: Missing/Template is null", () => PVLoad.LoadGameObject("Missing/Template", Vector3.Zero), null },
        { "Missing/Template is null", () => PVLoad.LoadGameObject("Missing/Template", null, true), null },
        { "Missing/Sprite : not sprite", () => SpriteAfterSetting("Missing/Sprite"), null },
    };

    /// <summary>
    /// SetSprite is judged by what the image holds afterwards, so this hands the sprite back for
    /// comparison with null.
    /// </summary>
    private static object? SpriteAfterSetting(string path)
    {
        var image = SceneObject.CreateUi("Icon").Add<Engine.UI.UiImage>();
        PavoSprite.SetSprite(image, path);
        return image.Sprite;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Bad_input_is_logged_and_answered_neutrally(string logged, Func<object?> call, object? neutral)
    {
        using var host = new HeadlessHost(new HeadlessOptions { WallClock = new DateTime(2024, 6, 15), Zone = TimeZoneInfo.Utc });

        Assert.Equal(neutral, call());
        // The log is searched for a part of the message, so a prefix around the expected text does
        // not matter.
        Assert.Contains(host.Log, e => e.Type == LogType.Error && e.Message.Contains(logged, StringComparison.Ordinal));
    }

    /// <summary>
    /// This overload takes a local position and stays silent, unlike the two in Cases, so the null
    /// result is the caller's only sign that the template is missing.
    /// </summary>
    [Fact]
    public void The_local_position_loader_gives_none_for_a_missing_template_without_a_log_line()
    {
        using var host = new HeadlessHost();

        Assert.Null(PVLoad.LoadGameObject("Missing/Template", null, Vector3.One));
        Assert.DoesNotContain(host.Log, e => e.Type == LogType.Error);
    }
}

public class PVToolSceneTests
{
    [Fact]
    public void GetAnimLength_answers_the_default_clip_a_named_clip_and_zero_for_a_missing_one()
    {
        using var host = new HeadlessHost();
        var flag = new SceneObject("Flag");
        var player = flag.Add<ClipPlayer>();
        player.DefaultClip = AnimClip.Build("wave", 2).Done();
        player.Add(AnimClip.Build("jump", 0.5f).Done());

        Assert.Equal(2, PVTool.GetAnimLength(flag));
        Assert.Equal(0.5f, PVTool.GetAnimLength(flag, "jump"));
        // Zero stands both for an unknown clip name and, in the next check, for an object without
        // a ClipPlayer, so the result does not tell the two apart.
        Assert.Equal(0, PVTool.GetAnimLength(flag, "spin"));
        Assert.Equal(0, PVTool.GetAnimLength(new SceneObject("Bare")));
    }

    [Fact]
    public void GetGameobjectInChildren_searches_depth_first_from_the_object_itself()
    {
        using var host = new HeadlessHost();
        var root = new SceneObject("Root");
        var a = new SceneObject("A");
        a.Transform.SetParent(root.Transform);
        var deep = new SceneObject("Target");
        deep.Transform.SetParent(a.Transform);
        // This second Target sits directly under the root, nearer than the one inside A. A search
        // level by level would return it; depth first enters A before reaching it and returns the
        // deeper one.
        var late = new SceneObject("Target");
        late.Transform.SetParent(root.Transform);

        Assert.Same(deep, PVTool.GetGameobjectInChildren(root, "Target"));
        Assert.Same(root, PVTool.GetGameobjectInChildren(root, "Root"));
        Assert.Null(PVTool.GetGameobjectInChildren(root, "None"));
    }

    [Fact]
    public void JSContainsKey_is_true_only_for_an_object_node_holding_the_key()
    {
        var data = DataElement.Parse("{\"a\": 1, \"list\": [1]}");

        Assert.True(PVTool.JSContainsKey(data, "a"));
        Assert.False(PVTool.JSContainsKey(data, "b"));
        // An array node and a null node both answer false instead of throwing, so callers need not
        // check the kind of node first.
        Assert.False(PVTool.JSContainsKey(data["list"], "a"));
        Assert.False(PVTool.JSContainsKey(null, "a"));
    }

    [Fact]
    public void CreateArray_fills_every_element() => Assert.Equal([7, 7, 7], PavoMiscTool.CreateArray(3, 7));
}
