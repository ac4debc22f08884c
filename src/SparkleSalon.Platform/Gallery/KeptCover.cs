namespace SparkleSalon.Platform.Gallery;

/// <summary>A cover in the album: its file in the data folder, and when it was kept.</summary>
public sealed record KeptCover(string Path, DateTime KeptUtc)
{
    public string Name => System.IO.Path.GetFileName(Path);
}
