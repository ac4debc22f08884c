using SparkleSalon.Desktop.Art;

namespace SparkleSalon.Desktop.Drawing;

/// <summary>
/// What the window knows of one sprite picture of the art: the picture once made (or that the art has none),
/// the worker making it meanwhile, and its copy on the graphics card. The sprites drawing it point at it
/// (<see cref="Engine.Drawing.Sprite.HostSlot"/>), so that a frame finds all of it without a lookup.
/// </summary>
public sealed class SpriteSlot(string key, PictureStore owner)
{
    public string Key { get; } = key;

    /// <summary>The picture store the slot belongs to: a sprite shared by two stores points at one of them.</summary>
    public PictureStore Owner { get; } = owner;

    /// <summary>Whether the picture has been made; <see cref="Picture"/> is then the art's (null: the art has none).</summary>
    public bool IsMade { get; private set; }

    public Raster? Picture { get; private set; }

    /// <summary>The worker making the picture, until it is taken.</summary>
    public Task<Raster?>? Coming { get; set; }

    /// <summary>The card's copy; none until it is uploaded and after the card drops it.</summary>
    public CardSprite? Card { get; set; }

    public void Made(Raster? picture)
    {
        Picture = picture;
        IsMade = true;
        Coming = null;
    }

    /// <summary>
    /// The card has the picture's pixels: only its outline is kept here, so that the pictures are not held
    /// twice (a software renderer's card is the process's own memory).
    /// </summary>
    public void OnCard()
    {
        if (Picture is { HasPixels: true } picture) Picture = picture.Outline();
    }

    /// <summary>Forgets the picture (the card dropped it, or the scale changed): it is made again when next wanted.</summary>
    public void Forget()
    {
        Picture = null;
        IsMade = false;
        Coming = null;
    }
}
