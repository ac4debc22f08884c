namespace SparkleSalon.Game.Spa;

/// <summary>Thickens the froth a little every time the soap slides off it.</summary>
public sealed class FSSoapTrigger : LayerBuilder
{
    protected override bool IsLayer(SceneObject collider) => collider.Name == "FrothCollider";

    protected override void Done()
    {
        FinishedTool.PutAway(Owner);
        ToolPanel.Of<FaceSpa>(this).NextApplicator(FaceSpaChain.Shower);
    }
}
