namespace SparkleSalon.Engine.Drawing;

/// <summary>Something drawn with a colour: sprites, images and text. Colour and alpha tweens drive it.</summary>
public interface IGraphic
{
    Color Color { get; set; }
}
