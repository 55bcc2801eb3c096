/*
 * Checks the byte form of the realtime match messages by passing them through Serialize and
 * Desserialize and comparing bytes, field values and log lines. Make and Value turn a short kind
 * name into a message and back into its one number, so a single theory body can serve ready,
 * gameOver and sync. Xunit builds the class anew per test case, so the host and its Log start
 * fresh each time.
 */
using Engine.Logging;
using Engine.Testing;
using Game.Online.Realtime;
using Xunit;

namespace Game.Tests.Online.Realtime;

// The match messages carry no type tag: the bytes are the fields alone, and a short message must be refused, not read.
public sealed class BaseDtoTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessOptions());

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Make and Value must know the same kinds: a message added to one switch alone throws here
    /// instead of being compared.
    /// </summary>
    private static BaseDto Make(string kind, int value) => kind switch
    {
        "ready" => new ReadyDto { level = value },
        "gameOver" => new GameOverDto { score = value },
        "sync" => new SyncRealtimeDto { randomSeed = value },
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    private static int Value(BaseDto message) => message switch
    {
        ReadyDto ready => ready.level,
        GameOverDto over => over.score,
        SyncRealtimeDto sync => sync.randomSeed,
        _ => throw new ArgumentOutOfRangeException(nameof(message)),
    };

    [Theory]
    [InlineData("ready", 12, new byte[] { 12, 0, 0, 0 })]
    [InlineData("gameOver", -1, new byte[] { 255, 255, 255, 255 })]
    [InlineData("sync", 0x01020304, new byte[] { 4, 3, 2, 1 })]
    [InlineData("sync", int.MinValue, new byte[] { 0, 0, 0, 128 })]
    public void A_message_is_its_field_as_four_little_endian_bytes_and_reads_back(string kind, int value, byte[] bytes)
    {
        Assert.Equal(bytes, Make(kind, value).Serialize());

        // Starts from 0, so the expected number can come only from the bytes: 4, 3, 2, 1 gives
        // 0x01020304.
        var read = Make(kind, 0);
        Assert.True(read.Desserialize(bytes));
        Assert.Equal(value, Value(read));
    }

    [Fact]
    public void A_ping_is_no_bytes_at_all()
    {
        Assert.Empty(new PingDto().Serialize());
        Assert.True(new PingDto().Desserialize([]));
        Assert.True(new BaseDto().Desserialize([]));
    }

    [Theory]
    [InlineData("ready", new byte[0])]
    [InlineData("gameOver", new byte[] { 1 })]
    [InlineData("sync", new byte[] { 1, 2, 3 })]
    [InlineData("ready", null)]
    public void A_short_or_missing_message_is_refused_with_a_log_line_and_the_field_kept(string kind, byte[]? bytes)
    {
        // 7 occurs in none of the byte rows, so a partly read field would show up below.
        var message = Make(kind, 7);

        Assert.False(message.Desserialize(bytes));

        Assert.Equal(7, Value(message));
        Assert.Contains(_host.Log, e => e.Type == LogType.Error && e.Message.StartsWith(message.GetType().Name + " - ", StringComparison.Ordinal));
    }

    [Fact]
    public void Bytes_left_over_are_read_past_with_a_warning()
    {
        var ping = new PingDto();

        // A ping reads no field, so the level's four bytes are the four left over, and the result
        // is still true.
        Assert.True(ping.Desserialize(new ReadyDto { level = 3 }.Serialize()));

        Assert.Contains(_host.Log, e => e.Type == LogType.Warning && e.Message == "PingDto - 4 bytes left over after the message; ignored");
    }
}
