namespace SparkleSalon.Tests.Shell;

/// <summary>
/// The order in which a finish button's click runs its steps, read from outside: which of the tap, the saved
/// key and the level-complete event had happened when the interstitial was asked for, and when the
/// mini-game's panel went away (pushed over or popped). Read as one line such as "ad tap key push analytics";
/// a step that never happened is left out, and steps between the same two moments are listed tap, key, analytics.
/// </summary>
sealed class FinishOrder : ILogSink
{
    const string InterstitialAsked = "Inter Show Called";
    static readonly string[] Watched = ["tap", "key", "analytics"];

    readonly Func<string, bool> done;
    string[]? atAd, atLeave;

    FinishOrder(Func<string, bool> done) => this.done = done;

    /// <param name="taps">How many taps have played so far.</param>
    /// <param name="saved">Whether the key is saved as the finish leaves it.</param>
    /// <param name="levelsSent">How many level-complete events have been sent so far.</param>
    public static string Of(Log log, SceneObject panel, Func<int> taps, Func<bool> saved, Func<int> levelsSent, Action click)
    {
        var (tapsBefore, sentBefore) = (taps(), levelsSent());
        var order = new FinishOrder(step => step switch
        {
            "tap" => taps() > tapsBefore,
            "key" => saved(),
            _ => levelsSent() > sentBefore,
        });
        panel.AddComponent<LeaveProbe>().Left = () => order.atLeave = order.DoneNow();
        log.Attach(order);
        try
        {
            click();
        }
        finally
        {
            log.Detach(order);
        }
        return order.Read();
    }

    public void Write(in LogEntry entry)
    {
        // Only the mini-game's own ask counts: the hub asks for its interstitial once it is up.
        if (atAd is null && atLeave is null && entry.Message.Contains(InterstitialAsked, StringComparison.Ordinal)) atAd = DoneNow();
    }

    string[] DoneNow() => [.. Watched.Where(done)];

    string Read()
    {
        var line = new List<string>();
        var before = new List<string>();
        void Until(string[]? moment, string step)
        {
            if (moment is null) return;
            line.AddRange(moment.Except(before));
            before.AddRange(moment.Except(before));
            line.Add(step);
        }
        Until(atAd, "ad");
        Until(atLeave, "push");
        line.AddRange(DoneNow().Except(before));
        return string.Join(' ', line);
    }
}
