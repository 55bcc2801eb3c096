/*
 * Checks when pending key-value changes reach the disk without a call to Save. Each test builds a
 * host over a temp folder, sets a value through the static KeyValueStore, which works on the
 * current host's store, and raises pause, resume or quit. The outcome is then judged from the
 * folder or the host's log.
 */
using Engine.Device;
using Xunit;

namespace Engine.Tests.Device;

public sealed class KeyValueStoreLifecycleTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    public enum AppEvent { Pause, Resume, Quit }

    [Theory]
    [InlineData(AppEvent.Pause, true)]
    [InlineData(AppEvent.Resume, false)]
    [InlineData(AppEvent.Quit, true)]
    public void Pending_changes_are_saved_when_the_application_pauses_or_quits(AppEvent appEvent, bool isSaved)
    {
        using (var run = new DeviceTestHost(folder.Path))
        {
            KeyValueStore.SetInt("level", 9);
            Raise(run, appEvent);
        }

        // A new state reads the file afresh. After Resume the fallback -1 shows that neither the
        // event nor disposing the host wrote the 9.
        Assert.Equal(isSaved ? 9 : -1, new KeyValueStoreState(folder.Path).GetInt("level", -1));
    }

    [Fact]
    public void Each_host_has_its_own_store()
    {
        using var other = new TempFolder();
        using (var first = new DeviceTestHost(folder.Path))
        {
            KeyValueStore.SetInt("host", 1);
            using (var second = new DeviceTestHost(other.Path))
            {
                KeyValueStore.SetInt("host", 2);
                second.RaisePaused(true);
            }
            // The pause of the second host must not write the first one's change.
            Assert.False(File.Exists(folder.File(KeyValueStoreState.FileName)));
        }

        Assert.Equal(2, new KeyValueStoreState(other.Path).GetInt("host"));
    }

    [Fact]
    public void A_save_that_fails_on_pause_is_logged_and_not_thrown()
    {
        var notAFolder = folder.File("data");
        File.WriteAllText(notAFolder, "a file, not a folder");
        using var run = new DeviceTestHost(notAFolder);
        KeyValueStore.SetInt("level", 9);

        run.RaisePaused(true);
        run.RaiseQuitting();

        // One error comes from the pause and one from the quit: a failed save leaves the change
        // pending, so it is tried again.
        Assert.Equal(2, run.Errors.Count(e => e.Message.Contains("not saved") && e.Message.Contains(KeyValueStoreState.FileName)));
    }

    private static void Raise(DeviceTestHost run, AppEvent appEvent)
    {
        switch (appEvent)
        {
            case AppEvent.Pause: run.RaisePaused(true); break;
            case AppEvent.Resume: run.RaisePaused(false); break;
            default: run.RaiseQuitting(); break;
        }
    }
}
