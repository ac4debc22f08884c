namespace SparkleSalon.Game.Spa;

/// <summary>Lathers the hand: the froth thickens at every pass of the soap; full froth brings the shower.</summary>
public sealed class SoapTrigger : LayerBuilder
{
    protected override bool IsLayer(SceneObject collider) => collider.Name == "FrothCollider";

    protected override void Done()
    {
        FinishedTool.PutAway(Owner);
        ToolPanel.Of<HandSpa>(this).NextApplicator(HandSpaChain.Shower);
    }
}
