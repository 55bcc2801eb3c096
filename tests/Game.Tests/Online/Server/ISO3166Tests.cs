/*
 * Pins the content of the country table and its lookup by two-letter code. Chosen rows are
 * compared field by field, then the whole collection is checked for size, unique codes, first and
 * last entry and shared names. A last test fixes that a failed lookup gives null.
 */
using Game.Online.Server;
using Xunit;

namespace Game.Tests.Online.Server;

public class ISO3166Tests
{
    // The rows whose short names, shared names and accents the table must keep exactly.
    public static readonly TheoryData<string, string, string, int> Telling = new()
    {
        { "Afghanistan", "AF", "AFG", 4 }, { "Åland Islands", "AX", "ALA", 248 }, { "Antigua", "AG", "ATG", 28 },
        { "Bonaire", "BQ", "BES", 535 }, { "Congo", "CG", "COG", 178 }, { "Congo", "CD", "COD", 180 },
        { "Côte d'Ivoire", "CI", "CIV", 384 }, { "Curaçao", "CW", "CUW", 531 }, { "Czech Republic", "CZ", "CZE", 203 },
        { "Falkland Islands (Malvinas)", "FK", "FLK", 238 }, { "Heard Island", "HM", "HMD", 334 }, { "Holy See", "VA", "VAT", 336 },
        { "Korea", "KP", "PRK", 408 }, { "Korea", "KR", "KOR", 410 }, { "Lao", "LA", "LAO", 418 },
        { "Macedonia", "MK", "MKD", 807 }, { "Northern Mariana", "MP", "MNP", 580 }, { "Palestine, State of", "PS", "PSE", 275 },
        { "Réunion", "RE", "REU", 638 }, { "Saint Barthélemy", "BL", "BLM", 652 }, { "Saint Pierre", "PM", "SPM", 666 },
        { "Saint Vincent", "VC", "VCT", 670 }, { "Sao Tome", "ST", "STP", 678 }, { "South Georgia", "GS", "SGS", 239 },
        { "Svalbard", "SJ", "SJM", 744 }, { "Swaziland", "SZ", "SWZ", 748 }, { "Turks and Caicos", "TC", "TCA", 796 },
        { "United Kingdom", "GB", "GBR", 826 }, { "USA", "US", "USA", 840 }, { "USA", "UM", "UMI", 581 },
        { "Virgin Islands", "VG", "VGB", 92 }, { "Virgin Islands", "VI", "VIR", 850 }, { "Zimbabwe", "ZW", "ZWE", 716 },
    };

    /// <summary>
    /// Names are not unique: "Congo" is both CG with 178 and CD with 180. The lookup therefore goes
    /// by alpha-2 code, and the whole row is compared.
    /// </summary>
    [Theory]
    [MemberData(nameof(Telling))]
    public void A_telling_row_is_found_by_its_code_exactly(string name, string alpha2, string alpha3, int numeric)
    {
        var row = ISO3166.FromAlpha2(alpha2);

        Assert.NotNull(row);
        Assert.Equal((name, alpha2, alpha3, numeric), (row.Name, row.Alpha2, row.Alpha3, row.NumericCode));
    }

    [Fact]
    public void The_table_holds_every_code_once_from_Afghanistan_to_Zimbabwe()
    {
        var rows = ISO3166.Collection;

        Assert.Equal(249, rows.Count);
        // With 249 rows, one repeated code would leave 248 distinct values and fail.
        Assert.Equal(249, rows.Select(r => r.Alpha2).Distinct().Count());
        Assert.Equal(249, rows.Select(r => r.Alpha3).Distinct().Count());
        Assert.Equal(249, rows.Select(r => r.NumericCode).Distinct().Count());
        Assert.Equal("AF", rows[0].Alpha2);
        Assert.Equal("ZW", rows[^1].Alpha2);
        Assert.All(rows, r => Assert.Matches("^[A-Z]{2}$", r.Alpha2));
        // GroupBy keeps the order of first appearance, so the expected names stand in table order.
        // A name that newly becomes shared, or stops being shared, fails here.
        Assert.Equal(["Congo", "Korea", "USA", "Virgin Islands"], rows.GroupBy(r => r.Name).Where(g => g.Count() > 1).Select(g => g.Key));
    }

    /// <summary>
    /// Lower case is not folded, so "gb" misses although GB exists; "XX" has the right shape but no
    /// row, and an empty code gives null instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("gb")]
    [InlineData("")]
    [InlineData("XX")]
    public void A_code_not_in_the_table_finds_no_row(string code) => Assert.Null(ISO3166.FromAlpha2(code));
}
