using SparkleSalon.Game.Toolkit;

namespace SparkleSalon.Game.Screens;

/// <summary>Opens the page that belongs to a link clicked in the rich text on the same object.</summary>
public sealed class HrefManager : Component
{
    public List<HyperLinkDetails> hyperLinkDetails = [];

    /// <summary>Says so when nothing here can open a link's page.</summary>
    public PassingNote? cannotOpenNote;

    protected override void OnEnable() => Text.onLinkClick.Add(this, nameof(OnHrefClick));

    protected override void OnDisable() => Text.onLinkClick.RemoveAll(b => b.Target == this && b.Method == nameof(OnHrefClick));

    public void OnHrefClick(string hrefName)
    {
        Log.Info("Link clicked: " + hrefName, this);
        if (hyperLinkDetails.FirstOrDefault(link => link.hyperlinkName == hrefName) is { } link && !World.App.OpenUrl(link.hyperlinkURL))
            cannotOpenNote?.Show();
    }

    RichTextLabel Text =>
        Owner.GetComponent<RichTextLabel>() ?? throw new InvalidOperationException($"'{Owner.Path}' has no rich text for its links.");
}
