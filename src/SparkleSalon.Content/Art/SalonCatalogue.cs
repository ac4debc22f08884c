namespace SparkleSalon.Content.Art;

/// <summary>The game's sprite catalogue: every sprite of every scene, by name.</summary>
public static class SalonCatalogue
{
    public static SpriteCatalogue Build()
    {
        var catalogue = new SpriteCatalogue();
        GirlLayers.AddTo(catalogue);
        HandLayers.AddTo(catalogue);
        MakeUpItems.AddTo(catalogue);
        WardrobeItems.AddTo(catalogue);
        UiKit.AddTo(catalogue);
        return catalogue;
    }
}
