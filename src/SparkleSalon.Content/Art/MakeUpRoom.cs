namespace SparkleSalon.Content.Art;

/// <summary>The make-up panel's room: the full-screen vanity backdrop behind the girl's close-up and the item grids.</summary>
public static class MakeUpRoom
{
    public const string Room = "makeup-room";

    public static void AddTo(SpriteCatalogue catalogue) =>
        catalogue.Add(new SpriteEntry(Room, "makeup/room.svg", new ViewBox(0, 0, 1280, 720), 1280, 720, Palette.None));
}
