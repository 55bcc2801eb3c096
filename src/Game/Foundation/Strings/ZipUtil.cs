/*
 * Unpacks zip archives into a folder and packs either chosen files or a directory's contents. The
 * methods are independent, each opening and closing its own archive, and file errors reach the
 * caller as exceptions.
 */
using System.IO.Compression;
using Game.Foundation.Collections;

namespace Game.Foundation.Strings;

public class ZipUtil
{
    public static void Unzip(string zipFilePath, string location)
    {
        ArgumentNullException.ThrowIfNull(zipFilePath);
        ArgumentNullException.ThrowIfNull(location);
        // Entries that would land outside the location are refused by the extractor.
        ZipFile.ExtractToDirectory(zipFilePath, location, overwriteFiles: true);
    }

    public static void Zip(string zipFileName, params string[] files)
    {
        ArgumentNullException.ThrowIfNull(zipFileName);
        ArgumentNullException.ThrowIfNull(files);
        // Create mode throws if the archive already exists. The archive is complete only once it
        // is disposed at the end of the method.
        using var archive = ZipFile.Open(zipFileName, ZipArchiveMode.Create);
        // Folders are dropped from the entry name, so docs/a.txt is stored as a.txt.
        foreach (var file in files) archive.CreateEntryFromFile(file, Path.GetFileName(file));
    }

    // Answers the entry names written, relative to the directory.
    public static string[] ZipDirectoryContents(string zipFileName, string directoryPath)
    {
        ArgumentNullException.ThrowIfNull(zipFileName);
        ArgumentNullException.ThrowIfNull(directoryPath);
        ZipFile.CreateFromDirectory(directoryPath, zipFileName, CompressionLevel.Optimal, includeBaseDirectory: false);
        using var archive = ZipFile.OpenRead(zipFileName);
        // The names are read back from the finished archive, and ToArray must run before it is
        // disposed.
        return archive.Entries.Select(e => e.FullName).ToArray();
    }
}
