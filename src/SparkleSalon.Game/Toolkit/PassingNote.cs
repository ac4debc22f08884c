namespace SparkleSalon.Game.Toolkit;

/// <summary>
/// A short note on the screen that says what a button could not do (nothing here opens links, where a
/// picture went instead): it shows for <see cref="showFor"/> seconds, fades over <see cref="fadeFor"/> and
/// hides. Showing it again, with the same words or others, gives it its whole time again. It sits on the note
/// itself and counts real time, so a paused game does not keep it up.
/// </summary>
public sealed class PassingNote : Component
{
    public float showFor = 3.5f;
    public float fadeFor = 0.5f;

    /// <summary>The note's words, which <see cref="Show(string)"/> may change.</summary>
    public TextLabel? label;

    float left;

    /// <summary>Whether the note is up (fading included).</summary>
    public bool IsShown => Owner.ActiveSelf && left > 0f;

    public void Show() => Show(null);

    public void Show(string? words)
    {
        if (words is not null && label is not null) label.Text = words;
        left = showFor + fadeFor;
        Fade(1f);
        Owner.SetActive(true);
    }

    protected override void Update()
    {
        left -= Clock.UnscaledDeltaTime;
        if (left <= 0f)
        {
            Owner.SetActive(false);
            return;
        }
        Fade(Math.Min(1f, left / fadeFor));
    }

    void Fade(float alpha)
    {
        foreach (var graphic in Owner.GetComponentsInChildren<IGraphic>(includeInactive: true))
            graphic.Color = graphic.Color.WithAlpha(alpha);
    }
}
