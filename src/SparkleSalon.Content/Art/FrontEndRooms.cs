namespace SparkleSalon.Content.Art;

/// <summary>The front end's rooms: the salon's entrance behind the girls and the treatment hall behind the hub's tiles.</summary>
public static class FrontEndRooms
{
    public const string Entrance = "frontend-entrance", Hall = "frontend-hall";

    public static void AddTo(SpriteCatalogue catalogue)
    {
        catalogue.Add(new SpriteEntry(Entrance, "frontend/entrance.svg", new ViewBox(0, 0, 1280, 720), 1280, 720, Palette.None));
        catalogue.Add(new SpriteEntry(Hall, "frontend/hall.svg", new ViewBox(0, 0, 1280, 720), 1280, 720, Palette.None));
    }
}
