namespace SparkleSalon.Engine.Drawing;

/// <summary>What a component is to the draw list: the list asks each component of each frame.</summary>
internal enum DrawRole : byte
{
    None,
    Sprite,
    Image,
    Text,
    Canvas,
    Pose,
}
