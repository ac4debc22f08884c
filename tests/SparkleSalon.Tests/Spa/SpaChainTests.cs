/*
 * Asks each spa's chain for the step just past its last one and for step -1, then checks that the
 * tools on screen are unchanged and no error is logged.
 */
using SparkleSalon.Game.Spa;

namespace SparkleSalon.Tests.Spa;

/// <summary>The spas' chains of steps as their callers reach them: by the step's number.</summary>
public class SpaChainTests
{
    [Theory]
    [InlineData("FaceSpa", FaceSpaChain.Steamer + 1)]
    [InlineData("FaceSpa", -1)]
    [InlineData("HandSpa", HandSpaChain.NailFile + 1)]
    [InlineData("HandSpa", -1)]
    public void A_step_number_outside_the_chain_brings_nothing_in(string spa, int counter)
    {
        var game = spa == "FaceSpa" ? SpaGame.AtFaceSpa() : SpaGame.AtHandSpa();
        // ToList fixes the names now; the lazy query would otherwise run after the calls and
        // compare the screen with itself.
        var onScreen = game.ToolsOnScreen(spa).ToList();
        var panel = game.Driver.Get($"Root/{spa}");

        panel.GetComponent<FaceSpa>()?.NextApplicator(counter);
        panel.GetComponent<HandSpa>()?.NextApplicator(counter);
        game.Driver.Wait(1);

        Assert.Equal(onScreen, game.ToolsOnScreen(spa));
        Assert.Empty(game.Lines.Errors);
    }
}
