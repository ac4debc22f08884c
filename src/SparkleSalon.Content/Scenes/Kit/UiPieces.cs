using System.Numerics;
using SparkleSalon.Content.Art;
using SparkleSalon.Engine.Animation;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Input;
using SparkleSalon.Engine.Objects;
using SparkleSalon.Game.Toolkit;

namespace SparkleSalon.Content.Scenes.Kit;

/// <summary>
/// The recurring pieces of the interface, drawn from the catalogue: pictures, texts, buttons named after the
/// handler they call, dimming backgrounds and dialog cards that slide in.
/// </summary>
public sealed class UiPieces(SpriteCatalogue catalogue)
{
    public static readonly Color Ink = Color.FromHex("#5A3A4A");
    public static readonly Color White = Color.White;
    const float DialogSlide = 0.35f;

    public Sprite Sprite(string name) => catalogue.Sprite(name);

    /// <summary>A numbered family of sprites, from number 1 to <paramref name="count"/>.</summary>
    public Sprite[] Sprites(Func<int, string> name, int count) => [.. Enumerable.Range(1, count).Select(n => Sprite(name(n)))];

    public SceneObject Picture(SceneObject parent, string name, string? sprite, Vector3 at, Vector2? size = null, Color? colour = null)
    {
        var obj = parent.CreateChild(name);
        obj.Transform.LocalPosition = at;
        var image = obj.AddComponent<Image>();
        image.RaycastTarget = false;
        if (sprite is not null) image.Sprite = Sprite(sprite);
        image.SetNativeSize();
        if (size is { } wanted) image.Size = wanted;
        if (colour is { } tint) image.Color = tint;
        return obj;
    }

    public SceneObject Text(SceneObject parent, string name, string text, Vector3 at, Vector2 box, float fontSize, Color? colour = null, bool bold = false)
    {
        var obj = parent.CreateChild(name);
        obj.Transform.LocalPosition = at;
        var label = obj.AddComponent<TextLabel>();
        label.Text = text;
        label.Size = box;
        label.FontSize = fontSize;
        label.Color = colour ?? Ink;
        label.Bold = bold;
        return obj;
    }

    /// <summary>A button named after <paramref name="handler"/>, which it calls on <paramref name="target"/> when clicked.</summary>
    public SceneObject Button(SceneObject parent, Component target, string handler, Vector3 at, string? label = null, string? icon = null,
        ButtonShape shape = ButtonShape.Pill, string? colour = null)
    {
        var (normal, pressed) = shape == ButtonShape.Pill
            ? (FrontEndArt.Pill(colour), FrontEndArt.Pill(colour, pressed: true))
            : (FrontEndArt.Round(colour), FrontEndArt.Round(colour, pressed: true));
        var button = Picture(parent, handler, normal, at);
        button.GetComponent<Image>()!.RaycastTarget = true;
        var clicks = button.AddComponent<SpriteButton>();
        clicks.SpriteHovers = true;
        clicks.onPressSprite = Sprite(pressed);
        clicks.onClick.Add(target, handler);

        var width = button.GetComponent<Image>()!.Size.X;
        if (icon is not null)
        {
            var iconAt = label is null ? Vector3.Zero : new Vector3(-width / 2 + 0.5f, 0.03f, 0f);
            Picture(button, "Icon", UiKit.Icon(icon), iconAt, Screen.Size(48, 48));
        }
        if (label is not null)
        {
            var textAt = icon is null ? new Vector3(0f, 0.03f, 0f) : new Vector3(0.25f, 0.03f, 0f);
            Text(button, "Label", label, textAt, Screen.Size(icon is null ? 210 : 160, 60), 34, White, bold: true);
        }
        return button;
    }

    /// <summary>The dimming background behind a dialog; it keeps every tap away from what lies below.</summary>
    public SceneObject Dim(SceneObject parent, string name)
    {
        var dim = parent.CreateChild(name);
        dim.AddComponent<Canvas>().SortingOrder = DrawOrders.Dim;
        var image = dim.AddComponent<Image>();
        image.Size = Screen.Full;
        image.Color = new Color(0.23f, 0.12f, 0.2f, 0.5f);
        dim.AddComponent<FullScreenBlocker>();
        dim.SetActive(false);
        return dim;
    }

    /// <summary>A dialog card with a title and a message that slides up from below the screen; it starts hidden.</summary>
    public SceneObject DialogCard(SceneObject parent, string name, string title, string message, Vector2? size = null)
    {
        var dialog = parent.CreateChild(name);
        dialog.AddComponent<Canvas>().SortingOrder = DrawOrders.Dialog;
        var card = Picture(dialog, "Card", UiKit.DialogCard, Vector3.Zero, size);
        var height = card.GetComponent<Image>()!.Size.Y;
        var width = card.GetComponent<Image>()!.Size.X;
        // The card's violet band carries the title.
        Text(dialog, "Title", title, new Vector3(0f, height / 2 - 0.42f, 0f), new Vector2(width - 0.6f, 0.6f), 38, White, bold: true);
        if (message.Length > 0) Text(dialog, "Message", message, new Vector3(0f, 0.2f, 0f), new Vector2(width - 0.9f, 1.3f), 32);

        var slide = dialog.AddComponent<PositionTween>();
        slide.From = new Vector3(0f, -Screen.Height / 100f, 0f);
        slide.To = Vector3.Zero;
        slide.Duration = DialogSlide;
        slide.Easing = Easing.EaseOut;
        slide.Enabled = false;
        dialog.SetActive(false);
        return dialog;
    }

    /// <summary>
    /// The Yes and No buttons of a dialog, side by side at its foot. The inviting green goes to Yes, unless
    /// Yes <paramref name="leaves"/> (quits, throws away): then it goes to staying, and leaving is the quiet one.
    /// </summary>
    public void YesNo(SceneObject dialog, Component target, string yes, string no, string yesLabel, string noLabel, bool leaves = false)
    {
        var foot = -dialog.FindChild("Card")!.GetComponent<Image>()!.Size.Y / 2 + 0.8f;
        var (yesColour, noColour) = leaves ? (FrontEndArt.Violet, FrontEndArt.Leaf) : (FrontEndArt.Leaf, FrontEndArt.Violet);
        Button(dialog, target, no, new Vector3(-1.35f, foot, 0f), noLabel, colour: noColour);
        Button(dialog, target, yes, new Vector3(1.35f, foot, 0f), yesLabel, colour: yesColour);
    }

    /// <summary>A soft, slow pulse for a decoration: it grows and shrinks for as long as it is shown.</summary>
    public static void Pulse(SceneObject obj, float by = 1.15f, float seconds = 0.9f, float delay = 0f)
    {
        var pulse = obj.AddComponent<ScaleTween>();
        pulse.From = Vector3.One;
        pulse.To = new Vector3(by, by, 1f);
        pulse.Duration = seconds;
        pulse.Delay = delay;
        pulse.Style = TweenStyle.PingPong;
        pulse.Easing = Easing.EaseInOut;
    }

    /// <summary>Rocks the object to and fro by <paramref name="by"/> degrees each way, as if held or stirred.</summary>
    public static void Sway(SceneObject obj, float by, float seconds)
    {
        var turn = obj.AddComponent<RotationTween>();
        turn.From = -by;
        turn.To = by;
        turn.Duration = seconds;
        turn.Style = TweenStyle.PingPong;
        turn.Easing = Easing.EaseInOut;
    }
}
