/*
 * Puts real files on disk under a uniquely named temporary root, which tests pass to a host as its
 * content root.
 */
namespace Engine.Tests.Resources;

/// <summary>A throw-away read-only data folder with a Resources folder holding the given files.</summary>
public sealed class ContentFolder : IDisposable
{
    public ContentFolder(params (string RelativePath, byte[] Bytes)[] files)
    {
        Root = Path.Combine(Path.GetTempPath(), "skater-star-content-" + Guid.NewGuid().ToString("N"));
        foreach (var (relative, bytes) in files) Write(relative, bytes);
    }

    public string Root { get; }

    public void Write(string relative, byte[] bytes)
    {
        var path = Path.Combine(Root, "Resources", relative);
        // Creates the missing parents as well, so the first write also brings the root itself into
        // being.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
