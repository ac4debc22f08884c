using SparkleSalon.Content.Scenes.Kit;
using SparkleSalon.Content.Scenes.Makeover;
using SparkleSalon.Engine.Automation;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Tests.Nails;

namespace SparkleSalon.Tests.Makeover;

/// <summary>The quit dialogs of the make-up, the dress-up and the nail art: staying is the inviting green button, leaving is not.</summary>
[Collection(Shell.GameCollection.Name)]
public class QuitDialogTests
{
    [Theory]
    [InlineData("make-up")]
    [InlineData("dress-up")]
    [InlineData("nail art")]
    public void The_back_key_opens_a_dialog_whose_green_button_stays(string panel)
    {
        var (game, driver, dialog) = Entered(panel);
        using (game)
        {
            driver.Back();
            driver.Wait(0.5);

            Assert.True(driver.IsActive(dialog));
            string Look(string button) => driver.Get($"{dialog}/{button}").GetComponent<Image>()!.Sprite!.Name;
            Assert.Equal(FrontEndArt.Pill(FrontEndArt.Leaf), Look("No"));
            Assert.NotEqual(FrontEndArt.Pill(FrontEndArt.Leaf), Look("Yes"));
        }
    }

    static (IDisposable Game, Driver Driver, string Dialog) Entered(string panel)
    {
        switch (panel)
        {
            case "make-up":
                var makeUp = new MakeUpGame(panel: MakeUpPanels.Build);
                return (makeUp, makeUp.Driver, "Root/MakeUpScene/backDialog");
            case "dress-up":
                var dressUp = new DressUpGame(panel: DressUpPanels.Build);
                return (dressUp, dressUp.Driver, "Root/DressUpScene/backDialog");
            default:
                var nails = new NailGame();
                nails.EnterNailArt();
                return (nails, nails.Driver, "Root/HandNailPolish/backDialog");
        }
    }
}
