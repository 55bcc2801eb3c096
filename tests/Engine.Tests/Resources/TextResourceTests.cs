/*
 * Loads text and binary files from a real content folder through the resource library. A new
 * folder is written for each test, because the test framework creates the class anew each time,
 * and Host points a HeadlessHost at it. Every test disposes its host at the end of the method,
 * before the class deletes the folder.
 */
using System.Text;
using Engine.Resources;
using Engine.Testing;
using Xunit;

namespace Engine.Tests.Resources;

public sealed class TextResourceTests : IDisposable
{
    /// <summary>
    /// Covers each supported extension plus a picture that must be refused. The accented letter
    /// takes two bytes in UTF-8, so decoding with a single-byte encoding would show.
    /// </summary>
    private readonly ContentFolder content = new(
        ("Texts/Hello.txt", Encoding.UTF8.GetBytes("héllo")),
        ("Texts/Bom.txt", [0xEF, 0xBB, 0xBF, (byte)'o', (byte)'k']),
        ("Config/game.json", Encoding.UTF8.GetBytes("{\"a\":1}")),
        ("Tables/prices.csv", Encoding.UTF8.GetBytes("a,b")),
        ("Data/blob.bytes", [0, 1, 2, 255]),
        ("Data/layout.xml", Encoding.UTF8.GetBytes("<a/>")),
        ("Art/picture.png", [1, 2, 3]));

    public void Dispose() => content.Dispose();

    private HeadlessHost Host() => new(new HeadlessOptions { ContentRoot = content.Root });

    /// <summary>
    /// Lookup ignores letter case and the extension is left off. The byte order mark of the Bom
    /// file is dropped from the text.
    /// </summary>
    [Theory]
    [InlineData("Texts/Hello", "héllo")]
    [InlineData("texts/HELLO", "héllo")]
    [InlineData("Texts/Bom", "ok")]
    [InlineData("Config/game", "{\"a\":1}")]
    [InlineData("Tables/prices", "a,b")]
    [InlineData("Data/layout", "<a/>")]
    public void Text_files_under_the_resources_folder_load_by_path_without_extension(string path, string expected)
    {
        using var h = Host();

        var text = ResourceLibrary.Load<TextResource>(path);

        Assert.NotNull(text);
        Assert.Equal(expected, text.Text);
        Assert.True(ResourceLibrary.Exists(path));
    }

    [Fact]
    public void Bytes_come_back_as_stored_and_the_name_is_the_file_name()
    {
        using var h = Host();
        var blob = ResourceLibrary.Load<TextResource>("Data/blob")!;

        // The byte 255 cannot occur in valid UTF-8, so a round trip through text would change it.
        Assert.Equal([0, 1, 2, 255], blob.Bytes);
        Assert.Equal("blob", blob.Name);
    }

    /// <summary>
    /// The cases are an unsupported extension, an absent file, a folder and a path that climbs out
    /// of Resources. Load and Exists must agree on each, and none counts as an error worth logging.
    /// </summary>
    [Theory]
    [InlineData("Art/picture")]
    [InlineData("Texts/Missing")]
    [InlineData("Texts")]
    [InlineData("../outside")]
    public void A_missing_or_unsupported_file_answers_null_without_logging(string path)
    {
        using var h = Host();

        Assert.Null(ResourceLibrary.Load(path));
        Assert.False(ResourceLibrary.Exists(path));
        Assert.Empty(h.Log);
    }

    [Fact]
    public void A_load_answers_the_same_instance_until_unloaded_and_a_wrong_type_answers_null()
    {
        using var h = Host();
        var first = ResourceLibrary.Load<TextResource>("Texts/Hello")!;

        Assert.Same(first, ResourceLibrary.Load("texts/hello"));
        // Asking for the wrong type answers null instead of throwing.
        Assert.Null(ResourceLibrary.Load<Template>("Texts/Hello"));
        // Unloading forgets the kept instance, so the next load makes a new one.
        ResourceLibrary.Unload(first);
        Assert.NotSame(first, ResourceLibrary.Load<TextResource>("Texts/Hello"));
    }

    /// <summary>
    /// A failed lookup is not remembered as final: the same path succeeds once the file is there,
    /// without a new host.
    /// </summary>
    [Fact]
    public void A_file_written_after_the_first_lookup_is_found_by_its_exact_path()
    {
        using var h = Host();
        Assert.Null(ResourceLibrary.Load("Texts/Late"));

        content.Write("Texts/Late.txt", Encoding.UTF8.GetBytes("late"));

        Assert.Equal("late", ResourceLibrary.Load<TextResource>("Texts/Late")!.Text);
    }
}
