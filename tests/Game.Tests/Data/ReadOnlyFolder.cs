/*
 * Takes write access away from a folder until the object is disposed, so that a test can see how
 * code copes with failing writes. Lock picks the method by user and remembers it in the immutable
 * field, and Dispose undoes that same method; callers should hold the object in a using statement.
 */
using System.Diagnostics;
using Xunit;

namespace Game.Tests.Data;

/// <summary>Makes a folder unwritable for this process, also for root (by the immutable flag); the test is skipped where neither works.</summary>
internal sealed class ReadOnlyFolder : IDisposable
{
    private readonly string folder;
    private readonly bool immutable;

    private ReadOnlyFolder(string folder, bool immutable)
    {
        this.folder = folder;
        this.immutable = immutable;
    }

    public static ReadOnlyFolder Lock(string folder)
    {
        if (OperatingSystem.IsWindows()) throw new SkipException("folder permissions are Unix modes here");
        if (Environment.UserName != "root")
        {
            // Read and execute still allow listing the folder and opening its files, but no
            // entries can be created, renamed or deleted.
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            return new ReadOnlyFolder(folder, immutable: false);
        }
        Skip.IfNot(Run("chattr", "+i", folder), "the immutable flag cannot be set here, and root writes into any folder");
        return new ReadOnlyFolder(folder, immutable: true);
    }

    private static bool Run(string program, params string[] arguments)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true, RedirectStandardOutput = true })!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Process.Start throws this when the program cannot be started, for instance when it
            // is not installed; the caller then skips the test instead of failing it.
            return false;
        }
    }

    public void Dispose()
    {
        // Without this, later clean-up could not delete the folder's contents.
        if (immutable) Run("chattr", "-i", folder);
        else if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }
}
