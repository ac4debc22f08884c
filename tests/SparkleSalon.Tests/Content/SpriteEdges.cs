namespace SparkleSalon.Tests.Content;

/// <summary>The edges of a sprite's crop that its art runs into.</summary>
[Flags]
public enum SpriteEdges
{
    None = 0,
    Left = 1,
    Top = 2,
    Right = 4,
    Bottom = 8,
}
