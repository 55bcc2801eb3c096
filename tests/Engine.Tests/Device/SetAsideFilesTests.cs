/*
 * Checks how damaged files are renamed out of the way. Fault writes a damaged file, with or
 * without a journal beside it, and has SetAsideFiles.Move take both; the tests then read the
 * copies back, newest first. WallClock is set by hand once a host is built, since the time stamp
 * in each copy's name follows that clock.
 */
using Engine.Device;
using Engine.Runtime;
using Xunit;

namespace Engine.Tests.Device;

public sealed class SetAsideFilesTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private string Damaged => folder.File("game.db");

    private void Fault(string content, string? journal = null)
    {
        File.WriteAllText(Damaged, content);
        if (journal is not null) File.WriteAllText(Damaged + "-journal", journal);
        SetAsideFiles.Move(Damaged, "-journal");
    }

    [Fact]
    public void Each_fault_keeps_its_own_copy_up_to_the_newest_few_and_older_names_are_left_alone()
    {
        using var host = new DeviceTestHost(folder.Path);
        WallClock.Set(new DateTime(2025, 1, 2, 3, 4, 5));
        File.WriteAllText(Damaged + ".bad", "named before time stamps");

        for (var fault = 1; fault <= SetAsideFiles.Kept + 2; fault++)
        {
            Fault($"fault {fault}", journal: fault % 2 == 0 ? $"journal {fault}" : null);
            // The minute between faults gives each copy its own stamp. Fault 1 falls at 03:04:05,
            // so the newest one, stamped 03:10:05, is fault 7, which matches Kept + 2 when Kept is
            // 5.
            WallClock.Advance(TimeSpan.FromMinutes(1));
        }

        var copies = SetAsideFiles.CopiesOf(Damaged);
        Assert.Equal(Enumerable.Range(3, SetAsideFiles.Kept).Reverse().Select(f => $"fault {f}"), copies.Select(File.ReadAllText));
        Assert.EndsWith("game.db.20250102T031005000Z.bad", copies[0], StringComparison.Ordinal);
        Assert.Equal(["journal 4", "journal 6"], copies.Where(c => File.Exists(c + "-journal")).Select(c => File.ReadAllText(c + "-journal")).Order());
        Assert.Equal("named before time stamps", File.ReadAllText(Damaged + ".bad"));
        // the kept copies, the journals of faults 4 and 6, and the old name: fault 2's journal went with its file
        Assert.Equal(copies.Count + 2 + 1, Directory.GetFiles(folder.Path).Length);
    }

    [Fact]
    public void Faults_in_the_same_moment_get_names_of_their_own()
    {
        using var host = new DeviceTestHost(folder.Path);
        WallClock.Set(new DateTime(2025, 1, 2, 3, 4, 5));

        Fault("first", journal: "first journal");
        // The clock hasn't moved since the first fault, so the stamp alone can't tell the two
        // names apart.
        Fault("second");

        var copies = SetAsideFiles.CopiesOf(Damaged);
        Assert.Equal(["second", "first"], copies.Select(File.ReadAllText));
        Assert.False(File.Exists(Damaged));
        // The second fault had no journal and must not appear to own the first one's.
        Assert.False(File.Exists(copies[0] + "-journal"));
        Assert.Equal("first journal", File.ReadAllText(copies[1] + "-journal"));
        Assert.False(File.Exists(Damaged + "-journal"));
    }
}
