using SparkleSalon.Game.Shell;

namespace SparkleSalon.Game.Spa;

/// <summary>Pulls out a stray eyebrow hair at each touch; the tenth brings in the pimple remover.</summary>
public sealed class FSPluckerTrigger : Component, ITriggerEnterHandler
{
    const int Hairs = 10;

    public void OnTriggerEnter(BoxCollider other)
    {
        var hair = other.Owner;
        if (hair.Name is not ("Extra1" or "Extra2" or "Extra3" or "Extra4" or "Extra5")) return;
        Log.Info("Plucker", this);
        if (!hair.ActiveSelf) return;

        hair.GetTween<RotationTween>()!.PlayForward();
        hair.GetTween<PositionTween>()!.PlayForward();
        var record = GameManager.Instance!;
        record.countPlucker++;
        if (record.countPlucker != Hairs) return;

        FaceSpa.instance!.NextApplicator(2);
        record.countPlucker++;
        Owner.Parent!.SetActive(false);
    }
}
