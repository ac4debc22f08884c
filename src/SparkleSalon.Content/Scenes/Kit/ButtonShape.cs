namespace SparkleSalon.Content.Scenes.Kit;

/// <summary>A pill with a word (and perhaps an icon), or a circle with an icon.</summary>
public enum ButtonShape
{
    Pill,
    Round,
}
