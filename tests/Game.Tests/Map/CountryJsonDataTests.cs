/*
 * Checks the country list both as shipped and when its resource is unreadable, each time through
 * CountryJsonData.Instance under a headless host.
 */
using Engine.Resources;
using Engine.Testing;
using Game.Map;
using Xunit;

namespace Game.Tests.Map;

public class CountryJsonDataTests
{
    [Fact]
    public void The_shipped_country_list_names_each_country_once_by_its_two_letter_code()
    {
        using var host = new HeadlessHost();
        var countries = CountryJsonData.Instance;

        Assert.InRange(countries.Count, 195, 260);
        Assert.All(countries.countries, c => Assert.Matches("^[A-Z]{2}$", c.code));
        // Equal counts before and after Distinct mean that no code is listed twice.
        Assert.Equal(countries.Count, countries.countries.Select(c => c.code).Distinct().Count());
        Assert.DoesNotContain(countries.countries, c => string.IsNullOrWhiteSpace(c.en));
        var france = countries.countries.FindIndex(c => c.code == "FR");
        Assert.Equal(("Flags/fr", "France"), (countries.GetCountryIcon(france), countries.GetCountryName(france)));
        Assert.Matches("^Flags/[a-z]{2}$", countries.GetRandomCountryIcon());
    }

    [Fact]
    public void An_index_outside_the_list_or_a_broken_list_answers_empty_texts()
    {
        using var host = new HeadlessHost();
        // Cut-off JSON takes the resource's name before Instance is read, so the load meets it.
        // The list then stays empty, which puts even index 0 out of range; the lookups answer ""
        // and the log names the resource.
        ResourceLibrary.Register(CountryJsonData.ResourceName, () => new TextResource(CountryJsonData.ResourceName, "{\"code\":"));

        var countries = CountryJsonData.Instance;

        Assert.Equal(("", "", ""), (countries.GetCountryIcon(0), countries.GetCountryName(-1), countries.GetRandomCountryIcon()));
        Assert.Contains(host.Log, e => e.Message.StartsWith("CountryJsonData: \"countryjson\" is not a country list", StringComparison.Ordinal));
    }
}
