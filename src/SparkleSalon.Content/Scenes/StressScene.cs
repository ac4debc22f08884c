/*
 * Builds a camera and the requested number of stars sharing one sprite, with start positions and
 * speeds computed from the index, so equal counts start out identical.
 */
using System.Numerics;
using SparkleSalon.Content.Art;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Scenes;

namespace SparkleSalon.Content.Scenes;

/// <summary>A drawing load for measuring the host: many stars drifting across the screen.</summary>
public static class StressScene
{
    public const string Name = "Stress";

    public static SceneDefinition Definition(SpriteCatalogue catalogue, int sprites) => new(Name, scene =>
    {
        scene.CreateObject("Main Camera").AddComponent<Camera>().Background = HostCheckScene.Background;
        var star = catalogue.Sprite(HostCheckScene.Star);
        for (var i = 0; i < sprites; i++)
        {
            var obj = scene.CreateObject($"Star {i + 1}");
            // The remainders are taken on integers, keeping x in -6 to 5.99 and y in -3.2 to 3.19;
            // star index 100 lands at (-5, -1.4). Positions repeat only after 9600 stars.
            obj.Transform.LocalPosition = new Vector3(-6f + (i * 37 % 1200) / 100f, -3.2f + (i * 53 % 640) / 100f, 0);
            obj.Transform.LocalScale = new Vector3(0.3f, 0.3f, 1f);
            obj.AddComponent<SpriteRenderer>().Sprite = star;
            // Seven speeds, 0.5 to 1.1, cycle by index.
            obj.AddComponent<Drift>().speed = 0.5f + i % 7 * 0.1f;
        }
    });
}
