using System.Numerics;
using SparkleSalon.Content.Art;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Objects;
using SparkleSalon.Game.Shell;

namespace SparkleSalon.Content.Scenes.Kit;

/// <summary>
/// Builds one panel template: its object named after its state, a canvas, the panel component, and the
/// pieces on it in the 1280×720 reference layout. Pieces a designer field refers to are handed to
/// <c>into</c>, which puts them in the field.
/// </summary>
public sealed class PanelBuilder<T> where T : BaseMenu, new()
{
    public PanelBuilder(UiPieces ui, GameState state)
    {
        Ui = ui;
        Object = new SceneObject(state.ToString());
        Object.AddComponent<Canvas>().SortingOrder = DrawOrders.Panel;
        Menu = Object.AddComponent<T>();
        Menu.state = state;
    }

    public UiPieces Ui { get; }

    public SceneObject Object { get; }

    public T Menu { get; }

    public PanelBuilder<T> Background(string sprite) => Add(Ui.Picture(Object, "Background", sprite, Vector3.Zero, Screen.Full));

    public PanelBuilder<T> Fill(string colour) => Add(Ui.Picture(Object, "Background", null, Vector3.Zero, Screen.Full, Color.FromHex(colour)));

    public PanelBuilder<T> Picture(string name, string sprite, (float X, float Y) at, (float W, float H)? size = null, Action<T, SceneObject>? into = null) =>
        Add(Ui.Picture(Object, name, sprite, Screen.At(at.X, at.Y), size is { } s ? Screen.Size(s.W, s.H) : null), into);

    public PanelBuilder<T> Title(string text, (float X, float Y) at, float fontSize = 56) =>
        Add(Ui.Text(Object, "Title", text, Screen.At(at.X, at.Y), Screen.Size(900, fontSize * 1.6f), fontSize, Color.FromHex(Art.Colours.Violet), bold: true));

    public PanelBuilder<T> Button(string handler, (float X, float Y) at, string? label = null, string? icon = null,
        ButtonShape shape = ButtonShape.Pill, string? colour = null) =>
        Add(Ui.Button(Object, Menu, handler, Screen.At(at.X, at.Y), label, icon, shape, colour));

    /// <summary>
    /// A round button that switches something on and off: it shows <paramref name="onIcon"/> or, in the same
    /// place, <paramref name="offIcon"/> (shown first; the panel shows the one that holds).
    /// </summary>
    public PanelBuilder<T> Switch(string handler, (float X, float Y) at, string onIcon, string offIcon, Action<T, SceneObject, SceneObject> into)
    {
        var button = Ui.Button(Object, Menu, handler, Screen.At(at.X, at.Y), icon: onIcon, shape: ButtonShape.Round);
        var off = Ui.Picture(button, "IconOff", UiKit.Icon(offIcon), Vector3.Zero, Screen.Size(48, 48));
        into(Menu, button.FindChild("Icon")!, off);
        return this;
    }

    /// <summary>A finish button: round, leaf green, pulsing softly, hidden until the panel shows it.</summary>
    public PanelBuilder<T> FinishButton(string handler, string icon, (float X, float Y) at, Action<T, SceneObject> into)
    {
        var button = Ui.Button(Object, Menu, handler, Screen.At(at.X, at.Y), icon: icon, shape: ButtonShape.Round, colour: FrontEndArt.Leaf);
        UiPieces.Pulse(button, by: 1.08f);
        button.SetActive(false);
        return Add(button, into);
    }

    /// <summary>
    /// A Yes/No dialog over a dimming background, both hidden until the panel opens them. Most are quit
    /// dialogs, whose Yes leaves: <paramref name="yesLeaves"/> false for one whose Yes is the inviting choice.
    /// </summary>
    public PanelBuilder<T> Dialog(string name, string title, string message, (string Handler, string Label) yes, (string Handler, string Label) no,
        Action<T, SceneObject, SceneObject> into, bool yesLeaves = true)
    {
        var dim = Ui.Dim(Object, "BG");
        var dialog = Ui.DialogCard(Object, name, title, message);
        Ui.YesNo(dialog, Menu, yes.Handler, no.Handler, yes.Label, no.Label, leaves: yesLeaves);
        into(Menu, dim, dialog);
        return this;
    }

    /// <summary>The confetti and chime the panel's finish sets off, drawn at <paramref name="order"/>.</summary>
    public PanelBuilder<T> Celebration(int order = DrawOrders.Dim - 1)
    {
        Confetti.Add(Ui, Object, order);
        return this;
    }

    /// <summary>Anything else the panel needs, made by <paramref name="make"/> under the panel.</summary>
    public PanelBuilder<T> With(Func<PanelBuilder<T>, SceneObject> make, Action<T, SceneObject>? into = null) => Add(make(this), into);

    public T Build() => Menu;

    PanelBuilder<T> Add(SceneObject piece, Action<T, SceneObject>? into = null)
    {
        into?.Invoke(Menu, piece);
        return this;
    }
}
