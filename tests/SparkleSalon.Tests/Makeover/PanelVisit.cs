/*
 * Gives tests one shape for three different panels, so that a single theory can run on each of
 * them. Enter starts the right game on its real panel and returns at once; nothing is picked until
 * the test calls Finish, which plays the panel and asserts that its finish buttons show. Disposing
 * the visit ends the game behind it.
 */
using SparkleSalon.Content.Scenes.Makeover;
using SparkleSalon.Engine.Automation;
using SparkleSalon.Game.Nails;
using SparkleSalon.Tests.Nails;

namespace SparkleSalon.Tests.Makeover;

/// <summary>
/// The real make-up, dress-up or nail art panel just entered, named as a test table names it, with the
/// path of its root and a way to play it to its finish buttons.
/// </summary>
sealed record PanelVisit(IDisposable Game, Driver Driver, string Root, Action Finish) : IDisposable
{
    /// <summary>
    /// Constants, because attribute arguments such as InlineData accept nothing else.
    /// </summary>
    public const string MakeUp = "make-up", DressUp = "dress-up", NailArt = "nail art";

    public static PanelVisit Enter(string panel)
    {
        switch (panel)
        {
            case MakeUp:
                var makeUp = new MakeUpGame(panel: MakeUpPanels.Build);
                return new(makeUp, makeUp.Driver, "Root/MakeUpScene", () =>
                {
                    for (var k = 0; k < 9; k++)
                    {
                        makeUp.Pick(k, 1);
                        // Each category's effects get time to run before the next pick.
                        makeUp.Driver.Wait(1.1);
                    }
                    // Leaves time after the ninth pick for the leave buttons, which come with a
                    // delay.
                    makeUp.Driver.Wait(3);
                    Assert.True(makeUp.LeaveButtonsShown);
                });
            case DressUp:
                var dressUp = new DressUpGame(panel: DressUpPanels.Build);
                return new(dressUp, dressUp.Driver, "Root/DressUpScene", () =>
                {
                    for (var k = 0; k < DressUpGrids.Categories.Count; k++) dressUp.Pick(k, 1, DressUpGrids.Categories);
                    // The picks above follow each other without a wait of their own, so this one
                    // covers them all.
                    dressUp.Driver.Wait(3);
                    Assert.True(dressUp.LeaveButtonsShown);
                });
            // Any name other than the two above opens the nail art.
            default:
                var nails = new NailGame();
                // The nail game does not start on this panel and has to be taken there first.
                nails.EnterNailArt();
                return new(nails, nails.Driver, "Root/HandNailPolish", () =>
                {
                    nails.RingOn(1);
                    nails.Pick(nameof(HandNailPolish.OnSelectFunNail), 1);
                    nails.GlitterOn(1, 2);
                    nails.PlainOn(1, 3);
                    nails.Pick(nameof(HandNailPolish.OnSelectDesignerNail), 1);
                    nails.Driver.Wait(1);
                    Assert.True(nails.FinishShown);
                });
        }
    }

    /// <summary>
    /// The driver belongs to the game, so the game is all there is to dispose.
    /// </summary>
    public void Dispose() => Game.Dispose();
}
