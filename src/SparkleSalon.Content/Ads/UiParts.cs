using System.Numerics;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Objects;

namespace SparkleSalon.Content.Ads;

/// <summary>
/// Small builders for screen-space UI, placed in pixels of the 1280×720 layout from the screen's centre
/// (x to the right, y up). A part with a sprite shows it; one without is a box of its colour.
/// </summary>
internal static class UiParts
{
    const float PixelsPerUnit = Sprite.DefaultPixelsPerUnit;

    public static SceneObject Group(SceneObject parent, string name, float x, float y)
    {
        var group = parent.CreateChild(name);
        group.Transform.LocalPosition = At(x, y);
        return group;
    }

    public static Image Box(SceneObject parent, string name, float x, float y, float width, float height, Color color, Sprite? sprite = null, bool takesPointer = false)
    {
        var box = parent.CreateChild(name);
        box.Transform.LocalPosition = At(x, y);
        var image = box.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = sprite is null ? color : Color.White;
        image.Size = new Vector2(width, height) / PixelsPerUnit;
        image.RaycastTarget = takesPointer;
        return image;
    }

    public static TextLabel Label(SceneObject parent, string name, float x, float y, float width, float height, string text,
        float fontSize, Color color, bool bold = false, TextAlignment alignment = TextAlignment.Center)
    {
        var obj = parent.CreateChild(name);
        obj.Transform.LocalPosition = At(x, y);
        var label = obj.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Bold = bold;
        label.Alignment = alignment;
        label.Size = new Vector2(width, height) / PixelsPerUnit;
        return label;
    }

    /// <summary>A screen-space canvas at the root of the objects that survive scene loads.</summary>
    public static SceneObject Canvas(string name, int order)
    {
        var root = new SceneObject(name);
        root.AddComponent<Canvas>().SortingOrder = order;
        return root;
    }

    static Vector3 At(float x, float y) => new(x / PixelsPerUnit, y / PixelsPerUnit, 0f);
}
