using Engine.Desktop;

namespace Desktop.Tests;

public class ElfSymbolsTests
{
    private static readonly string[] Wanted = ["InitWindow", "glfwGetCurrentContext", "glfwSetMouseButtonCallback"];

    private static byte[] ShippedRaylib() =>
        File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so"));

    [Fact]
    public void The_shipped_raylib_names_glfw_s_button_callback_entry_points_beside_its_own()
    {
        var found = ElfSymbols.Find(ShippedRaylib(), Wanted);

        Assert.Equal(Wanted.Order(), found.Keys.Order());
        Assert.All(found.Values, value => Assert.NotEqual(0ul, value));
    }

    // Cut inside its header or before its section table, or not an ELF file at all: nothing is found and nothing throws.
    [Theory]
    [InlineData(0)]
    [InlineData(16)]
    [InlineData(64)]
    [InlineData(4096)]
    [InlineData(1_000_000)]
    public void A_cut_or_foreign_file_gives_no_symbols(int keep)
    {
        var file = ShippedRaylib();
        Assert.Empty(ElfSymbols.Find(file[..keep], Wanted));
        Assert.Empty(ElfSymbols.Find("not a library at all, just text"u8.ToArray(), Wanted));
    }
}
