using System.Diagnostics;
using System.Runtime.Versioning;

namespace SparkleSalon.Tests.Desktop;

/// <summary>
/// A test's own folder for one run of the game, with the places the run writes open to every user (a run
/// may drop its rights) and helpers that lay out what is hostile: files where folders belong, folders that
/// cannot be written, files that cannot be read, pipes. Whatever was locked is opened again before it goes.
/// </summary>
[SupportedOSPlatform("linux")]
sealed class CaseFolder : IDisposable
{
    const UnixFileMode Everyone = (UnixFileMode)0b111_111_111;
    const UnixFileMode ReadOnly = (UnixFileMode)0b101_101_101;

    public CaseFolder()
    {
        // Right in the temporary folder, so that a run of another user can pass through to it whatever the
        // umask made of the folders above.
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), $"sparkle-hostile-{Guid.NewGuid():N}");
        Directory.CreateDirectory(Path);
        File.SetUnixFileMode(Path, (UnixFileMode)0b111_101_101);
        foreach (var name in (string[])["run", "home", "cache", "tmp", "out", "elsewhere"]) Open(name);
    }

    public string Path { get; }

    public string At(string relative) => System.IO.Path.Combine(Path, relative);

    /// <summary>A folder anyone may write in, made with those above it.</summary>
    public string Open(string relative)
    {
        var path = At(relative);
        Directory.CreateDirectory(path);
        File.SetUnixFileMode(path, Everyone);
        return path;
    }

    /// <summary>A folder that can be read but not written, not even by the user who made it.</summary>
    public string Locked(string relative)
    {
        var path = At(relative);
        Directory.CreateDirectory(path);
        File.SetUnixFileMode(path, ReadOnly);
        return path;
    }

    public string Write(string relative, string text) => Write(relative, System.Text.Encoding.UTF8.GetBytes(text));

    public string Write(string relative, byte[] bytes)
    {
        var path = At(relative);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    /// <summary>A file no one but root (with all its rights) can read.</summary>
    public void Unreadable(string relative) => File.SetUnixFileMode(At(relative), UnixFileMode.None);

    /// <summary>A named pipe: opening it for reading waits until something writes to it.</summary>
    public string Fifo(string relative)
    {
        var path = At(relative);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.True(mkfifo.ExitCode == 0, $"mkfifo {path} failed");
        return path;
    }

    public string Read(string relative)
    {
        File.SetUnixFileMode(At(relative), (UnixFileMode)0b110_100_100);
        return File.ReadAllText(At(relative));
    }

    public void Dispose()
    {
        OpenAll(Path);
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
        }
    }

    // Top down: a locked folder's entries can be listed, and then removed, only once it is open again.
    static void OpenAll(string directory)
    {
        try
        {
            File.SetUnixFileMode(directory, Everyone);
            foreach (var file in Directory.GetFiles(directory)) File.SetUnixFileMode(file, (UnixFileMode)0b110_100_100);
            foreach (var inner in Directory.GetDirectories(directory)) OpenAll(inner);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // What another user made is left to the removal, which root can do.
        }
    }
}
