/*
 * Runs CrashLogging against the log of a DeviceTestHost and checks what a reported throw leaves in
 * the host's entries and in a log file. Each test starts its own host over a temporary folder that
 * belongs to the test instance, because xUnit builds and disposes one instance per test.
 */
using Engine.Logging;
using Engine.Tests.Device;
using Xunit;

namespace Engine.Tests.Logging;

public sealed class CrashLoggingTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_crash_reported_on_a_thread_without_a_host_reaches_the_hosts_log_file_with_its_stack()
    {
        using var run = new DeviceTestHost(folder.Path);
        using var sink = FileLogSink.InWritableFolder();
        run.Host.Log.AddSink(sink);
        Exception? thrown = null;

        // The worker catches its own exception because one left unhandled on a thread would end
        // the process. Join makes sure the report and the write to thrown are finished before the
        // assertions read them.
        var worker = new Thread(() =>
        {
            try { Explode(); }
            catch (Exception e) { thrown = e; CrashLogging.Report(run.Host.Log, e); }
        });
        worker.Start();
        worker.Join();

        var text = File.ReadAllText(sink.FilePath);
        Assert.Contains("EXCEPTION InvalidOperationException: rink closed", text);
        Assert.Contains(nameof(Explode), text);
        // Assert.Single also fails if one report is logged twice.
        Assert.Single(run.Log.Entries, e => e.Type == LogType.Exception && e.StackTrace == thrown!.ToString());
    }

    [Fact]
    public void Something_thrown_that_is_not_an_exception_is_still_logged()
    {
        using var run = new DeviceTestHost(folder.Path);

        CrashLogging.Report(run.Host.Log, "a bare string");

        Assert.Single(run.Log.Entries, e => e.Type == LogType.Exception && e.Message.Contains("a bare string"));
    }

    [Fact]
    public void Installing_and_removing_the_hook_can_be_repeated()
    {
        using var run = new DeviceTestHost(folder.Path);

        var hook = CrashLogging.Install(run.Host.Log);
        hook.Dispose();
        // The repeated Dispose must do no harm to the Install that follows it.
        hook.Dispose();
        using var again = CrashLogging.Install(run.Host.Log);

        Assert.Empty(run.Log.Entries);
    }

    private static void Explode() => throw new InvalidOperationException("rink closed");
}
