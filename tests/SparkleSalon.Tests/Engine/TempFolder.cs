namespace SparkleSalon.Tests.Engine;

/// <summary>
/// A fresh folder for one test, removed afterwards: made by the system straight under the temporary folder,
/// with a name of its own and for this user only, never inside a parent another user may have made first.
/// </summary>
sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Path = Directory.CreateTempSubdirectory("sparkle-tests-").FullName;
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
