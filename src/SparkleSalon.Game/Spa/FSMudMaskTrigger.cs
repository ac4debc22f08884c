namespace SparkleSalon.Game.Spa;

/// <summary>Spreads the mud mask; a full mask brings the shower back to wash it off.</summary>
public sealed class FSMudMaskTrigger : LayerBuilder
{
    protected override bool IsLayer(SceneObject collider) => SpaLayer.ParentIs(collider, "MudMask");

    protected override void Done()
    {
        FinishedTool.PutAway(Owner.Parent!);
        var spa = ToolPanel.Of<FaceSpa>(this);
        spa.NextApplicator(FaceSpaChain.Shower);
        spa.applicators[1].GetComponent<BoxCollider>()!.Enabled = true;
    }
}
