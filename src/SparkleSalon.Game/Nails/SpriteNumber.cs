using System.Globalization;

namespace SparkleSalon.Game.Nails;

/// <summary>
/// The brushes and the ring tool carry their colour or ring as the number their sprite is named by ("3");
/// that number is the only link to the painted nail or the placed ring.
/// </summary>
static class SpriteNumber
{
    /// <summary>The entry of <paramref name="sprites"/> that the shown sprite's number picks, or nothing (logged).</summary>
    public static Sprite? Pick(Component tool, Sprite[] sprites)
    {
        var shown = tool.Owner.GetComponent<Image>()?.Sprite;
        if (int.TryParse(shown?.Name, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
            && number >= 1 && number <= sprites.Length)
            return sprites[number - 1];
        tool.Log.Error($"'{tool.Owner.Name}' shows the sprite '{shown?.Name}', which names none of its {sprites.Length} sprites.", tool);
        return null;
    }
}
