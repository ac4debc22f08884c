namespace SparkleSalon.Content.Art;

/// <summary>
/// The dress-up panel's room: the full-screen dressing-room backdrop and the round podium the girl stands on,
/// each on its own artboard.
/// </summary>
public static class DressUpRoom
{
    public const string Room = "dressup-room", Stage = "dressup-stage";

    public static void AddTo(SpriteCatalogue catalogue)
    {
        catalogue.Add(new SpriteEntry(Room, "dressup/room.svg", new ViewBox(0, 0, 1280, 720), 1280, 720, Palette.None));
        catalogue.Add(new SpriteEntry(Stage, "dressup/stage.svg", new ViewBox(0, 0, 360, 90), 360, 90, Palette.None));
    }
}
