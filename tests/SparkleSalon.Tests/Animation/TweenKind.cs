using SparkleSalon.Engine.Animation;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Tests.Engine;

namespace SparkleSalon.Tests.Animation;

/// <summary>
/// One kind of tween for the tables: how to put it on a fresh object with its From and To, and how to read
/// what it drives as four numbers, so that every kind is checked against the same expectations.
/// </summary>
sealed record TweenKind(string Name, Vector4 From, Vector4 To, Func<SceneObject, Tween> Add, Func<SceneObject, Vector4> Read)
{
    static readonly Color Tint = new(0.2f, 0.4f, 0.6f);

    static readonly TweenKind[] Kinds =
    [
        new("position", new(1, 2, 0, 0), new(11, -8, 4, 0),
            o => o.Attach<Tween>(new PositionTween { From = new(1, 2, 0), To = new(11, -8, 4) }),
            o => new Vector4(o.Transform.LocalPosition, 0)),
        new("scale", new(1, 1, 1, 0), new(3, 0.5f, 2, 0),
            o => o.Attach<Tween>(new ScaleTween { From = Vector3.One, To = new(3, 0.5f, 2) }),
            o => new Vector4(o.Transform.LocalScale, 0)),
        new("rotation", new(-30, 0, 0, 0), new(90, 0, 0, 0),
            o => o.Attach<Tween>(new RotationTween { From = -30, To = 90 }),
            o => new Vector4(o.Transform.LocalRotation, 0, 0, 0)),
        new("alpha", new(0.2f, 0.4f, 0.6f, 1), new(0.2f, 0.4f, 0.6f, 0),
            o =>
            {
                o.Attach(new SpriteRenderer { Color = Tint });
                return o.Attach<Tween>(new AlphaTween { From = 1, To = 0 });
            },
            ReadColor),
        new("colour", new(1, 0, 0, 1), new(0, 0.5f, 1, 0.5f),
            o =>
            {
                o.Attach(new SpriteRenderer { Color = Tint });
                return o.Attach<Tween>(new ColorTween { From = new(1, 0, 0), To = new(0, 0.5f, 1, 0.5f) });
            },
            ReadColor),
    ];

    public static TheoryData<string> Names => [.. Kinds.Select(k => k.Name)];

    public static TweenKind Named(string name) => Kinds.Single(k => k.Name == name);

    /// <summary>The value the tween should show at the given progress.</summary>
    public Vector4 At(float progress) => Vector4.Lerp(From, To, progress);

    /// <summary>An object in the game's scene with this kind of tween on it, one second long, enabled.</summary>
    public (SceneObject Obj, Tween Tween) On(EngineFixture game)
    {
        var obj = game.Add(Name);
        return (obj, Add(obj));
    }

    public void AssertAt(float progress, SceneObject obj) => AssertNear(At(progress), Read(obj));

    public static void AssertNear(Vector4 expected, Vector4 actual) =>
        Assert.True(Vector4.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");

    static Vector4 ReadColor(SceneObject o)
    {
        var c = o.GetComponent<IGraphic>()!.Color;
        return new Vector4(c.R, c.G, c.B, c.A);
    }

    public override string ToString() => Name;
}
