using SparkleSalon.Engine.Drawing;

namespace SparkleSalon.Platform.Gallery;

/// <summary>
/// The covers the gallery kept, read back: the album folder in the data folder, its pictures and their
/// copies in the pictures folder. Nothing here throws at the game: what cannot be read is logged and left out.
/// </summary>
public interface ICoverAlbum
{
    /// <summary>The album's covers saved under <paramref name="fileName"/>, newest first, read from the folder anew.</summary>
    IReadOnlyList<KeptCover> Read(string albumName, string fileName);

    /// <summary>The cover's picture fitted to the size; none (and a log line) when it is gone or damaged.</summary>
    Texture? Load(KeptCover cover, int fitWidth, int fitHeight);

    /// <summary>Removes the cover and its copy in the pictures folder; whether the cover is gone.</summary>
    bool Delete(KeptCover cover);
}
