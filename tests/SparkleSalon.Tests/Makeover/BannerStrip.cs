using SparkleSalon.Content.Ads;
using SparkleSalon.Engine.Automation;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Input;
using SparkleSalon.Platform.Ads;

namespace SparkleSalon.Tests.Makeover;

/// <summary>The house banner laid along the foot of the screen, and what of a panel lies under it.</summary>
static class BannerStrip
{
    /// <summary>Lays a full-width banner at the screen's foot, as the start screen asks for it, and returns its top edge in window pixels.</summary>
    public static float Show(World world)
    {
        new HouseAdPresenter().ShowBanner(world, AdSize.SmartBanner, AdPosition.Bottom);
        var strip = world.Persistent.Roots.Single(r => r.Name == "HouseBanner").FindChild("Banner")!.FindChild("Strip")!;
        return ScreenMapping.For(world).WindowBoundsOf(strip)!.Value.TopLeft.Y;
    }

    /// <summary>
    /// The lowest window edge reached, over <paramref name="seconds"/> of play (a pulse at its largest), by
    /// each shown object under <paramref name="panel"/> that takes the pointer.
    /// </summary>
    public static Dictionary<string, float> LowestEdges(Driver driver, SceneObject panel, double seconds)
    {
        var lowest = new Dictionary<string, float>();
        for (var t = 0.0; t < seconds; t += driver.FrameTime)
        {
            driver.Frames(1);
            foreach (var obj in Pressable(panel))
            {
                var (topLeft, size) = ScreenMapping.For(driver.World).WindowBoundsOf(obj)!.Value;
                lowest[obj.Path] = Math.Max(lowest.GetValueOrDefault(obj.Path), topLeft.Y + size.Y);
            }
        }
        return lowest;
    }

    static IEnumerable<SceneObject> Pressable(SceneObject root)
    {
        if (!root.ActiveInHierarchy) yield break;
        if (root.GetComponent<Image>() is { RaycastTarget: true }) yield return root;
        foreach (var child in root.Children)
            foreach (var obj in Pressable(child)) yield return obj;
    }
}
