namespace SparkleSalon.Game.Spa;

/// <summary>Spreads the aloe vera gel over the face; a full layer brings the cucumber slices.</summary>
public sealed class FSAloeVeraTrigger : LayerBuilder
{
    protected override bool IsLayer(SceneObject collider) => SpaLayer.ParentIs(collider, "AloeVera");

    protected override void Done()
    {
        FinishedTool.PutAway(Owner.Parent!);
        ToolPanel.Of<FaceSpa>(this).NextApplicator(FaceSpaChain.Cucumbers);
    }
}
