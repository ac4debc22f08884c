using System.Numerics;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Objects;

namespace SparkleSalon.Content.Scenes.Kit;

/// <summary>
/// A sparkle riding the front edge of a filling bar, turning and twinkling as it goes, so a long wait is
/// seen to move. While a dialog asks something the bar stands still and the sparkle is away.
/// </summary>
public sealed class FillTip : Component
{
    public Image? fill;
    public SceneObject? tip;
    public SceneObject? pausedWhileActive;
    public float turn = 120f;
    public float twinkle = 0.18f;

    float age;

    protected override void Update()
    {
        if (fill is null || tip is null) return;
        var riding = pausedWhileActive is not { ActiveInHierarchy: true } && fill.FillAmount > 0f && fill.FillAmount < 1f;
        if (tip.ActiveSelf != riding) tip.SetActive(riding);
        if (!riding) return;

        age += Clock.DeltaTime;
        var width = fill.Size.X;
        tip.Transform.LocalPosition = new Vector3(-width / 2f + width * fill.FillAmount, 0f, 0f);
        tip.Transform.LocalRotation = -turn * age;
        var glow = 1f + twinkle * MathF.Sin(age * 7f);
        tip.Transform.LocalScale = new Vector3(glow, glow, 1f);
    }
}
