namespace SparkleSalon.Game.Screens;

/// <summary>A link of a rich text: the name written in its markup and the page it opens.</summary>
[DesignerData]
public sealed class HyperLinkDetails
{
    public string hyperlinkName = "";
    public string hyperlinkURL = "";
}
