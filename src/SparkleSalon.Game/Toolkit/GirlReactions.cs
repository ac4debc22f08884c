using SparkleSalon.Game.Shell;

namespace SparkleSalon.Game.Toolkit;

/// <summary>
/// How the girl takes what is done to her. She smiles and giggles when a treatment step is done (a tool she
/// was being treated with leaves her: it is put away or sent off), looks pleased (a smile and a little bob)
/// when a pick lands on her (the panels tell her, or an object shows that means she was picked), and cheers
/// (her big smile and a hop or two) when the mini-game is finished (its finish button shows). It only
/// watches what the game shows and moves nothing the game reads; <see cref="Settle"/> puts everything back
/// at rest, as before a copy of her is made.
/// </summary>
public sealed class GirlReactions : Component
{
    public Smiling? smiling;
    public Breathing? breathing;
    public Glancing? glancing;

    /// <summary>The tools of her treatment: one that stops working on her (hidden or sent off) has finished its step.</summary>
    public SceneObject[] tools = [];

    /// <summary>Objects that show when she has been picked, and the one that shows when she has been chosen.</summary>
    public SceneObject[] pickedWhenShown = [];
    public SceneObject? cheerWhenShown;

    /// <summary>Shows when the mini-game is finished.</summary>
    public SceneObject? finish;

    public float smileFor = 1.5f, pleasedFor = 1.3f, cheerFor = 2.4f;
    public float bob = 0.06f, bobFor = 0.45f;
    public float hop = 0.14f, hopFor = 0.9f;
    public int hops = 2;

    bool[] working = [];
    bool[] shown = [];
    bool finished, chosen, watching;

    /// <summary>A step is done: she smiles and giggles.</summary>
    public void StepDone()
    {
        smiling?.Smile(smileFor);
        Giggle();
    }

    /// <summary>A pick landed on her: a smile and a little happy bob.</summary>
    public void Pleased()
    {
        smiling?.Smile(pleasedFor);
        if (breathing is { IsHopping: false }) breathing.Hop(bob, bobFor);
    }

    /// <summary>All done: her big smile, a hop or two for joy, and a giggle.</summary>
    public void Cheer()
    {
        smiling?.Grin(cheerFor);
        breathing?.Hop(hop, hopFor, hops);
        Giggle();
    }

    /// <summary>Her face and figure back at rest at once.</summary>
    public void Settle()
    {
        smiling?.Settle();
        breathing?.Settle();
        glancing?.Settle();
    }

    /// <summary>Every girl under <paramref name="root"/> (hidden ones too) back at rest.</summary>
    public static void SettleAll(SceneObject root)
    {
        foreach (var girl in root.GetComponentsInChildren<GirlReactions>(includeInactive: true)) girl.Settle();
    }

    protected override void OnEnable() => watching = false;

    protected override void Update()
    {
        if (!watching)
        {
            // What shows now is where she starts from, not something that just happened.
            working = [.. tools.Select(Working)];
            shown = [.. pickedWhenShown.Select(Shown)];
            finished = Shown(finish);
            chosen = Shown(cheerWhenShown);
            watching = true;
            return;
        }
        for (var i = 0; i < tools.Length && i < working.Length; i++)
        {
            var now = Working(tools[i]);
            if (working[i] && !now) StepDone();
            working[i] = now;
        }
        for (var i = 0; i < pickedWhenShown.Length && i < shown.Length; i++)
        {
            var now = Shown(pickedWhenShown[i]);
            if (now && !shown[i]) Pleased();
            shown[i] = now;
        }
        if (Became(cheerWhenShown, ref chosen)) Cheer();
        if (Became(finish, ref finished)) Cheer();
    }

    void Giggle()
    {
        if (GameServices.Of(World).Instance<SoundManager>() is { Giggle: { } giggle } sounds) sounds.PlayOneShots(giggle);
    }

    static bool Became(SceneObject? obj, ref bool was)
    {
        var now = Shown(obj);
        var became = now && !was;
        was = now;
        return became;
    }

    static bool Shown(SceneObject? obj) => obj is { ActiveInHierarchy: true };

    /// <summary>A tool works on her while it is shown and has not been sent back the way it came.</summary>
    static bool Working(SceneObject tool) => tool.ActiveInHierarchy && tool.GetTween<PositionTween>() is not { IsForward: false };
}
