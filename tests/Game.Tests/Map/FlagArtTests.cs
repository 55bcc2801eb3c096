using Engine.Graphics;
using Engine.Resources;
using Engine.Testing;
using Game.Map;
using Xunit;

namespace Game.Tests.Map;

public class FlagArtTests
{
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
}
