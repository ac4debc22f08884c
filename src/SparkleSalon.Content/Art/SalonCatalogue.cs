/*
 * Builds one catalogue by handing the same new instance to each family's AddTo in turn. Names are
 * shared across families, so a name that two of them add makes SpriteCatalogue.Add throw and Build
 * fails.
 */
namespace SparkleSalon.Content.Art;

/// <summary>The game's sprite catalogue: every sprite of every scene, by name.</summary>
public static class SalonCatalogue
{
    /// <summary>
    /// Each call gives a separate catalogue, whose sprites never compare equal by reference to
    /// another's.
    /// </summary>
    public static SpriteCatalogue Build()
    {
        var catalogue = new SpriteCatalogue();
        GirlLayers.AddTo(catalogue);
        GirlSmiles.AddTo(catalogue);
        HandLayers.AddTo(catalogue);
        NailItems.AddTo(catalogue);
        MakeUpItems.AddTo(catalogue);
        WardrobeItems.AddTo(catalogue);
        MakeoverItems.AddTo(catalogue);
        DressUpItems.AddTo(catalogue);
        DressUpRoom.AddTo(catalogue);
        FrontEndRooms.AddTo(catalogue);
        MakeUpRoom.AddTo(catalogue);
        UiKit.AddTo(catalogue);
        AlbumArt.AddTo(catalogue);
        SpaItems.AddTo(catalogue);
        ShoppingItems.AddTo(catalogue);
        PhotoItems.AddTo(catalogue);
        AdItems.AddTo(catalogue);
        return catalogue;
    }
}
