using SparkleSalon.Game.Shell;

namespace SparkleSalon.Game.Shopping;

/// <summary>
/// On the scanning object at the laser's tip: an item touching it is priced at once, scanned and bagged
/// 1.5 s later (the scanner is off meanwhile, so a held laser counts it once), and 2 s after that the roller
/// turns and the counter asks for the next item; the bag effects go 1.5 s later still, unless the next item
/// has touched the scanner meanwhile (the laser held), which keeps its monitor picture and the bag up.
/// </summary>
public sealed class CashCounterHit : Component, ITriggerEnterHandler
{
    const float ScanAfter = 1.5f;
    const float BaggedAfter = 2f;
    const float BagEffectsFor = 1.5f;

    public SceneObject? temp;
    public SceneObject bagParticle = null!;
    public SceneObject bagBack = null!;
    public SceneObject backUp = null!;
    public SceneObject roller = null!;
    public CashCounter cashCounterScript = null!;
    public SceneObject itemOnMonitor = null!;
    public TextLabel cash = null!;
    public string[] cashCost = new string[ShopingArea.ListLength];

    // An item has touched the scanner and is not yet handed on: its price, monitor picture and bag are up.
    bool itemOnScanner;

    protected override void Start()
    {
    }

    public void OnTriggerEnter(BoxCollider other)
    {
        var n = GameServices.Of(World).Record.CashCounter;
        cash.Owner.SetActive(true);
        cash.Text = cashCost[n];
        temp = other.Owner;
        itemOnScanner = true;
        Schedule(nameof(DisableCollider), ScanAfter);
        bagBack.SetActive(true);
        backUp.SetActive(true);
        itemOnMonitor.SetActive(true);
    }

    public void DisableCollider()
    {
        var sounds = GameServices.Of(World).Sounds;
        sounds.PlayOneShots(sounds.ItemScanning);
        CancelScheduled(nameof(DisableCollider));
        AnimatorOf(Scanned).Enabled = true;
        OwnCollider.Enabled = false;
        Schedule(nameof(ResetAnimation), BaggedAfter);
    }

    public void ResetAnimation()
    {
        CancelScheduled(nameof(ResetAnimation));
        itemOnScanner = false;
        var animator = AnimatorOf(Scanned);
        animator.Rebind();
        animator.Enabled = false;
        bagParticle.SetActive(true);
        Scanned.GetTween<PositionTween>()!.ResetToBeginning();
        roller.GetTween<PositionTween>()!.ResetToBeginning();
        roller.GetTween<PositionTween>()!.PlayForward();
        OwnCollider.Enabled = true;
        var record = GameServices.Of(World).Record;
        record.CashCounter++;
        cashCounterScript.ItemNextGetReady(record.CashCounter);
        Schedule(nameof(particleOff), BagEffectsFor);
    }

    public void particleOff()
    {
        CancelScheduled(nameof(particleOff));
        bagParticle.SetActive(false);
        // Under a held laser the next item may be on the scanner already: what its hit put up stays.
        if (itemOnScanner) return;
        bagBack.SetActive(false);
        backUp.SetActive(false);
        itemOnMonitor.SetActive(false);
    }

    SceneObject Scanned => temp ?? throw new InvalidOperationException("No item has touched the scanner.");

    BoxCollider OwnCollider => Owner.GetComponent<BoxCollider>() ?? throw new InvalidOperationException($"'{Owner.Path}' has no box collider.");

    static Animator AnimatorOf(SceneObject obj) =>
        obj.GetComponent<Animator>() ?? throw new InvalidOperationException($"'{obj.Path}' has no animator.");
}
