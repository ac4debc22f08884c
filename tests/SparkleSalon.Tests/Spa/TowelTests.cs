using SparkleSalon.Engine.Animation;

namespace SparkleSalon.Tests.Spa;

/// <summary>The towel on the face spa's shelf: it arrives with the panel and, tapped, is laid over her shoulders.</summary>
public class TowelTests
{
    [Fact]
    public void A_tapped_towel_is_laid_over_her_shoulders()
    {
        var game = SpaGame.AtFaceSpa();
        var towel = game.Face("Props/Towel");
        var shelf = towel.Transform.Position;

        game.Click(towel);
        game.Driver.Wait(1);

        Assert.True(Vector3.Distance(towel.GetTween<PositionTween>(1)!.To, towel.Transform.LocalPosition) < 0.001f);
        Assert.True(towel.Transform.Position.Y < shelf.Y - 5f);
        Assert.True(Vector3.Distance(towel.GetTween<ScaleTween>(1)!.To, towel.Transform.LocalScale) < 0.001f);
    }
}
