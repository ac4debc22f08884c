namespace SparkleSalon.Content.Art;

/// <summary>
/// The front end's rooms: the salon's entrance behind the girls, the treatment hall behind the hub's tiles,
/// the salon's front at dawn behind the loading pictures, and the hair-dryer that keeps the loading bar company.
/// </summary>
public static class FrontEndRooms
{
    public const string Entrance = "frontend-entrance", Hall = "frontend-hall", Dawn = "frontend-dawn", HairDryer = "frontend-hair-dryer";

    public static void AddTo(SpriteCatalogue catalogue)
    {
        catalogue.Add(new SpriteEntry(Entrance, "frontend/entrance.svg", new ViewBox(0, 0, 1280, 720), 1280, 720, Palette.None));
        catalogue.Add(new SpriteEntry(Hall, "frontend/hall.svg", new ViewBox(0, 0, 1280, 720), 1280, 720, Palette.None));
        catalogue.Add(new SpriteEntry(Dawn, "frontend/dawn.svg", new ViewBox(0, 0, 1280, 720), 1280, 720, Palette.None));
        catalogue.Add(new SpriteEntry(HairDryer, "frontend/hair-dryer.svg", new ViewBox(0, 0, 160, 130), 150, 122, Palette.None));
    }
}
