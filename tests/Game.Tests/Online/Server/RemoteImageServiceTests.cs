/*
 * Follows remote images from request to texture, through the download, the cache file and the
 * refusal of unsuitable assets. The constructor makes the fake server offer one small picture,
 * Service builds and initialises the service, and Load steps the world until the returned call is
 * done. Tests then compare textures, cache files, log lines and the requests the server saw.
 */
using Engine.Device;
using Engine.Graphics;
using Engine.Logging;
using Engine.Net;
using Game.Data.Records;
using Game.Online.Server;
using Xunit;
using static Game.Tests.Online.FakeGameServer;

namespace Game.Tests.Online.Server;

[Collection(LoopbackCollection.Name)]
public sealed class RemoteImageServiceTests : IDisposable
{
    private readonly OnlineWorld world = new();

    /// <summary>
    /// The sides differ, 2 by 3, so swapped width and height would show.
    /// </summary>
    public RemoteImageServiceTests() => world.Server.Answer("/images/hat.png", _ => Reply.Bytes(Png.Encode(new Texture32(2, 3))));

    public void Dispose() => world.Dispose();

    private RemoteImageService Service()
    {
        var service = new RemoteImageService { routineRunner = world.Runner, logger = Log.DefaultHandler };
        service.Init();
        return service;
    }

    private WebCall Load(RemoteImageService service, AssetData asset)
    {
        var download = service.LoadRemoteImage(asset);
        Assert.True(world.StepUntil(() => download.IsDone));
        // Two more steps after completion let follow-up work, such as saving or deleting the cache
        // file, run before the test looks at the disk.
        world.Host.Step(2);
        return download;
    }

    private AssetData Hat => new("hat", AssetType.Image, world.Server.Root + "images/hat.png");

    [Fact]
    public void The_first_request_downloads_and_writes_one_cache_file_and_the_second_reads_it()
    {
        var service = Service();

        var first = Load(service, Hat);
        var second = Load(service, Hat);

        Assert.Equal((2, 3), (first.Texture!.Width, first.Texture.Height));
        Assert.Equal((2, 3), (second.Texture!.Width, second.Texture.Height));
        // Two loads with one request show that the second picture came from the cache.
        Assert.Single(world.Server.To("/images/hat.png"));
        var file = Assert.Single(Directory.GetFiles(Path.Combine(DataFolders.Writable, RemoteImageService.CacheFolder)));
        Assert.Matches("^[0-9a-f]{64}\\.img$", Path.GetFileName(file));
        Assert.Contains(world.Messages, m => m.StartsWith("RemoteImageService - SAVING DONE  ", StringComparison.Ordinal));
        Assert.Contains("RemoteImageService - TRYING FROM CACHE " + Hat.value + "  file file://" + file, world.Messages);
        Assert.Contains("RemoteImageService - SUCCESS CACHE LOAD OF file://" + file, world.Messages);
    }

    [Fact]
    public void A_broken_cache_file_is_deleted_after_its_read_fails_and_the_next_request_downloads_again()
    {
        var service = Service();
        var path = RemoteImageService.CachePath(Hat.value);
        // Three bytes that are no picture are planted where the service will look, before its
        // first load, so that load reads them instead of asking the server.
        DataFolders.WriteAllBytesAtomic(path, [1, 2, 3]);

        var broken = Load(service, Hat);
        Assert.NotNull(broken.Error);
        Assert.False(File.Exists(path));
        Assert.Contains(world.Messages, m => m.StartsWith("RemoteImageService - WWW ERROR ", StringComparison.Ordinal));

        // With the bad file gone, the same service downloads the picture and writes the cache file
        // anew.
        Assert.NotNull(Load(service, Hat).Texture);
        Assert.True(File.Exists(path));
    }

    /// <summary>
    /// The first two rows are refused for their type; the last two have the Image type and are
    /// refused for an address that is a local file or a relative path.
    /// </summary>
    [Theory]
    [InlineData(AssetType.Prefab, "Commons/Hat", RemoteImageService.NotAnImageType)]
    [InlineData(AssetType.String, "hat", RemoteImageService.NotAnImageType)]
    [InlineData(AssetType.Image, "file:///etc/passwd", RemoteImageService.RefusedAddress)]
    [InlineData(AssetType.Image, "../../secrets.png", RemoteImageService.RefusedAddress)]
    public void An_asset_that_is_no_web_image_is_refused_with_an_error_and_a_failed_download(AssetType type, string value, string error)
    {
        var download = Load(Service(), new AssetData("x", type, value));

        Assert.NotNull(download.Error);
        Assert.Null(download.Texture);
        Assert.Contains(world.Lines, l => l.Type == LogType.Error && l.Message.Contains(error, StringComparison.Ordinal));
        // Refusal comes before anything is sent, yet the caller still gets a finished call
        // carrying an error.
        Assert.Empty(world.Server.Requests);
    }

    [Fact]
    public void Every_address_gets_a_cache_file_of_its_own_in_the_cache_folder()
    {
        // The two addresses differ just near the end, so a file name cut from the beginning of the
        // address would make them collide.
        const string prefix = "https://a.example/very/long/path/that/shares/a/prefix/with/another/address/";
        var one = RemoteImageService.CachePath(prefix + "image-one.png");
        var two = RemoteImageService.CachePath(prefix + "image-two.png");

        Assert.NotEqual(one, two);
        // The file sits directly in the cache folder: slashes in the address create no subfolders.
        Assert.Equal(Path.Combine(DataFolders.Writable, RemoteImageService.CacheFolder), Path.GetDirectoryName(one));
    }
}
