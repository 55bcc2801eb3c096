using Engine.Graphics;
using Engine.Resources;
using Engine.Testing;
using Game.Map;
using Xunit;

namespace Game.Tests.Map;

public class FlagArtTests
{
    // Mean RGB distance (0-441) a drawn flag may keep from the real one. The real pictures are glossy, with their own
    // shades, so a flag drawn right scores 20-115 (a plain tricolour about 20); a wrong layout or palette scores far
    // more: the old band-and-code placeholders scored 115-304, 210 on average.
    private const double Threshold = 120;

    // Flags changed since Debian's pictures were made: Mauritania's red bands came in 2017.
    private static readonly HashSet<string> ChangedSince = ["MR"];

    public static TheoryData<string> Countries()
    {
        using var host = new HeadlessHost();
        var data = new TheoryData<string>();
        foreach (var country in CountryJsonData.Instance.countries.Where(c => c.code != "IV" && !ChangedSince.Contains(c.code))) data.Add(country.code);
        return data;
    }

    [Fact]
    public void Every_country_of_the_list_has_a_flag_sprite_and_texture_by_its_path()
    {
        using var host = new HeadlessHost();
        FlagArt.Register();
        var countries = CountryJsonData.Instance;

        var flags = Enumerable.Range(0, countries.Count).Select(i => ResourceLibrary.Load<Sprite>(countries.GetCountryIcon(i))).ToList();
        var france = ResourceLibrary.Load<Texture32>("Flags/fr")!;

        Assert.All(flags, f => Assert.NotNull(f));
        Assert.Equal((FlagArt.Width, FlagArt.Height), (france.Width, france.Height));
        Assert.NotEqual(france.Pixels, ResourceLibrary.Load<Texture32>("Flags/de")!.Pixels);
        Assert.Null(ResourceLibrary.Load<Sprite>("Flags/zz"));
    }

    // A missing or mistyped code would fall back to the plain flag; two countries never share a picture but Serbia's two codes.
    [Fact]
    public void Every_country_has_a_layout_of_its_own()
    {
        using var host = new HeadlessHost();
        var codes = CountryJsonData.Instance.countries.Select(c => c.code).ToList();

        Assert.All(codes, code => Assert.True(FlagLayouts.ByCode.ContainsKey(code), code + " has no flag layout"));
        var alike = codes.GroupBy(code => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(
            System.Runtime.InteropServices.MemoryMarshal.AsBytes(RealFlags.Drawn(code).Pixels.AsSpan())))).Where(g => g.Count() > 1).Select(g => string.Join("/", g.Order()));
        Assert.Equal(["CS/RS"], alike);
    }

    [SkippableTheory]
    [MemberData(nameof(Countries))]
    public void Each_drawn_flag_is_near_the_real_one(string code)
    {
        Skip.IfNot(RealFlags.Installed, RealFlags.Missing);
        using var host = new HeadlessHost();

        var distance = RealFlags.Distance(code);

        Assert.True(distance < Threshold, $"{code}: mean colour distance {distance:0.0} from the real flag, over {Threshold}");
    }
}
