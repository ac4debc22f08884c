using SparkleSalon.Game.Shell;

namespace SparkleSalon.Game.Spa;

/// <summary>Clips a nail tip at each touch; the fifth sends the cutter out and brings the file.</summary>
public sealed class NailCutterTrigger : Component, ITriggerEnterHandler
{
    const int Tips = 5;

    public void OnTriggerEnter(BoxCollider other)
    {
        var tip = other.Owner;
        if (tip.Name is not ("Extra1" or "Extra2" or "Extra3" or "Extra4" or "Extra5")) return;
        if (!tip.ActiveSelf) return;

        tip.GetTween<RotationTween>()!.PlayForward();
        tip.GetTween<PositionTween>()!.PlayForward();
        var record = GameServices.Of(World).Record;
        record.countNailCutter++;
        if (record.countNailCutter != Tips) return;

        GameServices.Of(World).PlaySparkle();
        record.countNailCutter++;
        FinishedTool.SendOff(Owner);
        ToolPanel.Of<HandSpa>(this).NextApplicator(HandSpaChain.NailFile);
    }
}
