using SparkleSalon.Game.Shell;

namespace SparkleSalon.Game.Spa;

/// <summary>A cucumber slice laid on an eye; with both eyes covered the shower comes to rinse the aloe vera.</summary>
public sealed class FSCocumberTrigger : Component, ITriggerEnterHandler
{
    const int BothEyes = 2;

    public void OnTriggerEnter(BoxCollider other)
    {
        var eye = other.Owner;
        if (eye.Name is not ("Eye1" or "Eye2")) return;

        eye.GetComponent<Image>()!.Enabled = true;
        other.Enabled = false;
        if (!eye.ActiveSelf) return;

        var record = GameManager.Instance!;
        record.countCocumber++;
        if (record.countCocumber == BothEyes) FaceSpa.instance!.NextApplicator(0);
        Owner.Parent!.SetActive(false);
        Owner.SetActive(false);
    }
}
