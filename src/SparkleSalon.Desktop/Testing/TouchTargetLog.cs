using System.Diagnostics;
using System.Numerics;
using System.Text.Json;
using SparkleSalon.Desktop.Automation;
using SparkleSalon.Desktop.Window;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Input;
using SparkleSalon.Engine.Objects;
using SparkleSalon.Engine.Runtime;

namespace SparkleSalon.Desktop.Testing;

/// <summary>
/// Tells a tester outside the game where the player sees everything that can be pressed, so that real
/// input (another program's clicks and drags) can aim at it: whenever what can be pressed has changed and
/// then stood still for a quarter second (a panel has shown and its buttons have slid in), one JSON line
/// with the window's place on the screen, each target's name, path, component types, the methods its
/// press calls and its rectangle in window pixels, and the rectangle of every collider a dragged tool can
/// be taken to.
/// </summary>
public sealed class TouchTargetLog(string file, World world, Func<SdlRectangle> windowBounds, Func<string?> state) : IDisposable
{
    const double SettledSeconds = 0.25;

    readonly StreamWriter writer = new(file, append: false) { AutoFlush = true };
    readonly Touchables touchables = new();
    List<(SceneObject Target, Rect Bounds)> seen = [];
    List<(SceneObject Target, Rect Bounds)> now = [];
    long changedAt;
    int targetCount;
    int seenTargets;
    bool written;

    readonly record struct Rect(int X, int Y, int Width, int Height);

    /// <summary>Looks at the frame just drawn.</summary>
    public void Look()
    {
        touchables.Gather(world);
        var mapping = ScreenMapping.For(world);
        now.Clear();
        Add(touchables.Targets, mapping);
        targetCount = now.Count;
        Add(touchables.Colliders, mapping);
        if (!now.SequenceEqual(seen))
        {
            (seen, now) = (now, seen);
            seenTargets = targetCount;
            changedAt = Stopwatch.GetTimestamp();
            written = false;
            return;
        }
        // The wall clock, not the game's: a full-screen ad holds the game's clocks while it waits to be closed.
        if (written || Stopwatch.GetElapsedTime(changedAt).TotalSeconds < SettledSeconds) return;
        Write();
        written = true;
    }

    void Add(IReadOnlyList<SceneObject> objects, in ScreenMapping mapping)
    {
        foreach (var obj in objects)
        {
            // What lies wholly outside the window (a tool waiting off screen) is not where a player can aim.
            if (mapping.WindowBoundsOf(obj) is not var (topLeft, size) || !OnScreen(topLeft, size, mapping.Screen)) continue;
            now.Add((obj, new Rect((int)MathF.Round(topLeft.X), (int)MathF.Round(topLeft.Y), (int)MathF.Round(size.X), (int)MathF.Round(size.Y))));
        }
    }

    static bool OnScreen(Vector2 topLeft, Vector2 size, ScreenView screen) =>
        topLeft.X < screen.WindowWidth && topLeft.Y < screen.WindowHeight && topLeft.X + size.X > 0 && topLeft.Y + size.Y > 0;

    void Write()
    {
        using var line = new MemoryStream();
        using (var json = new Utf8JsonWriter(line))
        {
            var window = windowBounds();
            json.WriteStartObject();
            json.WriteNumber("frame", world.Clock.FrameCount);
            json.WriteString("state", state());
            json.WriteStartObject("window");
            WriteRect(json, new Rect(window.X, window.Y, window.Width, window.Height));
            json.WriteEndObject();
            json.WriteStartArray("targets");
            foreach (var (target, bounds) in seen.Take(seenTargets)) WriteObject(json, target, bounds, pressable: true);
            json.WriteEndArray();
            json.WriteStartArray("areas");
            foreach (var (area, bounds) in seen.Skip(seenTargets)) WriteObject(json, area, bounds, pressable: false);
            json.WriteEndArray();
            json.WriteEndObject();
        }
        writer.WriteLine(System.Text.Encoding.UTF8.GetString(line.ToArray()));
    }

    static void WriteObject(Utf8JsonWriter json, SceneObject obj, Rect bounds, bool pressable)
    {
        json.WriteStartObject();
        json.WriteString("name", obj.Name);
        json.WriteString("path", obj.Path);
        if (pressable)
        {
            json.WriteStartArray("types");
            foreach (var component in obj.Components) json.WriteStringValue(component.GetType().Name);
            json.WriteEndArray();
            json.WriteStartArray("calls");
            foreach (var method in obj.Components.SelectMany(PointerBindings.Of).Select(b => b.Method).Distinct())
                json.WriteStringValue(method);
            json.WriteEndArray();
        }
        WriteRect(json, bounds);
        json.WriteEndObject();
    }

    static void WriteRect(Utf8JsonWriter json, Rect rect)
    {
        json.WriteNumber("x", rect.X);
        json.WriteNumber("y", rect.Y);
        json.WriteNumber("width", rect.Width);
        json.WriteNumber("height", rect.Height);
    }

    public void Dispose() => writer.Dispose();
}
