namespace SparkleSalon.Content.Scenes.Spa;

/// <summary>The spa panels' draw orders, back to front; the girl's own layers take 1 to 12.</summary>
static class SpaDepth
{
    public const int Hand = 10;
    public const int FaceLayers = 14;
    public const int Props = 16;
    public const int Tools = 20;
    public const int Finish = 25;
}
