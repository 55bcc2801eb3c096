/*
 * Feeds short UTF-8 texts to GameByteReader and checks its two readings. ReadCSV hands out one row
 * per call and null at the end, so callers loop on it; ReadDictionary takes all key = text lines
 * in one call. Reading moves the reader on, so each case builds its own. Tests that expect
 * warnings create a HeadlessHost first, because its Log collects them.
 */
using System.Text;
using Engine.Logging;
using Engine.Testing;
using Game.GameCore.Localization;
using Xunit;

namespace Game.Tests.GameCore.Localization;

public class GameByteReaderTests
{
    private static GameByteReader Reader(string text) => new(Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Edge cases that are easy to break: a CRLF inside quotes becomes two line feeds, a trailing
    /// comma adds no empty cell, blank lines before a row are skipped and spaces around cells stay.
    /// </summary>
    [Theory]
    [InlineData("k,\"say \"\"hi\"\", friend\",end", new[] { "k", "say \"hi\", friend", "end" })]
    [InlineData("k,\"a\r\nb\"\r\n", new[] { "k", "a\n\nb" })]
    [InlineData("k,\"a\nb\"", new[] { "k", "a\nb" })]
    [InlineData("k,v,", new[] { "k", "v" })]
    [InlineData("\"ab\"c,d", new[] { "ab", "ab\"c", "d" })]
    [InlineData("k,one\\ntwo", new[] { "k", "one\ntwo" })]
    [InlineData("\r\n\r\n k , v ", new[] { " k ", " v " })]
    [InlineData("k,\"", new[] { "k" })]
    public void Comma_separated_rows(string text, string[] cells)
    {
        var row = Reader(text).ReadCSV();

        Assert.NotNull(row);
        Assert.Equal(cells, Enumerable.Range(0, row.size).Select(i => row[i]));
    }

    [Fact]
    public void Rows_follow_each_other_and_the_end_answers_none()
    {
        var reader = Reader("a,1\r\nb,2\n\nc,3");
        var keys = new List<string>();
        for (var row = reader.ReadCSV(); row != null; row = reader.ReadCSV()) keys.Add(row[0] + row[1]);

        Assert.Equal(["a1", "b2", "c3"], keys);
        Assert.False(reader.canRead);
    }

    [Fact]
    public void A_quoted_text_left_open_at_the_end_loses_its_row_with_a_warning()
    {
        using var host = new HeadlessHost();
        var reader = Reader("a,1\nb,\"never closed\nstill open");

        Assert.NotNull(reader.ReadCSV());
        Assert.Null(reader.ReadCSV());
        Assert.Contains(host.Log, e => e.Type == LogType.Warning && e.Message.Contains("left open", StringComparison.Ordinal));
    }

    [Fact]
    public void Key_value_lines_are_trimmed_comments_and_lines_without_a_value_are_skipped_and_a_later_key_wins()
    {
        using var host = new HeadlessHost();
        // The byte order mark must not stick to txt_x. The comment line goes silently, while
        // txt_empty and the line without an equals sign give the two warnings counted below. The
        // last line splits at its first equals sign, giving "a = b".
        var text = "\uFEFFtxt_x = one\\ntwo \r\n// txt_comment = no\r\ntxt_empty =\r\nno equals sign\r\ntxt_y=first\r\ntxt_y = a = b\r\n";

        var table = Reader(text).ReadDictionary();

        Assert.Equal(new Dictionary<string, string> { ["txt_x"] = "one\ntwo", ["txt_y"] = "a = b" }, table);
        Assert.Equal(2, host.Log.Count(e => e.Type == LogType.Warning && e.Message.Contains("not key = text", StringComparison.Ordinal)));
    }
}
